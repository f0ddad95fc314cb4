using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Turns its object's local rotation between two sets of Euler angles (degrees).</summary>
public sealed class UiTweenRotation : UiTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    protected override void Apply(float eased) =>
        Transform.LocalRotation = Quaternion.Slerp(MathX.Euler(From), MathX.Euler(To), eased);
}
