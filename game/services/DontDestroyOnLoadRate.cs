using QuietLantern.Platform;

namespace TavrinMobileAds;

/// <summary>Keeps the rating prompt's object across scene loads; a later copy destroys its own object.</summary>
public sealed class DontDestroyOnLoadRate : Behaviour
{
    public static DontDestroyOnLoadRate? instance;

    protected override void Awake() => Singleton.ClaimPersistent(ref instance, this, static () => instance = null);
}
