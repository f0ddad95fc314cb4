using System.Globalization;
using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform;

/// <summary>
/// Checks an SQLite file before the game opens it. A file that is not a readable database (torn, truncated, garbled
/// header, damaged pages) is moved aside under a name of its own, <c>NAME.damaged-UTCTIME</c>, with its journal files;
/// nothing is ever moved over an earlier copy, so the damaged bytes stay for whoever wants to rescue them.
/// </summary>
public static class DatabaseFile
{
    // SQLite result codes of a file that is not a usable database.
    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Checks the database at <paramref name="path"/> (absent or empty is fine). A damaged one is moved aside and a
    /// <see cref="StartupFault"/> says so, where it went, and <paramref name="advice"/>; an unreadable or unwritable one
    /// is a fault too.
    /// </summary>
    public static void CheckOrSetAside(string path, string what, string advice)
    {
        var problem = StartupFault.Guard(what, path, () => Problem(path));
        if (problem is null) return;
        var aside = SetAside(path);
        throw new StartupFault($"{what} {path} is damaged ({problem}); it was moved to {aside}. {advice}");
    }

    /// <summary>What is wrong with the file as a database, or null when it reads as one (or is absent or empty).</summary>
    public static string? Problem(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
        // The check runs on a copy: opening a database may replay or drop its write-ahead log, and a damaged file's
        // log must reach the moved-aside copy as it was.
        var copy = ScratchFolders.Create("check");
        try
        {
            var checkedFile = Path.Combine(copy, "check.db");
            File.Copy(path, checkedFile);
            foreach (var suffix in JournalSuffixes)
                if (File.Exists(path + suffix)) File.Copy(path + suffix, checkedFile + suffix);
            return QuickCheck(checkedFile);
        }
        finally
        {
            ScratchFolders.Delete(copy);
        }
    }

    private static string? QuickCheck(string path)
    {
        var connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString();
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            // quick_check reads every page: damage in the middle of the file shows here, not on some later read.
            command.CommandText = "PRAGMA quick_check(1)";
            var verdict = command.ExecuteScalar() as string;
            return verdict == "ok" ? null : verdict ?? "no verdict";
        }
        catch (SqliteException e) when ((e.SqliteErrorCode & 0xff) is SqliteCorrupt or SqliteNotADatabase)
        {
            return e.SqliteErrorCode == SqliteNotADatabase ? "not a database" : "database disk image is malformed";
        }
    }

    /// <summary>Moves the file and its journal files to a new <c>.damaged-</c> name beside it; returns the new path.</summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = path + ".damaged-" + stamp;
        for (int n = 2; Exists(aside); n++) aside = path + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, aside, overwrite: false);
        foreach (var suffix in JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: false);
        return aside;
    }

    /// <summary>
    /// Writes a consistent copy of the database at <paramref name="path"/> beside it as <c>NAME.LABEL-UTCTIME</c>
    /// (while others may still use it); returns the copy's path, or null when there is no database to copy.
    /// </summary>
    public static string? CopyAside(string path, string label)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var copy = path + "." + label + "-" + stamp;
        for (int n = 2; Exists(copy); n++) copy = path + "." + label + "-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "VACUUM INTO $copy";
        command.Parameters.AddWithValue("$copy", copy);
        command.ExecuteNonQuery();
        return copy;
    }

    private static bool Exists(string aside) => File.Exists(aside) || JournalSuffixes.Any(s => File.Exists(aside + s));
}
