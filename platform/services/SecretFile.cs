using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace QuietLantern.Platform.Services;

/// <summary>
/// A small random secret kept in its own file, readable only by the user (mode 0600), written atomically once
/// (a temporary file, flushed to disk, renamed into place, the folder flushed).
/// Secrets never go to the log.
/// </summary>
public static class SecretFile
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The secret stored at <paramref name="path"/>, or a fresh one of <paramref name="length"/> random bytes.</summary>
    public static byte[] ReadOrCreate(string path, int length) => ReadOrCreate(path, length, out _);

    /// <summary>As <see cref="ReadOrCreate(string, int)"/>; <paramref name="created"/> tells a fresh secret from a stored one.</summary>
    public static byte[] ReadOrCreate(string path, int length, out bool created)
    {
        created = false;
        var existing = TryRead(path, length);
        if (existing != null) return existing;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var secret = RandomNumberGenerator.GetBytes(length);
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Options = FileOptions.WriteThrough };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = Private;
        using (var stream = new FileStream(temp, options))
        {
            stream.Write(secret);
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(temp, path, overwrite: false);
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            created = true;
            return secret;
        }
        catch (IOException)
        {
            // Another process created it first: theirs wins.
            File.Delete(temp);
            return TryRead(path, length) ?? throw new IOException($"secret file {path} could not be read");
        }
    }

    private static byte[]? TryRead(string path, int length)
    {
        if (!File.Exists(path)) return null;
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length == length) return bytes;
        Log.Error($"secret file {path} has an unexpected size; it is kept aside and replaced");
        File.Move(path, path + ".bad-" + DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture), overwrite: false);
        return null;
    }

    // The rename is durable only once the folder's entry is on disk too.
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = Open(folder, ReadOnly | OnlyDirectory);
        if (fd < 0) return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    private const int ReadOnly = 0, OnlyDirectory = 0x10000;

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
