using System.Text.Json;
using QuietLantern.Platform;

namespace QuietLantern.Game.Services;

/// <summary>
/// What this install remembers about signing in, outside the preference store (a new player's start clears that):
/// whether the player signs in with a social account, and the backend account this device's own identity reached
/// last. It lets a failed social sign-in say which account playing on the device would mean, and keeps the game
/// from opening a fresh device account behind a social player's back.
/// </summary>
public sealed class SignInMemo
{
    /// <summary>File name inside the data folder.</summary>
    public const string FileName = "sign-in.json";

    private readonly string? _path;
    private State _state;

    private SignInMemo(string? path, State state)
    {
        _path = path;
        _state = state;
    }

    /// <summary>A memo kept only for this process (tests, tools).</summary>
    public static SignInMemo InMemory() => new(null, new State(false, null));

    /// <summary>The memo in the data folder; an unreadable file is logged and read as nothing remembered.</summary>
    public static SignInMemo Open(AppPaths paths)
    {
        var path = paths.DataFile(FileName);
        return new SignInMemo(path, Load(path));
    }

    /// <summary>The last sign-in that reached the game was with a social account (cleared by a device sign-in or an unlink).</summary>
    public bool SignsInSocially => _state.Social;

    /// <summary>The backend player this device's identity signed in to last; null when it never did.</summary>
    public string? DeviceAccount => _state.DeviceAccount;

    public void SignedInSocially() => Save(_state with { Social = true });

    /// <summary>The public id of the device key that reached <see cref="DeviceAccount"/>; null when not known.</summary>
    public string? DeviceId => _state.DeviceId;

    public void SignedInWithDevice(string playerId, string? deviceId = null) => Save(new State(false, playerId, deviceId));

    public void Unlinked() => Save(_state with { Social = false });

    private void Save(State state)
    {
        if (state == _state) return;
        _state = state;
        if (_path == null) return;
        try
        {
            File.WriteAllText(_path + ".tmp", JsonSerializer.Serialize(state));
            File.Move(_path + ".tmp", _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"sign-in memo {_path} could not be written: {e.Message}");
        }
    }

    private static State Load(string path)
    {
        if (!File.Exists(path)) return new State(false, null);
        try
        {
            return JsonSerializer.Deserialize<State>(File.ReadAllText(path)) ?? new State(false, null);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"sign-in memo {path} could not be read: {e.Message}");
            return new State(false, null);
        }
    }

    private sealed record State(bool Social, string? DeviceAccount, string? DeviceId = null);
}
