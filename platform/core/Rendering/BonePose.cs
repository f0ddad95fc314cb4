using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>One bone's pose relative to rest: a rotation about its joint (Euler degrees) and a model-space offset.</summary>
public struct BonePose
{
    public Vector3 Rotation;
    public Vector3 Offset;

    public BonePose(Vector3 rotation, Vector3 offset)
    {
        Rotation = rotation;
        Offset = offset;
    }
}
