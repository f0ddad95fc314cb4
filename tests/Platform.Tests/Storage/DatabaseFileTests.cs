/*
 * Checks DatabaseFile.CheckOrSetAside, which lets a sound, empty or absent database pass, but
 * moves a damaged one to a new name and throws a StartupFault that says where it went. The tests
 * write a real SQLite file, spoil some of its bytes and compare the moved copy with what was there
 * before.
 */
using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform.Tests.Storage;

public sealed class DatabaseFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ql-dbfile-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file calls below are written with
    /// their full names.
    /// </summary>
    private string File => Path.Combine(_dir, "backend.db");

    public DatabaseFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Pooled connections can keep the database open after they are disposed; closing them
        // first lets the folder be deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_dir, recursive: true);
    }

    // A real database of a few pages, then the damage of each case.
    private void WriteDatabase()
    {
        // Without pooling, disposing the connection really closes the file before a test rewrites
        // its bytes.
        using (var connection = new SqliteConnection($"Data Source={File};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // 200 rows of more than 100 characters give over 20,000 bytes, so the range
            // overwritten in the "middle" case lies well inside the file.
            command.CommandText = "CREATE TABLE t(k TEXT PRIMARY KEY, v TEXT); " +
                string.Concat(Enumerable.Range(0, 200).Select(i => $"INSERT INTO t VALUES ('key{i}', '{new string('x', 100)}');"));
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Each name must match a case in Damage; an unknown one would leave the database sound and the
    /// test would fail for want of a fault.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "header", "middle"];

    private void Damage(string how)
    {
        var bytes = System.IO.File.ReadAllBytes(File);
        switch (how)
        {
            // The length is a whole number of pages, so the extra 100 bytes make the cut fall
            // inside a page.
            case "truncated": bytes = bytes[..(bytes.Length / 2 + 100)]; break;
            // The text is longer than the 16-byte signature that opens an SQLite file, and the
            // file keeps its length.
            case "header": "not a database at all"u8.ToArray().CopyTo(bytes, 0); break;
            // A page of the table's tree overwritten: the header still reads, so only a full check finds it.
            case "middle": Array.Fill(bytes, (byte)0x41, 4096 + 8, 2048); break;
        }
        System.IO.File.WriteAllBytes(File, bytes);
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_moved_aside_and_the_fault_says_where(string how)
    {
        WriteDatabase();
        Damage(how);
        var damaged = System.IO.File.ReadAllBytes(File);
        // Not a real log: it only has to travel with the database, since a write-ahead log can
        // hold changes that the main file lacks.
        System.IO.File.WriteAllText(File + "-wal", "wal bytes");

        var fault = Assert.Throws<StartupFault>(() => DatabaseFile.CheckOrSetAside(File, "the backend database", "Start again."));

        Assert.False(System.IO.File.Exists(File));
        // The pattern matches the moved log as well, so names ending in "-wal" are left out before
        // counting.
        var aside = Assert.Single(Directory.GetFiles(_dir, "backend.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        Assert.Equal(damaged, System.IO.File.ReadAllBytes(aside));
        Assert.Equal("wal bytes", System.IO.File.ReadAllText(aside + "-wal"));
        Assert.StartsWith($"the backend database {File} is damaged (", fault.Message, StringComparison.Ordinal);
        Assert.EndsWith($"; it was moved to {aside}. Start again.", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_damaged_copy_never_replaces_the_first()
    {
        System.IO.File.WriteAllText(File, "first damaged copy");
        Assert.Throws<StartupFault>(() => DatabaseFile.CheckOrSetAside(File, "the store", ""));
        System.IO.File.WriteAllText(File, "second damaged copy");
        // The two moves follow within moments, so the new name must be unique even then.
        Assert.Throws<StartupFault>(() => DatabaseFile.CheckOrSetAside(File, "the store", ""));

        var copies = Directory.GetFiles(_dir, "backend.db.damaged-*").Select(System.IO.File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first damaged copy", "second damaged copy"], copies);
    }

    [Fact]
    public void A_sound_empty_or_absent_database_passes()
    {
        DatabaseFile.CheckOrSetAside(File, "the store", "");
        System.IO.File.WriteAllBytes(File, []);
        DatabaseFile.CheckOrSetAside(File, "the store", "");
        System.IO.File.Delete(File);
        WriteDatabase();
        DatabaseFile.CheckOrSetAside(File, "the store", "");
        // One file left means that the checks set nothing aside and left no side file behind.
        Assert.Single(Directory.GetFiles(_dir));
    }
}
