using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Scales its object's local scale from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class UiTweenScale : UiTweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float eased) => Transform.LocalScale = Vector3.Lerp(From, To, eased);
}
