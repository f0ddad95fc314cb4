using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The profile's view of the backend: the player-data call, the server clock, and the notices the services show over every screen.</summary>
public interface IProfileBackend
{
    /// <summary>Sends a slice (an insertion-ordered dictionary) to the player data; the reply is the whole record as JSON text.</summary>
    void DataUser(OrderedDictionary<string, object> data, Action<string>? onSuccess, Action<string>? onFail);

    /// <summary>The server clock's UTC time, or <see cref="DateTime.MinValue"/> while unknown.</summary>
    DateTime GetCurrentTime();

    /// <summary>Tells the player a read keeps failing and is being retried; <paramref name="retry"/> tries again at once.</summary>
    void ShowReadProblem(string message, Action retry) { }

    /// <summary>The read went through: the problem notice goes.</summary>
    void HideReadProblem() { }

    /// <summary>Tells the player something they can only take note of (the game's own data could not be read).</summary>
    void ShowNotice(string message, string detail) { }
}

/// <summary>The profile backend through the backend bridge singleton.</summary>
public sealed class BridgeProfileBackend : IProfileBackend
{
    public void DataUser(OrderedDictionary<string, object> data, Action<string>? onSuccess, Action<string>? onFail)
    {
        var bridge = BrigdePlayfab.instance;
        if (bridge == null)
        {
            QuietLantern.Platform.Log.Error("updatePlayerData: the backend bridge is not running; slice not sent");
            onFail?.Invoke("no backend bridge");
            return;
        }
        // The bridge takes a plain dictionary; copying an add-only ordered dictionary keeps the key order.
        var plain = new Dictionary<string, object?>(data.Count);
        foreach (var (k, v) in data) plain.Add(k, v);
        bridge.DataUser(plain, onSuccess, onFail);
    }

    public DateTime GetCurrentTime() => BrigdePlayfab.instance?.GetCurrentTime() ?? DateTime.MinValue;

    public void ShowReadProblem(string message, Action retry) => BrigdePlayfab.instance?.ShowRetryNotice(message, retry);

    public void HideReadProblem() => BrigdePlayfab.instance?.CheckInternet(false);

    public void ShowNotice(string message, string detail)
    {
        if (BrigdePlayfab.instance is { } bridge) bridge.ShowNotice(message, detail);
        else QuietLantern.Platform.Log.Warning(message + " " + detail);
    }
}
