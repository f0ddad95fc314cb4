using QuietLantern.Game.Data;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>The game scene with its own missions panel over design rows of the test's choosing: today's set and the main chains.</summary>
public static class MissionFixture
{
    public static DataMission M(TypeDataMission kind, int target, int idExtra = -1, int points = 10, int coin = 0, int diamond = 0,
        TypeCard card = TypeCard.Soldier, int idCard = 0, int quality = 0, int cards = 0) =>
        new(0, idExtra, kind, target, points, coin, diamond, card, idCard, quality, cards);

    /// <param name="daily">today's missions, one record each</param>
    /// <param name="main">the main chains, levels in order, one record each at level 1</param>
    public static MenuFixture Start(DataMission[] daily, DataMission[][]? main = null, Action<GameController>? prepare = null, string record = "{}",
        bool realBattlePanels = false)
    {
        return new MenuFixture(gc =>
        {
            var data = gc.allDataAsset;
            // Today's set stands at every index the shipped tables have, so a returning player's stored index finds it too.
            int sets = Math.Max(1, data._AllDailyMissison.Count);
            data._AllDailyMissison.Clear();
            for (int i = 0; i < sets; i++) data._AllDailyMissison.Add(new DataDailyMission(i, [.. daily]));
            data._AllMainMissison.Clear();
            var chains = main ?? [];
            for (int i = 0; i < chains.Length; i++) data._AllMainMissison.Add(new DataDailyMission(i, [.. chains[i]]));
            // A returning player keeps the records of the backend's reply.
            if (record == "{}")
            {
                gc.IndexDailyMissionCurrent = 0;
                gc.dataUserDisposeTroop.disposeDailyMissions.Clear();
                for (int i = 0; i < daily.Length; i++) gc.AddDailyMission(new DisposeMission(i, 1, false, 0));
                gc.dataUserDisposeTroop.disposeMainMissions.Clear();
                for (int i = 0; i < chains.Length; i++) gc.dataUserDisposeTroop.disposeMainMissions.Add(new DisposeMission(i, 1, false, 0));
            }
            prepare?.Invoke(gc);
        }, realMissions: true, record: record, realBattlePanels: realBattlePanels);
    }

    public static BtnMission DailyRow(this MenuFixture f, int i) => f.Menu._UiMission.AllDailyBtnMisison[i];

    public static BtnMission MainRow(this MenuFixture f, int i) => f.Menu._UiMission.AllMainBtnMisison[i];
}
