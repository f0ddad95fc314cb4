using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Scales its object inversely with its sideways distance to a target (nearer, bigger), within limits.</summary>
public sealed class ScaleFollowTarget : Behaviour
{
    public Transform? _TransCheck;
    public float scaledistance = 0.25f;
    public float _min = 0.25f;
    public float _max = 0.5f;

    protected override void Update()
    {
        if (_TransCheck == null) return;
        // Only the X axis is measured.
        float d = Math.Clamp(MathF.Abs(_TransCheck.Position.X - Transform.Position.X), _min, _max);
        Transform.LocalScale = Vector3.One * (scaledistance / d);
    }
}
