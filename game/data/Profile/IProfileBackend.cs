using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The profile's view of the backend: the player-data call and the server clock.</summary>
public interface IProfileBackend
{
    /// <summary>Sends a slice (an insertion-ordered dictionary) to the player data; the reply is the whole record as JSON text.</summary>
    void DataUser(OrderedDictionary<string, object> data, Action<string>? onSuccess, Action<string>? onFail);

    /// <summary>The server clock's UTC time, or <see cref="DateTime.MinValue"/> while unknown.</summary>
    DateTime GetCurrentTime();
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
}
