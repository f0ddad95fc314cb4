/*
 * Checks Preferences, a store of typed values under text keys in an SQLite file. Round-trip tests
 * write with one instance and read with another, so that a value must come from the file and not
 * from memory. Other tests change the file behind the store's back through Sql, or use
 * ChildProcess to bring in a second or a killed process. The rule behind the failure tests is that
 * a bad read answers the caller's default and logs an error instead of throwing.
 */
using QuietLantern.Tests.Support;
using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ql-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Hides System.IO.File inside this class, so file calls need the full name.
    /// </summary>
    private string File => Path.Combine(_dir, Preferences.FileName);

    public void Dispose()
    {
        // A file still in use, or a folder that was never made, raises an IOException; a failed
        // clean-up must not fail the test.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // Runs SQL on a connection of its own, as another program editing the file would.
    private object? Sql(string sql)
    {
        // Without pooling the connection is really closed on return, so it holds no lock or handle
        // while the store goes on working.
        using var connection = new SqliteConnection($"Data Source={File};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Disposes the old instance before opening the new one, so the caller must not use the old one
    /// again and need not dispose it.
    /// </summary>
    private Preferences Reopen(Preferences old)
    {
        old.Dispose();
        return new Preferences(File);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Ints_round_trip_through_the_file(int value)
    {
        var prefs = new Preferences(File);
        prefs.SetInt("Gold", value);
        using var reopened = Reopen(prefs);
        // The default is none of the tested values, so a lost row cannot pass as a success.
        Assert.Equal(value, reopened.GetInt("Gold", 12345));
    }

    /// <summary>
    /// SQLite turns a NaN into NULL, so a store that simply wrote a REAL would lose that case; the
    /// infinities and the smallest and largest values probe the other ends.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-2.5f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Floats_round_trip_exactly(float value)
    {
        var prefs = new Preferences(File);
        prefs.SetFloat("f", value);
        using var reopened = Reopen(prefs);
        // Comparing bits shows any change at all, even one inside a NaN.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 7f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Tướng quân")]
    [InlineData("a'b\"; DROP TABLE prefs; --")]
    [InlineData("nul\0inside")]
    [InlineData("line\nbreak")]
    public void Strings_round_trip_and_are_never_read_as_sql(string value)
    {
        var prefs = new Preferences(File);
        // The text serves as key and value at once, so neither may be pasted into the SQL or cut
        // at the nul character.
        prefs.SetString(value, value);
        using var reopened = Reopen(prefs);
        Assert.Equal(value, reopened.GetString(value, "default"));
        Assert.True(reopened.HasKey(value));
    }

    /// <summary>
    /// Sets an empty array beside arrays of empty texts, and fills others with separators, quotes,
    /// brackets and control characters. Joining the texts with a plain separator would confuse some
    /// of these.
    /// </summary>
    public static TheoryData<string[]> Arrays => new()
    {
        Array.Empty<string>(),
        new[] { "" },
        new[] { "", "", "" },
        new[] { "0_1_2_-1_1", "3_4_5_6_-1" },
        new[] { "a,b", "c|d", "\"q\"", "[", "]", "\\", "_-/", "\n", "\0", "Lính" },
    };

    [Theory]
    [MemberData(nameof(Arrays))]
    public void String_arrays_round_trip_any_texts(string[] values)
    {
        var prefs = new Preferences(File);
        prefs.SetStringArray("DisposeSolider", values);
        using var reopened = Reopen(prefs);
        // The non-empty default tells a stored empty array from a missing one.
        Assert.Equal(values, reopened.GetStringArray("DisposeSolider", ["default"]));
    }

    [Fact]
    public void Absent_keys_answer_the_defaults()
    {
        using var prefs = new Preferences(File);
        Assert.Equal(100, prefs.GetInt("MaxSlotSoldierCurrent", 100));
        Assert.Equal(2f, prefs.GetFloat("x", 2f));
        Assert.Equal("none", prefs.GetString("x", "none"));
        // With no default given, an absent array is read as an empty one, not null.
        Assert.Empty(prefs.GetStringArray("x"));
        Assert.Equal(["d"], prefs.GetStringArray("x", ["d"]));
        Assert.False(prefs.HasKey("x"));
    }

    /// <summary>
    /// Kinds are never converted: the text "12" does not become the integer 12, nor the integer 1
    /// the float 1.
    /// </summary>
    [Fact]
    public void A_value_read_as_another_kind_answers_the_default_and_is_logged()
    {
        using var log = Log.Capture();
        using var prefs = new Preferences(File);
        prefs.SetString("Gold", "12");
        prefs.SetInt("Music", 1);

        Assert.Equal(-5, prefs.GetInt("Gold", -5));
        Assert.Equal(3f, prefs.GetFloat("Music", 3f));
        Assert.Equal("d", prefs.GetString("Music", "d"));
        Assert.Empty(prefs.GetStringArray("Gold"));
        // The whole list is compared, so each bad read must log exactly one line, in the order of
        // the reads.
        Assert.Equal(
            [
                "preference Gold holds a text but was read as an integer; using the default",
                "preference Music holds an integer but was read as a float; using the default",
                "preference Music holds an integer but was read as a text; using the default",
                "preference Gold holds a text but was read as a text array; using the default",
            ],
            log.Texts(LogChannel.Error));
        // The stored values themselves are untouched.
        Assert.Equal("12", prefs.GetString("Gold"));
        Assert.Equal(1, prefs.GetInt("Music"));
    }

    [Fact]
    public void Rows_damaged_outside_the_game_answer_the_default_and_are_logged()
    {
        // Opening the store and setting a value makes the file and its table, which the INSERT
        // below needs.
        using (var prefs = new Preferences(File)) prefs.SetInt("setup", 1);
        // The columns are key, kind and value; kind 1 is an integer, 3 a text, 4 a text array, and
        // 9 is unknown. 5000000000 is above int.MaxValue, 2147483647, and the array is valid JSON
        // but holds numbers where texts are expected.
        Sql("INSERT INTO prefs VALUES ('big', 1, 5000000000), ('nothing', 3, NULL), ('array', 4, '[1, 2]'), ('odd', 9, 'x')");
        using var log = Log.Capture();
        using var reopened = new Preferences(File);

        Assert.Equal(7, reopened.GetInt("big", 7));
        Assert.Equal("d", reopened.GetString("nothing", "d"));
        Assert.Equal(["d"], reopened.GetStringArray("array", ["d"]));
        // No default is passed, so the answer is 0.
        Assert.Equal(0, reopened.GetInt("odd"));
        Assert.Equal(
            [
                "preference big holds 5000000000, outside the integer range; using the default",
                "preference nothing holds no value; using the default",
                "preference array holds an unreadable text array; using the default",
                "preference odd holds an unknown kind 9 but was read as an integer; using the default",
            ],
            log.Texts(LogChannel.Error));
    }

    [Fact]
    public void A_failing_file_is_logged_and_the_game_goes_on()
    {
        using var prefs = new Preferences(File);
        prefs.SetInt("Gold", 1);
        // The table vanishes under the open store, so each later call fails inside SQLite and has
        // to be caught there.
        Sql("DROP TABLE prefs");
        using var log = Log.Capture();

        prefs.SetInt("Gold", 2);
        prefs.DeleteKey("Gold");
        Assert.Equal(9, prefs.GetInt("Gold", 9));
        // HasKey has no default to fall back on: it answers false, and its log line lacks the
        // "using the default" ending.
        Assert.False(prefs.HasKey("Gold"));

        Assert.Equal(
            [
                "preference Gold could not be written (SQLite Error 1: 'no such table: prefs'.)",
                "preference Gold could not be written (SQLite Error 1: 'no such table: prefs'.)",
                "preference Gold could not be read (SQLite Error 1: 'no such table: prefs'.); using the default",
                "preference Gold could not be read (SQLite Error 1: 'no such table: prefs'.)",
            ],
            log.Texts(LogChannel.Error));
    }

    [Fact]
    public void Setting_again_replaces_value_and_kind()
    {
        using var prefs = new Preferences(File);
        prefs.SetInt("k", 1);
        prefs.SetInt("k", 2);
        Assert.Equal(2, prefs.GetInt("k"));
        prefs.SetStringArray("k", ["a"]);
        Assert.Equal(["a"], prefs.GetStringArray("k"));
        // A key has one value of one kind: the array took the integer's place, so reading an
        // integer falls back to 0.
        Assert.Equal(0, prefs.GetInt("k"));
    }

    [Fact]
    public void DeleteKey_removes_one_key_and_DeleteAll_every_key()
    {
        using var prefs = new Preferences(File);
        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 2f);
        prefs.SetString("Rate", "x");
        prefs.DeleteKey("a");
        // Deleting a key that does not exist is no error.
        prefs.DeleteKey("never-set");
        Assert.False(prefs.HasKey("a"));
        Assert.True(prefs.HasKey("b"));

        prefs.DeleteAll();
        // Read through a new instance to show that the deletion reached the file.
        using var reopened = Reopen(prefs);
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("Rate"));
    }

    [Fact]
    public void A_set_survives_the_process_being_killed_right_after()
    {
        Directory.CreateDirectory(_dir);
        using var child = ChildProcess.Start("prefs-set-and-hang", File, "Gold", "2400");
        // Waiting for the child's line keeps the kill from landing before the write. The killed
        // child cannot close its store, so the value must already be in the file.
        ChildProcess.WaitForLine(child, "set");
        child.Kill(entireProcessTree: true);
        child.WaitForExit();

        using var prefs = new Preferences(File);
        Assert.Equal("2400", prefs.GetString("Gold"));
    }

    [Fact]
    public void Two_processes_writing_the_same_file_both_keep_every_value()
    {
        const int count = 200;
        Directory.CreateDirectory(_dir);
        using (var prefs = new Preferences(File))
        {
            using var child = ChildProcess.Start("prefs-write-many", File, "child", count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Writing starts only once the child reports that it is open, so that the two
            // processes overlap and compete for the file's write lock.
            ChildProcess.WaitForLine(child, "open");
            for (var i = 0; i < count; i++) prefs.SetInt("parent" + i, i);
            ChildProcess.WaitForLine(child, "done");
            child.WaitForExit();
            Assert.Equal(0, child.ExitCode);
        }

        using var reopened = new Preferences(File);
        for (var i = 0; i < count; i++)
        {
            // The written values run from 0 to 199, so the default -1 can only mean a lost write.
            Assert.Equal(i, reopened.GetInt("parent" + i, -1));
            Assert.Equal(i, reopened.GetInt("child" + i, -1));
        }
        // SQLite answers a single "ok" when it finds the whole file sound.
        Assert.Equal("ok", Sql("PRAGMA integrity_check"));
    }

    [Fact]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(_dir);
        var garbage = new byte[4096];
        // The fixed seed gives the same bytes on each run, and they do not start with SQLite's
        // signature.
        new Random(1).NextBytes(garbage);
        System.IO.File.WriteAllBytes(File, garbage);
        using var log = Log.Capture();

        using var prefs = new Preferences(File);
        // The fresh store must also take writes, not merely open.
        prefs.SetInt("Gold", 5);

        Assert.Equal(5, prefs.GetInt("Gold"));
        var aside = Assert.Single(Directory.GetFiles(_dir, Preferences.FileName + ".damaged-*"));
        // The unreadable file is kept byte for byte, so its content can still be examined.
        Assert.Equal(garbage, System.IO.File.ReadAllBytes(aside));
        Assert.Contains(log.Texts(LogChannel.Error), t => t.StartsWith("preference store " + File + " is unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void The_store_uses_write_ahead_logging()
    {
        using var prefs = new Preferences(File);
        prefs.SetInt("a", 1);
        // Write-ahead logging is recorded in the database file itself, so a separate connection
        // can see what the store has set.
        Assert.Equal("wal", Sql("PRAGMA journal_mode"));
    }
}
