namespace QuietLantern.Game;

/// <summary>One side of the skirmish: every unit in <see cref="troop"/>, the melee ones also in <see cref="meleeTroop"/>.</summary>
public sealed class LegionSoliderUI
{
    public List<Character> troop = new(16);
    public List<Character> meleeTroop = new(16);
}
