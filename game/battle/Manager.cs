using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The battle manager of the game scene: it owns the live battle and is reached through <see cref="instance"/>.
/// This file holds only its creation; set-up, spawning and the life cycle live in the battle's other partial files.
/// </summary>
public partial class Manager : Behaviour
{
    /// <summary>The scene's manager, set at creation when still empty.</summary>
    public static Manager? instance;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);
}
