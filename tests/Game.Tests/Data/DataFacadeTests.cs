/*
 * Checks that GameController's lookups without an index argument choose their row from the
 * controller's own profile fields. Game builds a small AllDataAsset whose amounts reveal the row
 * they came from, and the theory sets the campaign level, player level, daily set and roll count
 * before reading. The last test checks that the list properties return the asset's own list
 * objects, so a change made through one is seen in the other.
 */
using QuietLantern.Game.Data;

namespace QuietLantern.Game.Tests.Data;

public class DataFacadeTests
{
    private static GameController Game()
    {
        var a = new AllDataAsset();
        for (var b = 0; b < 2; b++) a.ListGiftAKF.Add(new DataGiftAFK(b * 10 + 1, b * 10 + 10, 100 * (b + 1), 0, 0));
        for (var l = 1; l <= 12; l++) a.ListGiftPassLevel.Add(new DataGiftPassLevel(l, l * 10, 0, l));
        for (var l = 1; l <= 5; l++) a.ListExpLevelUp[l] = l * 100;
        a._ListDataCoinNeedRollCardSoldierInGames.Add(new DataCoinNeedRollCardSoldierInGame(1, 200, 20));
        for (var day = 0; day < 2; day++)
            a._AllDailyMissison.Add(new DataDailyMission(day, [.. Enumerable.Range(0, 7).Select(i => new DataMission(i, -1, TypeDataMission.GetGold, day * 100 + i, 1, 0, 0, TypeCard.Hero, -1, 0, 0))]));
        return new GameController { allDataAsset = a };
    }

    /// <summary>
    /// The second case reads 200 from the band for levels 11 to 20, 120 from pass row 12, 300 from
    /// player level 3, 200 + 2 * 20 = 240 after two rolls, and 1 * 100 + 3 = 103 from daily set 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0, 100, 10, 100, 200, 3)]
    [InlineData(12, 3, 1, 2, 200, 120, 300, 240, 103)]
    public void Operations_without_an_index_read_the_current_profile(int levelPlay, int levelPlayer, int day, int rolls,
        int afkGold, int passGold, int exp, int rollPrice, int dailyAmount)
    {
        var g = Game();
        g.levelPlay = levelPlay;
        g.levelPlayer = levelPlayer;
        g.indexDailyMissionCurrent = day;
        g.indexRollCardSoldier = rolls;
        Assert.Equal(afkGold, g.GetDataGiftAFK()!.Gold);
        Assert.Equal(passGold, g.GetDataGiftPassLevel()!.Gold);
        Assert.Equal(exp, g.GetExpLevelUp());
        Assert.Equal(rollPrice, g.GetCoinNeedToRollSoldier(1));
        Assert.Equal(dailyAmount, g.GetDataDailyMission(3)!.Amount);
    }

    [Fact]
    public void Properties_hand_out_the_stored_lists()
    {
        var g = Game();
        Assert.Same(g.allDataAsset._AllDailyMissison, g.AllDataMission);
        Assert.Same(g.allDataAsset._ListBuyCoin, g._ListBuyCoin);
        Assert.Same(g.allDataAsset._DailyGiftList, g.DailyGiftList);
        Assert.Same(g.allDataAsset._AllMainMissison, g.DataMainMisson);
    }
}
