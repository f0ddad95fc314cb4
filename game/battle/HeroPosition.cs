using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The holder of one placed hero: the hero is the only child of <see cref="heroParent"/>.</summary>
public sealed class HeroPosition : Behaviour
{
    public Transform cacheTransform = null!;
    public Transform heroParent = null!;
    public GroundUnit? groundUnit;
    public DisposeHero? disposeHero;

    protected override void Awake()
    {
        cacheTransform = Transform;
        heroParent ??= Transform;
    }

    public void SetPosition(Vector3 position) => cacheTransform.Position = position;
}
