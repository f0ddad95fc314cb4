using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The press effect the scene binds to buttons: a pressed button shrinks to 0.9 and grows back on release.</summary>
public sealed class UIEffect : Behaviour
{
    public const float PressFactor = 0.9f;

    /// <summary>The first effect created in the scene.</summary>
    public static UIEffect? instance;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    public void OnPointDownBtn(Transform target) => target.LocalScale *= PressFactor;

    public void OnPointUpBtn(Transform target) => target.LocalScale /= PressFactor;
}
