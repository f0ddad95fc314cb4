using System.Collections;
using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The count-downs of the menus: the "hh:mm:ss" text of a number of seconds, and the routine that counts a label down,
/// once per real second, to 01:01:00 of the next server day (the missions panel and the lucky wheel show it).
/// </summary>
public static class CountDown
{
    /// <summary>Seconds from midnight to 01:01:00 of the next day: 24 h + 1 h + 1 min.</summary>
    public const int NextDailyTarget = 90060;
    public const float StepSeconds = 1f;

    /// <summary>Hours, minutes and seconds, each with at least two digits, joined by ":"; below 0 reads as 0.</summary>
    public static string HhMmSs(long seconds)
    {
        if (seconds < 0) seconds = 0;
        long h = seconds / 3600;
        long m = (seconds - h * 3600) / 60;
        long s = seconds % 60;
        return h.ToString("00", CultureInfo.InvariantCulture) + ":" + m.ToString("00", CultureInfo.InvariantCulture) + ":" +
               s.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Seconds from <paramref name="serverNow"/> to 01:01:00 of the next day (the unknown clock reads as midnight).</summary>
    public static int SecondsToNextDay(DateTime serverNow) =>
        NextDailyTarget - (serverNow.Hour * 3600 + serverNow.Minute * 60 + serverNow.Second);

    /// <summary>
    /// Reads the server clock once, then each real second counts one down and writes the time left into the label;
    /// at 00:00:00 it holds there (the new day's missions come with the next start).
    /// </summary>
    public static IEnumerator ToNextDay(UiLabel? label, Func<DateTime> serverNow)
    {
        int left = SecondsToNextDay(serverNow());
        while (true)
        {
            if (left > 0) left -= 1;
            if (label != null) label.Text = HhMmSs(left);
            yield return new WaitForRealSeconds(StepSeconds);
        }
    }
}
