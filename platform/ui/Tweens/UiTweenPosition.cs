using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Moves its object's local position (UI pixels) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class UiTweenPosition : UiTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float eased) => Transform.LocalPosition = Vector3.Lerp(From, To, eased);
}
