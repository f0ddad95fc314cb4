using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The battle's command object: placing and recalling units from the barracks and the rewards. The barracks fill it.</summary>
public partial class UIManager : Behaviour
{
    /// <summary>The scene's command object, set at creation when still empty.</summary>
    public static UIManager? instance;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    // The barracks fill this: a soldier card onto the first free cell; true when a squad was spawned.
    public virtual bool AutoDisposeSolider(DisposeSolider disposeSolider) => false;

    // The barracks fill this: a hero onto the hero slot; true when the hero was spawned.
    public virtual bool AutoDisposeHero(DisposeHero disposeHero) => false;
}
