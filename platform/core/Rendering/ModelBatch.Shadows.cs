using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>The blob shadows: one flat soft disc under each model, stretched and shifted away from the sun.</summary>
public sealed partial class ModelBatch
{
    private Matrix4x4[] _shadows = new Matrix4x4[256];
    private int _shadowCount;
    private Vector3 _sun = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    private Vector2 _sunAcross = new(0.35f, 0.55f);
    private float _sunSlope = 0.65f;

    /// <summary>Whether collecting also gathers a blob shadow per model (see <see cref="Shadows"/>).</summary>
    public bool CollectShadows { get; set; }

    /// <summary>Darkness of a blob shadow's heart (its alpha), before the model's own fade.</summary>
    public float ShadowAlpha { get; set; } = 0.42f;

    /// <summary>The direction the sun's light travels, which the blob shadows lean away along.</summary>
    public Vector3 SunDirection
    {
        get => _sun;
        set
        {
            _sun = value.LengthSquared() < 1e-8f ? -Vector3.UnitY : Vector3.Normalize(value);
            var across = new Vector2(_sun.X, _sun.Z);
            float length = across.Length();
            _sunAcross = length < 1e-4f ? Vector2.Zero : across / length;
            // How far a shadow reaches per unit of height, kept short for a sun low on the horizon.
            _sunSlope = MathF.Min(length / MathF.Max(-_sun.Y, 1e-3f), 1.5f);
        }
    }

    /// <summary>
    /// The blob shadows of the last collect: a flat disc of diameter 1 on the XZ plane under each model, scaled,
    /// turned and placed, its colour (black) and darkness packed like a part's.
    /// </summary>
    public ReadOnlySpan<Matrix4x4> Shadows => _shadows.AsSpan(0, _shadowCount);

    private void AddShadow(ModelRenderer r, ModelRecipe recipe, in Matrix4x4 world, float scale)
    {
        float radius = recipe.ShadowRadius * scale * r.ShadowScale;
        if (radius <= 0f || r.FaceCamera) return;
        // A standing figure's shadow falls beside it, longer the taller it is; a low slab's stays underneath.
        float reach = MathF.Min(recipe.Height * scale * _sunSlope * 0.35f, radius * 1.5f);
        float length = 2 * radius + reach, width = 2 * radius;
        var dir = _sunAcross;
        var m = new Matrix4x4(
            dir.X * length, 0, dir.Y * length, 0,
            0, 1, 0, 0,
            -dir.Y * width, 0, dir.X * width, 0,
            world.M41 + dir.X * reach * 0.5f, world.M42 + 0.012f, world.M43 + dir.Y * reach * 0.5f, 1);
        if (dir == Vector2.Zero) { m.M11 = length; m.M33 = width; }
        m.M14 = 0; m.M24 = 0; m.M34 = 0; m.M44 = ShadowAlpha * Math.Clamp(r.Alpha, 0f, 1f);
        if (_shadowCount == _shadows.Length) Array.Resize(ref _shadows, _shadows.Length * 2);
        _shadows[_shadowCount++] = m;
    }
}
