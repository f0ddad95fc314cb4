/*
 * Defines gift codes straight in the backend's data folder, then lets the whole game redeem them
 * through its own menu on that folder. `Define` must run before the game starts, and
 * `StoredGiftCodes` reads the result back from disk, so a code is followed from its definition to
 * the payment, the notice and the saved record.
 */
using System.Text.Json.Nodes;
using QuietLantern.Backend;
using QuietLantern.Backend.GiftCodes;
using QuietLantern.Platform;
using Tavrin.Bridge;

namespace QuietLantern.Game.Tests.Services;

/// <summary>Gift codes defined with the backend's own service, redeemed by the whole game on the embedded backend.</summary>
[Collection(ServicesCollection.Name)]
public class GiftCodeRedeemTests : IDisposable
{
    private readonly AppPaths _paths = AppPaths.CreateTemporary();

    public void Dispose() => _paths.DeleteTemporary();

    private void Define(params GiftCodeDefinition[] codes)
    {
        // The design tables are looked for from the test binaries' folder first and from the
        // current directory when that finds none.
        var catalogue = DesignTableCatalogue.Load(DesignTableCatalogue.FindTablesFolder(AppContext.BaseDirectory) ?? DesignTableCatalogue.FindTablesFolder(Directory.GetCurrentDirectory())!);
        using var admin = new GameBackend(_paths.DataDir, "1.0.4");
        foreach (var code in codes) admin.GiftCodes.Define(code, catalogue);
    }

    /// <summary>
    /// Opens a second backend on the same folder, so it reports what was stored and not what the
    /// game holds in memory. A record without the field gives "", which lets a caller poll until
    /// the code arrives.
    /// </summary>
    private string StoredGiftCodes(string player)
    {
        using var reader = new GameBackend(_paths.DataDir, "1.0.4");
        return JsonNode.Parse(reader.PlayerData.Read(player))?["GiftCode"]?.GetValue<string>() ?? "";
    }

    [Fact]
    public void ACodeIsPaidOnceAndRefusedAfterwardsExpiredAndUnknownCodesAreNoticed()
    {
        var now = DateTime.UtcNow;
        // WELCOME runs for 30 more days; OLDCODE's period ended yesterday, so it exists but can no
        // longer be paid.
        Define(new GiftCodeDefinition("WELCOME", 500, 20, "4-1-0", "", "3-2-0", null, now.AddDays(30), null),
            new GiftCodeDefinition("OLDCODE", 100, 0, "", "", "", now.AddDays(-30), now.AddDays(-1), null));
        var settings = new Settings();
        settings.MergeFile(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        using var run = new RealPortsRun(_paths, settings, wholeGame: true);
        Assert.True(run.RunUntil(() => run.Scene == 2 && MainMenuCTL._instance?._UiSetting._UiInPutCode != null, seconds: 60));
        run.Host.RunFor(1);
        var menu = MainMenuCTL._instance!;
        var gc = GameController.instance!;
        var player = BrigdePlayfab.instance!.IDPlayer;
        string Notice() => menu._UiNotification._TxtNotifi!.Text;
        void Redeem(string code)
        {
            // `GetCode` takes no argument, so the code has to be in the input field before it is
            // called.
            menu._UiSetting._UiInPutCode!.Value = code;
            menu.GetCode();
        }

        // The first day's gift is shown at the first start: it goes first.
        menu.UnActivePnlUiGift2();
        // Taken after the first gift is closed, so the differences checked below come from the
        // code alone.
        var (gold, diamonds, tickets, soldiers) = (gc.Gold, gc.Diamond, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count);
        Redeem("WELCOME");
        Assert.True(run.RunUntil(() => gc.IsHaveGiftCode("WELCOME") && menu._uiGiftPanel2._PnlUiGift!.ActiveSelf));
        run.Host.RunFor(1);
        Assert.Equal((gold + 500, diamonds + 20, tickets + 1, soldiers + 2), (gc.Gold, gc.Diamond, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count));
        Assert.True(run.RunUntil(() => run.Outbox.PendingKeys == 0 && StoredGiftCodes(player) == "/WELCOME"));

        Redeem("WELCOME");
        // Checked before another frame runs: a code already held is refused on the spot and no
        // call is started.
        Assert.False(run.Controller.isCheckGiftCode);
        Assert.Equal("GiftCode is use", Notice());
        run.Host.RunFor(1);
        Assert.Equal(gold + 500, gc.Gold);

        Redeem("OLDCODE");
        // Refused codes are remembered too, which is how the test knows that the backend's answer
        // has come.
        Assert.True(run.RunUntil(() => gc.IsHaveGiftCode("OLDCODE")));
        Assert.Equal("GiftCode has expired", Notice());
        Redeem("NOSUCHCODE");
        Assert.True(run.RunUntil(() => gc.IsHaveGiftCode("NOSUCHCODE")));
        Assert.Equal("GiftCode is not valid", Notice());
        // The stored list marks its entries with a slash, as in "/WELCOME", so a code containing
        // one is turned away without a call and is not remembered.
        Redeem("AB/CD");
        Assert.False(run.Controller.isCheckGiftCode);
        Assert.False(gc.IsHaveGiftCode("AB/CD"));
        Assert.Equal(gold + 500, gc.Gold);
    }
}
