namespace QuietLantern.Smoke;

/// <summary>How to give the game a display: the session's own, or a private Xvfb server through xvfb-run.</summary>
internal static class Display
{
    /// <summary>The command prefix to run a windowed program with, or null (with the reason) when no display can be had.</summary>
    public static List<string>? Prefix(out string reason)
    {
        reason = "";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new List<string>();
        var xvfbRun = FindOnPath("xvfb-run");
        if (xvfbRun != null)
            return new List<string> { xvfbRun, "-a", "-s", "-screen 0 1280x1024x24" };
        reason = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set and xvfb-run is not installed";
        return null;
    }

    public static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
