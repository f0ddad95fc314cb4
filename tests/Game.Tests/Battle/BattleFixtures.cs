using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Battle;

/// <summary>Rosters for battle tests: soldiers as (type, level, cell) and heroes as (hero, cell).</summary>
internal static class Rosters
{
    public static DataDisposeTroop Of(params (int Id, int Level, int Position)[] soldiers) => With(soldiers, []);

    public static DataDisposeTroop With((int Id, int Level, int Position)[] soldiers, (int Id, int Position)[] heroes)
    {
        var roster = new DataDisposeTroop();
        for (int i = 0; i < soldiers.Length; i++)
            roster.disposeSoliders.Add(new DisposeSolider(i, soldiers[i].Id, soldiers[i].Level, soldiers[i].Position, 0));
        for (int i = 0; i < heroes.Length; i++)
            roster.disposeHeros.Add(new DisposeHero(i, heroes[i].Id, 1, 1, heroes[i].Position, 0, -1, -1, -1, -1, -1, -1));
        return roster;
    }

    /// <summary>A strong army: nine squads of a type at a level on the nine early cells.</summary>
    public static DataDisposeTroop Army(int id, int level)
    {
        int[] cells = [2, 3, 4, 9, 10, 11, 16, 17, 18];
        return Of([.. cells.Select(c => (id, level, c))]);
    }

    /// <summary>Every level of a kind in the shipped campaign.</summary>
    public static int FirstLevel(Func<DataLevel, bool> kind)
    {
        var data = ShippedDesignData.LoadDefault();
        return data.allLevel.dataLevels.First(kind).level;
    }
}
