using Microsoft.Data.Sqlite;

namespace QuietLantern.Platform;

/// <summary>
/// A fault that stops the game from starting, told to the player in one line: what failed, which file, and what to
/// do about it. The composition root writes the line to standard error and the log and exits with code 1.
/// </summary>
public sealed class StartupFault(string message, Exception? cause = null) : Exception(message, cause)
{
    // SQLite result codes (primary, the low byte of an extended code).
    private const int SqliteReadOnly = 8, SqliteIoError = 10, SqliteCorrupt = 11, SqliteCantOpen = 14, SqliteFull = 13,
        SqliteNotADatabase = 26, SqlitePermission = 3;

    // errno values of a full disk and of a refused access.
    private const int NoSpace = 28, AccessDenied = 13, ReadOnlyFileSystem = 30;

    /// <summary>Runs <paramref name="open"/>; a file or database error becomes one line about <paramref name="what"/> at <paramref name="path"/>.</summary>
    public static T Guard<T>(string what, string path, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (ForFile(what, path, e) is { } fault)
        {
            throw fault;
        }
    }

    /// <summary>The line for a file or database error, or null when <paramref name="e"/> is not one.</summary>
    public static StartupFault? ForFile(string what, string path, Exception e) => e switch
    {
        StartupFault fault => fault,
        SqliteException s => (s.SqliteErrorCode & 0xff) switch
        {
            SqliteReadOnly or SqlitePermission => NotWritable(what, path, e),
            SqliteFull => DiskFull(what, path, e),
            SqliteIoError => new StartupFault($"{what} {path} could not be read or written (a disk input/output error): check the disk and the free space, then start again", e),
            SqliteCorrupt or SqliteNotADatabase => new StartupFault($"{what} {path} is damaged ({s.Message.TrimEnd('.')}): move it away and start again", e),
            SqliteCantOpen => new StartupFault($"{what} {path} could not be opened: check that it and its folder can be read and written, or start the game with --data-dir DIR", e),
            _ => new StartupFault($"{what} {path} could not be used ({s.Message.TrimEnd('.')})", e),
        },
        UnauthorizedAccessException => NotWritable(what, path, e),
        IOException io when Errno(io) is NoSpace => DiskFull(what, path, e),
        IOException io when Errno(io) is AccessDenied or ReadOnlyFileSystem => NotWritable(what, path, e),
        IOException io => new StartupFault($"{what} {path} could not be used ({io.Message.TrimEnd('.')})", e),
        _ => null,
    };

    private static StartupFault NotWritable(string what, string path, Exception e) =>
        new($"{what} {path} cannot be written (permission denied): give this user write access to it, or start the game with --data-dir DIR", e);

    private static StartupFault DiskFull(string what, string path, Exception e) =>
        new($"{what} {path} cannot be written: the disk is full; free some space and start again", e);

    // .NET reports an errno in the low bits of an IOException's HResult on Unix.
    private static int Errno(IOException e) => OperatingSystem.IsWindows() ? -1 : e.HResult & 0xffff;
}
