using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The idle chest's and the free shop chest's timers on the server clock.</summary>
public partial class GameController
{
    /// <summary>Seconds since the idle chest was last claimed (server clock once known, else the device's); with
    /// <paramref name="save"/>, the claim time becomes now and the idle-chest slice is pushed.</summary>
    public int GetSecondDateTimeGiftAFK(bool save)
    {
        var now = HasServerTime ? ServerNow : DeviceUtcNow();
        var seconds = ClampSeconds(now - DateTimeGiftAfkOld);
        if (save)
        {
            DateTimeGiftAfkOld = now;
            PushDataToSV(TypePushData.DateTimeOpenChestAfk);
        }
        return seconds;
    }

    /// <summary>Seconds since the free shop chest was opened; 99999999 while the server time has not arrived.</summary>
    public int GetSecondCountDownFreeChest()
    {
        if (!HasServerTime) return 99999999;
        return ClampSeconds(ServerNow - DateTimeFreeChestOld);
    }

    /// <summary>Whole seconds of a span, truncated toward zero and clamped to the 32-bit range (a minimum date never overflows).</summary>
    internal static int ClampSeconds(TimeSpan span)
    {
        long whole = span.Ticks / TimeSpan.TicksPerSecond;
        return (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
    }
}
