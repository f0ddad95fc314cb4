namespace QuietLantern.Game;

/// <summary>The two living-unit counters as a battle's set-up fills them.</summary>
public partial class Manager
{
    /// <summary>Enemy counter = the squad sizes of the level's placed layout entries.</summary>
    public void SetAmountEnemy()
    {
        var row = GameController.instance?.CurrentLevelRow();
        int sum = 0;
        if (row != null)
        {
            var layout = row.disposeSoliders;
            for (int i = 0; i < layout.Count; i++)
                if (layout[i].position >= 0) sum += SquadSize(layout[i].idSolider, layout[i].levelSolider);
        }
        AmountEnemySolider = sum;
    }

    /// <summary>
    /// Player counter = the squad sizes of the placed roster soldiers, plus one per placed hero; a placed card whose
    /// units cannot spawn (no cell, no template, no formation for its size) counts nothing, as nothing of it fights.
    /// </summary>
    public void SetAmountUser()
    {
        var gc = GameController.instance;
        int sum = 0;
        if (gc != null)
        {
            var roster = gc.dataUserDisposeTroop;
            for (int i = 0; i < roster.disposeSoliders.Count; i++)
            {
                var card = roster.disposeSoliders[i];
                if (card.position < 0 || card.position >= GroundController.CellCount || !HasSoldierTemplate(gc, card.idSolider)) continue;
                var n = SquadSize(card.idSolider, card.levelSolider);
                if (Formations.HasFormation(n)) sum += n;
            }
            for (int i = 0; i < roster.disposeHeros.Count; i++)
            {
                var card = roster.disposeHeros[i];
                if (card.position >= 0 && card.position < parentHero1.Length && HasHeroTemplate(gc, card.idHero)) sum++;
            }
        }
        AmountUserSolider = sum;
    }

    /// <summary>Whether soldier type <paramref name="id"/> has a unit template.</summary>
    public static bool HasSoldierTemplate(GameController gc, int id) => id >= 0 && id < gc.troopPrefabs.Length && gc.troopPrefabs[id] != null;

    /// <summary>Whether hero <paramref name="id"/> can be spawned (a holder template and its own template).</summary>
    public static bool HasHeroTemplate(GameController gc, int id) => gc.heroPositionPrefab != null && id >= 0 && id < gc.heroPrefabs.Length && gc.heroPrefabs[id] != null;
}
