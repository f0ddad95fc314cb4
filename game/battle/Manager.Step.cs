namespace QuietLantern.Game;

/// <summary>The per-frame step of the fight: every unit's combat step, the enemy squads only once no tower stands.</summary>
public partial class Manager
{
    /// <summary>Cleared by a fight that drives its units itself (the skirmish without the battle's life cycle).</summary>
    public bool stepsFight = true;

    protected override void Update()
    {
        if (!isFighting || !stepsFight) return;
        // By index with the count read afresh: a unit that dies during the step leaves the list without breaking the walk.
        var troop = legion1.troop;
        for (int i = 0; i < troop.Count; i++) troop[i].Move();
        var heroes = legion1.heroes;
        for (int i = 0; i < heroes.Count; i++) heroes[i].Move();
        if (tower != null) return;
        var enemies = legion2.troop;
        for (int i = 0; i < enemies.Count; i++)
        {
            // The structures step their own shooters.
            if (enemies[i] is DefenseCharacter) continue;
            enemies[i].Move();
        }
    }
}
