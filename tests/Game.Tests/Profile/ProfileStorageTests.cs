/*
 * Checks how the game profile is kept in the device's preference store: the key and form of each
 * value, the defaults for absent keys, the text form of dates and lists, and survival of a killed
 * process. Most tests create a GameController directly, without a scene or backend, while
 * ProfileFixture points GameServices at a temporary store. Writing goes through the properties;
 * reading a stored profile needs GetDataOpenGame or a specific load method first.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game.Tests.Profile;

/// <summary>
/// Runs in the profile collection because GameServices, through which a bare GameController finds
/// its store, is static.
/// </summary>
[Collection(ProfileCollection.Name)]
public class ProfileStorageTests
{
    /// <summary>
    /// Pairs each property with the key it is stored under. The keys are literals on purpose:
    /// renaming a property must not rename its key, or values already saved would be lost. Some
    /// differ from the property, such as XSpeed with "xSpeed" and SortCardSoldier with "SortCard".
    /// </summary>
    public static TheoryData<string, string> IntKeys => new()
    {
        { nameof(GameController.MaxSlotSoldierCurrent), "MaxSlotSoldierCurrent" },
        { nameof(GameController.MaxSlotHeroCurrent), "MaxSlotHeroCurrent" },
        { nameof(GameController.Gold), "Gold" },
        { nameof(GameController.Diamond), "Diamond" },
        { nameof(GameController.ExpStone), "ExpStone" },
        { nameof(GameController.ScrollSummonHero), "ScrollSummonHero" },
        { nameof(GameController.OtherSummonHero), "OtherSummonHero" },
        { nameof(GameController.X2GoldTicket), "X2GoldTicket" },
        { nameof(GameController.AmountGiftSummonCurrent), "AmountGiftSummonCurrent" },
        { nameof(GameController.IndexRollCardHero), "IndexRollCardHero" },
        { nameof(GameController.SpinTicket), "SpinTicket" },
        { nameof(GameController.AmountPointSpin), "AmountPointSpin" },
        { nameof(GameController.LevelPlay), "LevelPlay" },
        { nameof(GameController.XSpeed), "xSpeed" },
        { nameof(GameController.LevelTownCenter), "LevelTownCenter" },
        { nameof(GameController.LevelBarracks), "LevelBarracks" },
        { nameof(GameController.LevelArcheryRange), "LevelArcheryRange" },
        { nameof(GameController.LevelStable), "LevelStable" },
        { nameof(GameController.LevelSiegeWorkshop), "LevelSiegeWorkshop" },
        { nameof(GameController.LevelTemple), "LevelTemple" },
        { nameof(GameController.SortCardSoldier), "SortCard" },
        { nameof(GameController.DayCurrent), "DayCurrent" },
        { nameof(GameController.IndexDailyMissionCurrent), "IndexDailyMissionCurrent" },
        { nameof(GameController.PointGiftDailyMissionCurrent), "PointGiftDailyMissionCurrent" },
        { nameof(GameController.LevelPlayer), "LevelPlayer" },
        { nameof(GameController.ExpPlayerCurrent), "ExpPlayerCurrent" },
        { nameof(GameController.IndexRollCardSoldier), "IndexRollCardSoldier" },
        { nameof(GameController.ChestFreeAmount), "ChestFreeAmount" },
        { nameof(GameController.GoldBuyInShopFreeAmount), "GoldBuyInShopFreeAmount" },
        { nameof(GameController.AmountGiftFast2h), "AmountGiftFast2h" },
    };

    [Theory]
    [MemberData(nameof(IntKeys))]
    public void Every_integer_property_writes_its_key_at_once(string property, string key)
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        // Reflection lets one test cover each pair in the table. There is no save call or frame
        // between the write and the read, so the setter itself must reach the store.
        typeof(GameController).GetProperty(property)!.SetValue(gc, 4321);
        // The fallback of -1 shows up if the key was never written, for example after a change in
        // its spelling.
        Assert.Equal(4321, f.Prefs.GetInt(key, -1));
        Assert.Equal(4321, typeof(GameController).GetProperty(property)!.GetValue(gc));
    }

    /// <summary>
    /// Flags use the same pairing, and here too the case of a key can differ, as in AutoPlay with
    /// "autoPlay".
    /// </summary>
    public static TheoryData<string, string> FlagKeys => new()
    {
        { nameof(GameController.FreeSpin), "FreeSpin" },
        { nameof(GameController.IsFirstTimeGetHeroInSummon), "IsFirstTimeGetHeroInSummon" },
        { nameof(GameController.Music), "Music" },
        { nameof(GameController.SoundFx), "SoundFx" },
        { nameof(GameController.Vibration), "Vibration" },
        { nameof(GameController.Notification), "Notification" },
        { nameof(GameController.AutoPlay), "autoPlay" },
        { nameof(GameController.IsHaveFreeChest), "IsHaveFreeChest" },
        { nameof(GameController.IsTutorial), "IsTutorial" },
    };

    [Theory]
    [MemberData(nameof(FlagKeys))]
    public void Every_flag_stores_one_for_on_and_minus_one_for_off(string property, string key)
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        var p = typeof(GameController).GetProperty(property)!;
        p.SetValue(gc, true);
        // The fallback of 99 is neither 1 nor -1, so a missing key can't pass for a stored flag.
        Assert.Equal(1, f.Prefs.GetInt(key, 99));
        p.SetValue(gc, false);
        Assert.Equal(-1, f.Prefs.GetInt(key, 99));
        Assert.False((bool)p.GetValue(gc)!);
    }

    /// <summary>
    /// Only 1 means on. 0, -1 and any other number, such as 5, read as off.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(5, false)]
    public void A_stored_flag_reads_on_only_for_one(int stored, bool on)
    {
        // The value is put into the store before the controller exists, and GetDataOpenGame then
        // loads it, as at the start of a game.
        using var f = new ProfileFixture(seedStore: p => p.SetInt("FreeSpin", stored));
        var gc = new GameController();
        gc.GetDataOpenGame();
        Assert.Equal(on, gc.FreeSpin);
    }

    [Fact]
    public void Dates_are_stored_in_the_invariant_general_form_and_read_back_to_the_second()
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        // Day and month differ, so the expected text also fixes their order: 03/04 is 4 March. The
        // 890 ms are there to show that fractions of a second are dropped.
        var when = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        gc.DateTimeGiftAfkOld = when;
        Assert.Equal("03/04/2026 05:06:07", f.Prefs.GetString("DateTimeGiftAfkOld"));
        Assert.True(ProfileText.TryParseDate(f.Prefs.GetString("DateTimeGiftAfkOld"), out var back));
        // DateTime equality compares ticks and ignores Kind, so this checks the time to the second
        // but not whether it reads back as UTC.
        Assert.Equal(when.AddMilliseconds(-890), back);
    }

    /// <summary>
    /// Empty parts between dashes are skipped, so doubled, leading or trailing dashes do no harm:
    /// "3--4" gives 3 and 4. A minus sign can't be stored this way, as "-2-" reads as 2.
    /// </summary>
    [Theory]
    [InlineData("0-1", new[] { 0, 1 })]
    [InlineData("", new int[0])]
    [InlineData("3--4", new[] { 3, 4 })]
    [InlineData("-2-", new[] { 2 })]
    public void Integer_lists_read_from_their_dash_joined_text(string text, int[] expected)
    {
        Assert.Equal(expected, ProfileText.StringToListInt(text));
    }

    [Fact]
    public void Integer_lists_write_without_outer_separators()
    {
        Assert.Equal("0-1", ProfileText.ListIntToString([0, 1]));
        // An empty list becomes an empty text, which StringToListInt reads back as an empty list.
        Assert.Equal("", ProfileText.ListIntToString([]));
    }

    [Fact]
    public void Absent_keys_read_their_device_defaults()
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        // The clock must be replaced before the load, because an absent DateTimeGiftAfkOld takes
        // the device's current time.
        gc.DeviceUtcNow = () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        gc.GetDataOpenGame();
        // Absent flags do not share one default: FreeSpin starts off, while IsTutorial and
        // IsFirstTimeGetHeroInSummon start on.
        Assert.False(gc.FreeSpin);
        Assert.True(gc.IsTutorial);
        Assert.True(gc.IsFirstTimeGetHeroInSummon);
        Assert.Equal(100, gc.MaxSlotSoldierCurrent);
        Assert.Equal(-99, gc.DayCurrent);
        Assert.Equal(1, gc.LevelPlay);
        Assert.Equal(3, gc.ChestFreeAmount);
        Assert.Equal([0, 1], gc.TrainerUnLock);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), gc.DateTimeGiftAfkOld);
    }

    /// <summary>
    /// Ids 0 to 5 are buildings, and 6 is the first unknown one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    public void Building_levels_by_id_and_unknown_ids_logged(int id, int level)
    {
        using var f = new ProfileFixture();
        using var log = Log.Capture();
        var gc = new GameController();
        gc.SetLevelTrainer(id, level);
        Assert.Equal(id <= 5 ? level : 0, gc.GetLevelTrainer(id));
        // An unknown id throws nothing: setting and reading each log one error, hence the same
        // message twice, and the read gives 0.
        Assert.Equal(id <= 5 ? [] : ["Không có ID nhà này", "Không có ID nhà này"], log.Texts(LogChannel.Error));
    }

    [Fact]
    public void Unlocked_buildings_are_kept_once_and_stored()
    {
        using var f = new ProfileFixture();
        var gc = new GameController();
        // With nothing stored, the load gives the starting list of 0 and 1, to which the additions
        // are appended.
        gc.LoadTrainerUnLock();
        gc.AddTrainerUnLock(3);
        // Adding 3 again changes nothing, so the stored text is "0-1-3" and not "0-1-3-3".
        gc.AddTrainerUnLock(3);
        Assert.Equal("0-1-3", f.Prefs.GetString("TrainerUnLock"));
        Assert.True(gc.CheckTrainerUnLock(3));
    }
}

/// <summary>
/// Uses a real second process, because a kill inside the test's own process can't be imitated: the
/// point is that no shutdown code gets to run.
/// </summary>
[Collection(ProfileCollection.Name)]
public class ProfileDurabilityTests
{
    [Fact]
    public void A_gold_change_survives_the_process_being_killed_right_after()
    {
        // The random name gives each run its own folder, so a value left by an earlier run can't
        // make the test pass.
        var dir = Path.Combine(Path.GetTempPath(), "ql-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var child = QuietLantern.Tests.Support.ChildProcess.Start("profile-gold-and-hang", dir, "2417"))
            {
                // Waiting for this line makes sure that the child has set the gold before it is
                // killed; without it the kill could come too early.
                QuietLantern.Tests.Support.ChildProcess.WaitForLine(child, "set 2417");
                // Kill ends the child at once, so a value held back for a save on exit would be
                // lost here.
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            // Clears this process's services and points them at the child's folder, so the new
            // controller reads what the child left on disk.
            GameServices.Reset();
            GameServices.Paths = new AppPaths(dir, Path.Combine(dir, "cache"));
            var restarted = new GameController();
            restarted.GetDataOpenGame();
            Assert.Equal(2417, restarted.Gold);
        }
        finally
        {
            GameServices.Reset();
            // A failed clean-up is ignored so that a file still held for a moment does not hide
            // the result of the test.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
