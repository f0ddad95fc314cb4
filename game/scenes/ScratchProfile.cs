using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// A profile for developer scenes on a throwaway data folder: the shipped tables, a backend that answers nothing, a
/// store that may be seeded first. Nothing a developer scene writes reaches a player's data; the folder goes when the
/// engine is disposed.
/// </summary>
public static class ScratchProfile
{
    public static GameController Create(Action<Preferences>? seed = null)
    {
        var scratch = AppPaths.CreateTemporary();
        Engine.Current.OnDispose(() =>
        {
            GameServices.Reset();
            scratch.DeleteTemporary();
        });
        GameServices.Paths = scratch;
        var store = Preferences.Open(scratch);
        seed?.Invoke(store);
        GameServices.Preferences = store;

        var profile = ShippedDesignData.LoadDefault();
        profile.Backend = new OfflineProfileBackend();
        GameController.instance = profile;
        Engine.Current.OnDispose(static () => GameController.instance = null);
        return profile;
    }
}
