using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>What a camera sees, for discarding models wholly outside its view before they are drawn.</summary>
public readonly struct ViewFrustum
{
    private readonly Matrix4x4 _worldToCamera;
    private readonly bool _orthographic;
    private readonly float _near, _far;
    // Perspective: the side planes' normals (cos, sin of the half angles); orthographic: the half extents.
    private readonly float _cosH, _sinH, _cosV, _sinV;
    private readonly float _halfWidth, _halfHeight;

    /// <summary>The view of <paramref name="camera"/> in a window of the given aspect (width / height).</summary>
    public ViewFrustum(Camera camera, float aspect)
    {
        _worldToCamera = camera.WorldToCamera;
        _orthographic = camera.Orthographic;
        _near = camera.NearClip;
        _far = camera.FarClip;
        aspect = aspect > 0 && float.IsFinite(aspect) ? aspect : 1f;
        var tanV = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathX.Deg2Rad / 2);
        var tanH = tanV * aspect;
        _cosV = 1 / MathF.Sqrt(1 + tanV * tanV);
        _sinV = tanV * _cosV;
        _cosH = 1 / MathF.Sqrt(1 + tanH * tanH);
        _sinH = tanH * _cosH;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = camera.OrthographicSize * aspect;
    }

    /// <summary>Whether any part of a sphere (world space) may be in view.</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        var c = Vector3.Transform(centre, _worldToCamera);
        if (c.Z < _near - radius || c.Z > _far + radius) return false;
        if (_orthographic)
            return MathF.Abs(c.X) <= _halfWidth + radius && MathF.Abs(c.Y) <= _halfHeight + radius;
        // Distance inside each side plane through the eye: positive inside.
        return c.Z * _sinH - MathF.Abs(c.X) * _cosH >= -radius
            && c.Z * _sinV - MathF.Abs(c.Y) * _cosV >= -radius;
    }
}
