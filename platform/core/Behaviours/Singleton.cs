namespace QuietLantern.Platform;

/// <summary>
/// The persistent-singleton rule of the game's services: the first copy takes the static slot and survives scene
/// loads (the slot is cleared when its engine is disposed); a later copy destroys its own object.
/// </summary>
public static class Singleton
{
    /// <summary>Claims <paramref name="instance"/> for <paramref name="self"/>; false (and the copy destroyed) when it was taken.</summary>
    public static bool ClaimPersistent<T>(ref T? instance, T self, Action clear) where T : Behaviour
    {
        if (instance != null && !ReferenceEquals(instance, self))
        {
            GameObject.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        GameObject.DontDestroyOnLoad(self.GameObject);
        Engine.Current.OnDispose(clear);
        return true;
    }
}
