using System.Collections;
using System.Globalization;
using QuietLantern.Game.Services;
using QuietLantern.Platform;

namespace Tavrin.Bridge;

/// <summary>The server clock: read once per run from the first of three endpoints that answers with a usable "date" header.</summary>
public sealed partial class BrigdePlayfab
{
    private static readonly TimeSpan ClockTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The server's current UTC time (the server time plus the real time elapsed since it was read, suspends and dropped frames included), or the minimum date-time while the server time has not arrived.</summary>
    public DateTime GetCurrentTime() =>
        isCheckedTimeOnline ? timeOnline.AddSeconds(Time.RealTimeSinceStartup - deltaTime) : DateTime.MinValue;

    private IEnumerator ReadServerClock()
    {
        var endpoints = ServicePorts.Require().ClockEndpoints();
        for (var index = 0; index < endpoints.Count; index++)
        {
            var url = endpoints[index];
            var operation = ServicePorts.Require().Http.Get(url, ClockTimeout);
            yield return new WaitUntil(() => operation.IsDone);
            var result = operation.Result!;
            var name = LastPart(url);
            if (result.IsNetworkError)
            {
                Log.Error(name + ": Error: " + result.NetworkError);
                continue;
            }
            Log.Debug(name + ": " + result.Body);
            if (!TryParseDate(result.Header("date"), out var serverTime))
            {
                // An answer without a usable date says nothing about the time: ask the next endpoint.
                Log.Warning(name + ": no usable date header");
                continue;
            }
            deltaTime = Time.RealTimeSinceStartup;
            timeOnline = serverTime;
            Log.Info(timeOnline.ToString("o", CultureInfo.InvariantCulture));
            isCheckedTimeOnline = true;
            yield break;
        }
    }

    internal static bool TryParseDate(string? text, out DateTime utc)
    {
        utc = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        return DateTime.TryParseExact(text.Trim(), "r", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
    }

    private static string LastPart(string url)
    {
        var trimmed = url.TrimEnd('/');
        var slash = trimmed.LastIndexOf('/');
        return slash >= 0 ? trimmed[(slash + 1)..] : trimmed;
    }
}
