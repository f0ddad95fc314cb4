namespace QuietLantern.Platform;

/// <summary>
/// The singleton rules of the game's objects. Persistent services: the first copy takes the static slot and survives
/// scene loads; a later copy destroys its own object. Scene singletons: the slot is taken at creation when still
/// empty and given up when that object is destroyed. Either way the slot is cleared when its engine is disposed.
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

    /// <summary>Takes <paramref name="instance"/> for a scene singleton when it is still empty.</summary>
    public static void ClaimScene<T>(ref T? instance, T self, Action clear) where T : Behaviour
    {
        if (instance != null) return;
        instance = self;
        Engine.Current.OnDispose(clear);
    }

    /// <summary>Gives the slot up when it holds <paramref name="self"/> (its object is being destroyed).</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (ReferenceEquals(instance, self)) instance = null;
    }
}
