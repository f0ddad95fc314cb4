/*
 * Drives the settings panel and the gift code box through the menu scene. The switch tests press a
 * button twice and compare its setting, look and stored preference. The gift code tests either
 * type into the box and call GetCode, which checks the code on the device, or hand a backend reply
 * straight to UiSetting.CodeAnswered. That second path shows the rules of a reply: it pays
 * everything or nothing, and the code counts as used even when the reply is refused.
 */
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Menus;

[Collection(QuietLantern.Game.Tests.Profile.ProfileCollection.Name)]
public class SettingsTests
{
    /// <summary>
    /// Inactive children are searched too, and Single throws unless exactly one button has the
    /// type, so a missing or doubled switch fails here.
    /// </summary>
    private static ButtonSound Switch(MenuFixture f, ButtonSound.Type type) =>
        f.Menu._UiSetting._PnlSetting!.GetComponentsInChildren<ButtonSound>(includeInactive: true).Single(b => b._type == type);

    /// <summary>
    /// The last arm catches whatever is not named above it, so a new switch type would read
    /// Notification until it gets an arm of its own.
    /// </summary>
    private static bool Setting(GameController gc, ButtonSound.Type type) => type switch
    {
        ButtonSound.Type.Sound => gc.SoundFx,
        ButtonSound.Type.Music => gc.Music,
        ButtonSound.Type.Vibration => gc.Vibration,
        _ => gc.Notification,
    };

    /// <summary>
    /// Gathers the setting and all it shows into one tuple. Tuples compare by value, so a single
    /// Equal covers the stored flag, both labels, both sprites and the knob's position.
    /// </summary>
    private static (bool Setting, bool OnShown, bool OffShown, string Knob, string Track, Vector3 At) Look(MenuFixture f, ButtonSound s) =>
        (Setting(f.Profile, s._type), s._TxtOn!.GameObject.ActiveSelf, s._TxtOff!.GameObject.ActiveSelf, s._Sprite!.SpriteName, s._SpritePnl!.SpriteName,
            s.tweenPosition!.Transform.LocalPosition);

    [Theory]
    [InlineData(ButtonSound.Type.Sound, true)]
    [InlineData(ButtonSound.Type.Music, true)]
    [InlineData(ButtonSound.Type.Vibration, false)]
    [InlineData(ButtonSound.Type.Notification, true)]
    public void ASwitchPressedTwiceIsBackWhereItStarted(ButtonSound.Type type, bool startsOn)
    {
        using var f = new MenuFixture(gc =>
        {
            gc.SoundFx = gc.Music = gc.Notification = true;
            gc.Vibration = false;
        });
        f.Menu.ActivePnlSetting();
        // The box pops open first.
        f.Host.RunFor(0.5);
        var s = Switch(f, type);
        var start = Look(f, s);
        Assert.Equal((startsOn, startsOn, !startsOn, startsOn ? "On" : "Off", startsOn ? "POn" : "POff"), (start.Setting, start.OnShown, start.OffShown, start.Knob, start.Track));
        // The knob's tween runs from the on position (From) to the off position (To).
        Assert.Equal(startsOn ? s.tweenPosition!.From : s.tweenPosition!.To, start.At);

        f.Click(s);
        // Gives the knob time to finish sliding; its position is compared with the end of the
        // tween.
        f.Host.RunFor(0.3);
        var flipped = Look(f, s);
        Assert.Equal((!startsOn, !startsOn, startsOn, startsOn ? "Off" : "On", startsOn ? "POff" : "POn", startsOn ? s.tweenPosition.To : s.tweenPosition.From), flipped);
        // Stored at once in the device's copy.
        Assert.Equal(startsOn ? -1 : 1, GameServices.Preferences.GetInt(type switch
        {
            ButtonSound.Type.Sound => "SoundFx", ButtonSound.Type.Music => "Music", ButtonSound.Type.Vibration => "Vibration", _ => "Notification",
        }));

        f.Click(s);
        f.Host.RunFor(0.3);
        Assert.Equal(start, Look(f, s));
    }

    [Fact]
    public void ThePanelShowsThePlayersIdAndTheLinkState()
    {
        using var f = new MenuFixture();
        var setting = f.Menu._UiSetting;
        f.Menu.ActivePnlSetting();
        Assert.True(setting._PnlSetting!.ActiveSelf);
        Assert.Equal("IDPlayer: ", setting._TxtPlayerID!.Text);
        Assert.Equal("Link account", ((UiLabel)setting.ListBtnFb[1]).Text);
        setting.SetConnectFb(true);
        Assert.Equal("Unlink account", ((UiLabel)setting.ListBtnFb[1]).Text);
        Assert.All(setting.ListBtnFb, w => Assert.Equal(UiSetting.LinkedTint, w.Color));
        // The same call opens and closes the panel, so this second one hides it.
        f.Menu.ActivePnlSetting();
        Assert.False(setting._PnlSetting.ActiveSelf);
    }

