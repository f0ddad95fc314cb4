using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A model shown in a menu, standing in its victory pose.</summary>
public sealed class ModelShow : Behaviour
{
    public const string ShowState = "Win";

    public Animator? Animator;

    protected override void Start() => Animator?.Play(ShowState);
}
