using System.Globalization;
using System.Net.Sockets;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Finds out, before the window is asked for, whether there is an X display to open it on. The window library cannot
/// recover from a display it fails to reach (the process dies in native code), so a missing or silent display is
/// found here and told to the player instead.
/// </summary>
public static class DisplayProbe
{
    private const int X11BasePort = 6000;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);

    /// <summary>Why no window can be opened, or null when the display answers (or the system is not one that uses X).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        const string advice = "run the game on a desktop, or under xvfb-run";
        if (string.IsNullOrWhiteSpace(display)) return $"there is no display to open the window on (DISPLAY is not set): {advice}";
        if (!TryParse(display, out var host, out var number))
            return $"the display '{display}' named by DISPLAY is not of the form [HOST]:NUMBER: {advice}";
        return Answers(host, number) ? null : $"the display {display} does not answer: start its X server, or {advice}";
    }

    /// <summary>Splits "[host]:number[.screen]" (host empty or "unix" for this machine's socket).</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = -1;
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.', StringComparison.Ordinal);
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number is >= 0 and < 60000;
    }

    private static bool Answers(string host, int number)
    {
        if (host.Length == 0 || host == "unix")
        {
            var path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            // The server listens on the socket file, on an abstract socket of the same name, or on both.
            return Connect(new UnixDomainSocketEndPoint(path)) || Connect(new UnixDomainSocketEndPoint("\0" + path));
        }
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, X11BasePort + number).Wait(ConnectTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }

    private static bool Connect(UnixDomainSocketEndPoint endpoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endpoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
