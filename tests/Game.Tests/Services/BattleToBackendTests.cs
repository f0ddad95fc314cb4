using System.Text.Json;
using QuietLantern.Backend;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;
using QuietLantern.Platform.Services.Fakes;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>A whole game on the embedded backend: a battle won, its reward tripled after a video, a soldier rolled, all on the player's record.</summary>
[Collection(ServicesCollection.Name)]
public class BattleToBackendTests
{
    /// <summary>
    /// The top bar's experience, which its own screen credits (the player level is not built yet): here the bare
    /// addition, so the win's experience reaches the record.
    /// </summary>
    private sealed class ExperienceTopBar : UiMainMenu
    {
        public override void SetExpLevel(int amount)
        {
            if (GameController.instance is { } gc) gc.ExpPlayerCurrent += amount;
        }
    }

    [Fact]
    public void A_win_its_x3_after_a_video_and_a_roll_are_stored_on_the_backend()
    {
        var paths = AppPaths.CreateTemporary();
        var ads = new FakeRewardedVideos();
        string player;
        int gold, level, exp, price;
        DataGiftPassLevel row;
        // The game's own settings: the design tables' cipher among them.
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        using (var run = new RealPortsRun(paths, settings, ads: ads, wholeGame: true))
        {
            Assert.True(run.RunUntil(() => run.Scene == GameScene.BuildIndex, 60));
            run.Host.Step(5);
            var gc = GameController.instance!;
            var menu = MainMenuCTL._instance!;
            var built = menu._UiMainMenu;
            menu._UiMainMenu = new ExperienceTopBar { _PnlMainMenu = built._PnlMainMenu, _PnlCoin = built._PnlCoin };
            gc.X2GoldTicket = 1;
            level = gc.LevelPlay;
            exp = gc.ExpPlayerCurrent;
            Assert.True(gc.allDataAsset.ListGiftPassLevel.Count > level, "the design tables are loaded");
            row = gc.allDataAsset.GetDataGiftPassLevel(level + 1)!;
            Assert.True(row.Gold > 0 && row.ExpPlayer > 0);

            BattleUiPanel.OpenBattle(menu, Manager.instance);
            run.Host.Step(2);
            gold = gc.Gold;
            menu.Fight();
            Assert.True(run.RunUntil(() => menu._UiGamePlay._PnlWin!.ActiveSelf, 120));

            menu.WatchVideoToX3Reward();
            Assert.Contains("show", ads.Calls);
            ads.RaiseRewarded(new RewardedPlacement("DefaultRewardedVideo", "x3", 1));
            ads.RaiseClosed();
            Assert.False(menu._UiGamePlay._BtnWatchVideoToX3Reward!.ActiveSelf);

            menu.NextLevelGamePlay();
            menu.ActivePnlRollCardSoldier();
            price = menu._UiGamePlay.CoinNeedRollSoldier;
            menu.BuyCardRoll();
            Assert.True(run.RunUntil(() => run.Outbox.PendingKeys == 0, 30));
            player = BrigdePlayfab.instance!.IDPlayer;
            Assert.Equal(gold + 5 * row.Gold - price, gc.Gold);
        }

        using var stored = JsonDocument.Parse(new GameBackend(paths.DataDir, "1.0.4").PlayerData.Read(player));
        var data = stored.RootElement;
        int Int(string key) => data.GetProperty(key).ValueKind == JsonValueKind.String ? int.Parse(data.GetProperty(key).GetString()!, System.Globalization.CultureInfo.InvariantCulture) : data.GetProperty(key).GetInt32();
        Assert.Equal(level + 1, Int("LevelPlay"));
        // Once doubled by the ticket, then three times more after the video; the roll's price taken.
        Assert.Equal(gold + 5 * row.Gold - price, Int("Gold"));
        Assert.Equal(exp + 4 * row.ExpPlayer, Int("ExpPlayerCurrent"));
        Assert.Equal(0, Int("X2GoldTicket"));
        Assert.Equal(1, Int("IndexRollCardSoldier"));
        var cards = JsonSerializer.Deserialize<string[]>(data.GetProperty(GameController.Keys.DisposeSolider).GetString()!)!;
        var rolled = cards[^1].Split('_');
        Assert.Equal("1", rolled[2]);
    }
}
