using System.ComponentModel;
using System.Diagnostics;

namespace QuietLantern.Platform;

/// <summary>
/// Opens accepted addresses with the desktop's <c>xdg-open</c>, started directly with the address as its only
/// argument — never through a shell, so no character of the address is ever interpreted as a command.
/// </summary>
public sealed class UrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, Process?> _start;

    public UrlOpener() : this(Process.Start) { }

    // Tests pass a starter that records the start information instead of launching.
    internal UrlOpener(Func<ProcessStartInfo, Process?> start) => _start = start;

    public bool Open(string? url)
    {
        if (!UrlPolicy.TryAccept(url, out var accepted)) return false;
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(accepted);
        try
        {
            using var process = _start(info);
            if (process != null) return true;
            Log.Error($"could not open the address {accepted}: xdg-open did not start");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"could not open the address {accepted}: {e.Message}");
            return false;
        }
    }
}
