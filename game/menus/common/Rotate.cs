using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Turns its object about Y at 100 degrees per second of scaled time (spinning highlights).</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += Time.DeltaTime * DegreesPerSecond;
        Transform.LocalEulerAngles = angle;
    }
}
