using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The decorative skirmish behind the home screen. The skirmish fills it; no scene makes one yet.</summary>
public partial class UIBattleManager : Behaviour
{
    /// <summary>The scene's skirmish, set at creation when still empty.</summary>
    public static UIBattleManager? instance;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    // The skirmish fills this: its soldiers start (again) behind the home screen.
    public virtual void OnStart() { }
}
