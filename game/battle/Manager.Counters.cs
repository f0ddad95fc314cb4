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

    /// <summary>Player counter = the squad sizes of the placed roster soldiers, plus one per placed hero.</summary>
    public void SetAmountUser()
    {
        var gc = GameController.instance;
        int sum = 0;
        if (gc != null)
        {
            var roster = gc.dataUserDisposeTroop;
            for (int i = 0; i < roster.disposeSoliders.Count; i++)
                if (roster.disposeSoliders[i].position != -1) sum += SquadSize(roster.disposeSoliders[i].idSolider, roster.disposeSoliders[i].levelSolider);
            for (int i = 0; i < roster.disposeHeros.Count; i++)
                if (roster.disposeHeros[i].position != -1) sum++;
        }
        AmountUserSolider = sum;
    }
}
