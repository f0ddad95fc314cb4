namespace QuietLantern.Game;

/// <summary>One side's live units, by role: the lists the fighters' target choice reads.</summary>
public sealed class Legion
{
    public List<Character> troop = new(512);
    public List<Character> ranged = new(256);
    public List<Character> melee = new(256);
    public List<Character> rangedSpread = new(128);
    public List<Character> meleeSpread = new(128);
    public List<Character> spread = new(128);
    public List<Character> priest = new(128);
    public List<Character> meleeInfantry = new(256);
    public List<Character> rangedInfantry = new(256);
    public List<Character> meleeCavalry = new(256);
    public List<Character> rangedCavalry = new(256);
    public List<Hero> heroes = new(4);
    public List<DefenseCharacter> defenseTroops = new(16);

    /// <summary>Empties every list except <see cref="defenseTroops"/>, which the towers clear themselves.</summary>
    public void Clear()
    {
        troop.Clear();
        ranged.Clear();
        melee.Clear();
        rangedSpread.Clear();
        meleeSpread.Clear();
        spread.Clear();
        priest.Clear();
        meleeInfantry.Clear();
        rangedInfantry.Clear();
        meleeCavalry.Clear();
        rangedCavalry.Clear();
        heroes.Clear();
    }

    /// <summary>Makes room in every soldier list for <paramref name="soldiers"/>, so the fight never grows one.</summary>
    public void EnsureCapacity(int soldiers)
    {
        foreach (var list in (List<Character>[])[troop, ranged, melee, rangedSpread, meleeSpread, spread, priest, meleeInfantry,
                     rangedInfantry, meleeCavalry, rangedCavalry])
            list.EnsureCapacity(soldiers);
    }

    /// <summary>True while the side has a soldier or a hero left.</summary>
    public bool HasUnits => troop.Count > 0 || heroes.Count > 0;
}