    /// <summary>
    /// The three rows are a code with a slash, which is the mark put before a code when it is
    /// recorded, an empty code, and one of 33 characters, one more than the box takes.
    /// </summary>
    [Theory]
    [InlineData("AB/CD")]
    [InlineData("")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456")]
    public void AMalformedCodeIsRefusedHereNeverRecorded(string code)
    {
        using var f = new MenuFixture();
        // Lifts the box's own limit; otherwise it would cut the last code to 32 characters and
        // GetCode would not see one that is too long.
        f.Menu._UiSetting._UiInPutCode!.MaxLength = 0;
        f.Menu._UiSetting._UiInPutCode.Value = code;
        f.Menu.GetCode();
        Assert.Equal("GiftCode is not valid", f.Notice());
        Assert.Equal("", f.Profile.sGiftCodeSave);
    }

    [Fact]
    public void TheCodeBoxTakesAtMost32Characters()
    {
        using var f = new MenuFixture();
        var input = f.Menu._UiSetting._UiInPutCode!;
        input.Value = new string('A', 40);
        Assert.Equal(32, input.Value.Length);
    }

    /// <summary>
    /// The object is left open on purpose: each row below appends its own fields and the closing
    /// brace.
    /// </summary>
    private const string Accepted = """{"code":1""";

    /// <summary>
    /// Gifts are written as id-amount-detail, with a slash between entries. "2-1-4/0-2-0" is one
    /// hero 2 of quality 4 (Yellow) and two heroes 0 of quality 0 (Blue), three cards in all. The
    /// last row has zero amounts and empty lists, which are accepted: nothing is paid, but the code
    /// is still recorded and pushed.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Replies => new()
    {
        // reply, gold, spin tickets, soldier cards, hero cards, the reward panel's cells
        { Accepted + ""","GM":500}""", 500, 0, 0, 0, "item _0000_Group 1 copy 2 500" },
        { Accepted + ""","solider":"3-2-0"}""", 0, 0, 2, 0, "soldier 3 level 1, soldier 3 level 1" },
        { Accepted + ""","item":"4-1-0"}""", 0, 1, 0, 0, "item _0005_TICKET 1" },
        { Accepted + ""","hero":"2-1-4/0-2-0"}""", 0, 0, 0, 3, "hero 2 Yellow, hero 0 Blue, hero 0 Blue" },
        { Accepted + ""","GM":0,"DM":0,"item":"","hero":"","solider":"2-0-5"}""", 0, 0, 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void AnAcceptedReplyPaysItsGiftsOnceShowsThemAndPushesTheCodesSlice(string reply, int gold, int tickets, int soldiers, int heroes, string cells)
    {
        using var f = new MenuFixture(realBattlePanels: true);
        var gc = f.Profile;
        // Balances and card counts are taken first, so the test checks what was added and does not
        // depend on what the fixture starts with.
        var (gold0, tickets0, soldiers0, heroes0) = (gc.Gold, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count);
        var pushes = f.Backend.Pushes.Count;
        UiSetting.CodeAnswered("SPRING26", reply);
        f.Host.RunFor(1);
        Assert.Equal((gold0 + gold, tickets0 + tickets, soldiers0 + soldiers, heroes0 + heroes),
            (gc.Gold, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count));
        // New cards are appended, so skipping the old count leaves just the gifts. Rows that pay
        // no soldier leave an empty list, which passes.
        Assert.All(gc.dataUserDisposeTroop.disposeSoliders.Skip(soldiers0), s => Assert.Equal((3, 1), (s.idSolider, s.levelSolider)));
        Assert.Equal(cells, RewardCells(f));
        var push = Assert.Single(f.PushesSince(pushes));
        Assert.Equal("/SPRING26", push["GiftCode"]);
        // The slice must be built after the gifts are paid, or it would carry the old gold.
        Assert.Equal(gc.Gold, push["Gold"]);
        Assert.True(gc.IsHaveGiftCode("SPRING26"));
    }

    /// <summary>
    /// Several rows put a good 500 gold beside a broken item or hero, which shows that the whole
    /// reply is checked before anything is paid. The others cover text where a number belongs,
    /// fractions, ids, amounts or details out of range, an unknown or missing code and text that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"GM":"500"}""")]
    [InlineData("""{"code":1,"GM":500,"item":"4-x-0"}""")]
    [InlineData("""{"code":1,"GM":500,"item":"4-1"}""")]
    [InlineData("""{"code":1,"GM":1000000000}""")]
    [InlineData("""{"code":1,"GM":500,"hero":"9-1-0"}""")]
    [InlineData("""{"code":1,"hero":"0-1-13"}""")]
    [InlineData("""{"code":1,"item":"1-1-0"}""")]
    [InlineData("""{"code":1,"item":"10-1-0"}""")]
    [InlineData("""{"code":1,"solider":"3-101-1"}""")]
    [InlineData("""{"code":1,"solider":"3-1-11"}""")]
    [InlineData("""{"code":1,"solider":"12-1-1"}""")]
    [InlineData("""{"code":1,"GM":2.5}""")]
    [InlineData("""{"code":"1","GM":500}""")]
    [InlineData("""{"code":2}""")]
    [InlineData("""{}""")]
    [InlineData("""not json""")]
    public void AReplyThatFailsAnyCheckPaysNothing(string reply)
    {
        using var f = new MenuFixture(realBattlePanels: true);
        var gc = f.Profile;
        var before = (gc.Gold, gc.Diamond, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count);
        var pushes = f.Backend.Pushes.Count;
        UiSetting.CodeAnswered("SPRING26", reply);
        f.Host.RunFor(1);
        Assert.Equal(before, (gc.Gold, gc.Diamond, gc.SpinTicket, gc.dataUserDisposeTroop.disposeSoliders.Count, gc.dataUserDisposeTroop.disposeHeros.Count));
        Assert.Equal("GiftCode is not valid", f.Notice());
        Assert.Empty(f.PushesSince(pushes));
        // The backend answered, so the code is used all the same.
        Assert.True(gc.IsHaveGiftCode("SPRING26"));
    }

    [Fact]
    public void NoBalanceIsPushedPastTheLargest32BitValue()
    {
        // With 100 left below the largest int, 101 gold would overflow and is refused, while 100
        // lands exactly on the limit and is paid.
        using var f = new MenuFixture(gc => gc.Gold = int.MaxValue - 100, realBattlePanels: true);
        UiSetting.CodeAnswered("RICH", """{"code":1,"GM":101,"DM":5}""");
        f.Host.RunFor(1);
        Assert.Equal((int.MaxValue - 100, "GiftCode is not valid"), (f.Profile.Gold, f.Notice()));
        UiSetting.CodeAnswered("RICH2", """{"code":1,"GM":100}""");
        f.Host.RunFor(1);
        Assert.Equal(int.MaxValue, f.Profile.Gold);
    }

    [Fact]
    public void AnExpiredReplyIsNoticedAndTheCodeIsUsed()
    {
        using var f = new MenuFixture();
        UiSetting.CodeAnswered("OLD1", """{"code":3}""");
        Assert.Equal("GiftCode has expired", f.Notice());
        // Typing the expired code again is stopped by GetCode, because the reply has already
        // marked it as used.
        f.Menu._UiSetting._UiInPutCode!.Value = "OLD1";
        f.Menu.GetCode();
        Assert.Equal("GiftCode is use", f.Notice());
    }

    // What the reward panel shows: its cards and item cells, in order.
    private static string RewardCells(MenuFixture f)
    {
        var grid = f.Menu._uiGiftPanel2._GridParentGfit!;
        // A closed panel gives an empty text, whatever cells the grid may still hold.
        if (!f.Menu._uiGiftPanel2._PnlUiGift!.ActiveSelf) return "";
        var cells = new List<string>();
        foreach (var child in grid.Transform.Children)
        {
            // Hidden cells are passed over; the visible ones are listed in child order, which the
            // expected texts rely on.
            if (!child.GameObject.ActiveSelf) continue;
            if (child.GameObject.GetComponent<CardSoldier>() is { } s) cells.Add($"soldier {s._DataSoldierCurrent!.idSolider} level {s._DataSoldierCurrent.levelSolider}");
            else if (child.GameObject.GetComponent<CardHero>() is { } h) cells.Add($"hero {h._DataHero!.id} {h._DataHero.quality}");
            else if (child.GameObject.GetComponent<ItemInBag>() is { } i) cells.Add($"item {i._SpriteIconItem!.SpriteName} {i._TxtAmount!.Text}");
        }
        return string.Join(", ", cells);
    }
}
