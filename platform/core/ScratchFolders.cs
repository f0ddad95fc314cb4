using System.Diagnostics;
using System.Globalization;

namespace QuietLantern.Platform;

/// <summary>
/// Throw-away folders under the system temporary folder (a battle's scratch profile, a test's data folder). Each
/// holds a marker naming the process that made it; it is removed when that process disposes of it or exits, and a
/// folder whose process is gone (killed) is swept by the next process that makes or sweeps one.
/// </summary>
public static class ScratchFolders
{
    /// <summary>The start of every scratch folder's name.</summary>
    public const string Prefix = "quiet-lantern-";

    /// <summary>The marker file: the owner's process id and start time.</summary>
    public const string OwnerFile = ".owner";

    // Folders without a marker (made by older builds) are swept only once they are this old: a process that made
    // one may still be running.
    private static readonly TimeSpan UnmarkedAge = TimeSpan.FromDays(1);

    private static readonly TimeSpan StartTolerance = TimeSpan.FromSeconds(2);

    private static readonly object Gate = new();
    private static readonly HashSet<string> Owned = new(StringComparer.Ordinal);
    private static bool _exitHooked, _swept;

    /// <summary>Makes a fresh folder <c>quiet-lantern-KIND-…</c> owned by this process; removed at exit at the latest.</summary>
    public static string Create(string kind = "scratch")
    {
        SweepStaleOnce();
        var root = Path.Combine(Path.GetTempPath(), Prefix + kind + "-" + Guid.NewGuid().ToString("N"));
        AppPaths.CreatePrivateDirectory(root);
        File.WriteAllText(Path.Combine(root, OwnerFile), Marker(Environment.ProcessId, CurrentStart()));
        lock (Gate)
        {
            Owned.Add(root);
            if (!_exitHooked)
            {
                _exitHooked = true;
                AppDomain.CurrentDomain.ProcessExit += static (_, _) => DeleteAllOwned();
            }
        }
        return root;
    }

    /// <summary>Removes a folder made by <see cref="Create"/> (a failure is logged; the next sweep tries again).</summary>
    public static void Delete(string root)
    {
        lock (Gate) Owned.Remove(root);
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the scratch folder {root} was not removed: {e.Message}");
        }
    }

    /// <summary>Removes the scratch folders of processes that are gone; returns how many.</summary>
    public static int SweepStale()
    {
        int removed = 0;
        string[] candidates;
        try { candidates = Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
        foreach (var dir in candidates)
        {
            if (!IsStale(dir)) continue;
            try
            {
                Directory.Delete(dir, recursive: true);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Another user's folder, or one being removed right now: not ours to insist on.
            }
        }
        return removed;
    }

    private static void SweepStaleOnce()
    {
        lock (Gate)
        {
            if (_swept) return;
            _swept = true;
        }
        SweepStale();
    }

    private static bool IsStale(string dir)
    {
        try
        {
            var marker = Path.Combine(dir, OwnerFile);
            if (!File.Exists(marker)) return DateTime.UtcNow - Directory.GetLastWriteTimeUtc(dir) > UnmarkedAge;
            var parts = File.ReadAllText(marker).Split(' ');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var start))
                return true;
            return !IsRunning(pid, start);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A process id is reused in time; the start time tells the owner from a newcomer with the same id.
    private static bool IsRunning(int pid, long startTicks)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            // Start times are worked out from the boot time, which two processes may round differently.
            return Math.Abs(process.StartTime.ToUniversalTime().Ticks - startTicks) < StartTolerance.Ticks;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static long CurrentStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime().Ticks;
    }

    private static string Marker(int pid, long startTicks) =>
        pid.ToString(CultureInfo.InvariantCulture) + " " + startTicks.ToString(CultureInfo.InvariantCulture);

    private static void DeleteAllOwned()
    {
        string[] owned;
        lock (Gate) owned = [.. Owned];
        foreach (var root in owned) Delete(root);
    }
}
