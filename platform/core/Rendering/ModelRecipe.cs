using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A named procedural model: parts (boxes, cylinders, spheres, cones, wedges, pyramids) hung on bones, with bone joints. Built fluently,
/// then frozen on registration (or first use); the per-part rest matrices are computed once and shared by every
/// renderer drawing the recipe. Model space: feet on the origin, Y up, facing +Z, about <see cref="Height"/> tall.
/// </summary>
public sealed class ModelRecipe
{
    private readonly List<ModelPiece> _parts = new();
    private readonly Vector3?[] _joints = new Vector3?[ModelBones.Count];
    private readonly Vector3[] _pivots = new Vector3[ModelBones.Count];
    private Matrix4x4[] _partMatrices = [];
    private Vector4[] _fixedColors = [];
    private float[] _extents = [];
    private RenderPass[] _passes = [];
    private PoseStyle _style;
    private bool _frozen;
    private bool _hasMount;
    private float _height, _backDepth, _sideWidth, _boundingRadius, _shadowRadius;

    public string Name { get; }
    public IReadOnlyList<ModelPiece> Parts => _parts;

    public ModelRecipe(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a model recipe needs a name", nameof(name));
        Name = name;
    }

    /// <summary>True when any part hangs on the mount or its legs (the rider does not walk; the mount gallops).</summary>
    public bool HasMount { get { Freeze(); return _hasMount; } }

    /// <summary>Top of the highest part at rest.</summary>
    public float Height { get { Freeze(); return _height; } }

    /// <summary>A sphere round the model origin that holds the model in every pose (its furthest corner, with room to move).</summary>
    public float BoundingRadius { get { Freeze(); return _boundingRadius; } }

    /// <summary>How far below the ground a figure lying on its back would sink: the depth behind its feet.</summary>
    public float BackDepth { get { Freeze(); return _backDepth; } }

    /// <summary>How far below the ground a figure tipped over onto its right side would sink: its width right of centre.</summary>
    public float SideWidth { get { Freeze(); return _sideWidth; } }

    /// <summary>How the model fights and moves (its attack and run curves).</summary>
    public PoseStyle Style => _style;

    /// <summary>Radius of the soft shadow under the model: half its widest reach across the ground at rest.</summary>
    public float ShadowRadius { get { Freeze(); return _shadowRadius; } }

    /// <summary>Sets how the model fights and moves.</summary>
    public ModelRecipe Pose(PoseStyle style)
    {
        ThrowIfFrozen();
        _style = style;
        return this;
    }

    /// <summary>Sets a bone's joint (its rotation centre in model space at rest); unset joints are derived from the parts.</summary>
    public ModelRecipe Joint(ModelBone bone, Vector3 pivot)
    {
        ThrowIfFrozen();
        _joints[(int)bone] = pivot;
        return this;
    }

    /// <summary>Adds a part whose colour comes from a slot (side, skin, metal...).</summary>
    public ModelRecipe Part(ModelShape shape, ModelBone bone, Vector3 offset, Vector3 size, ColorSlot slot, Vector3 rotation = default)
    {
        ThrowIfFrozen();
        _parts.Add(new ModelPiece(shape, bone, offset, size, rotation, slot, Color.White));
        return this;
    }

    /// <summary>Adds a part of a fixed colour.</summary>
    public ModelRecipe Part(ModelShape shape, ModelBone bone, Vector3 offset, Vector3 size, Color color, Vector3 rotation = default)
    {
        ThrowIfFrozen();
        _parts.Add(new ModelPiece(shape, bone, offset, size, rotation, ColorSlot.Fixed, color));
        return this;
    }

    /// <summary>Adds a part of a fixed colour drawn as <paramref name="slot"/> says (a glowing part of its own colour).</summary>
    public ModelRecipe Part(ModelShape shape, ModelBone bone, Vector3 offset, Vector3 size, ColorSlot slot, Color color, Vector3 rotation = default)
    {
        ThrowIfFrozen();
        _parts.Add(new ModelPiece(shape, bone, offset, size, rotation, slot, color));
        return this;
    }

    /// <summary>The joint of a bone in model space at rest.</summary>
    public Vector3 Pivot(ModelBone bone)
    {
        Freeze();
        return _pivots[(int)bone];
    }

    internal ReadOnlySpan<Matrix4x4> PartMatrices { get { Freeze(); return _partMatrices; } }
    internal ReadOnlySpan<Vector4> FixedColors { get { Freeze(); return _fixedColors; } }
    /// <summary>Each part's visible size (the mean of its largest and middle sizes), which decides whether it is big enough on screen to draw.</summary>
    internal ReadOnlySpan<float> Extents { get { Freeze(); return _extents; } }
    /// <summary>Each part's pass while the model is opaque (glowing parts are added light).</summary>
    internal ReadOnlySpan<RenderPass> Passes { get { Freeze(); return _passes; } }

    /// <summary>Computes the shared per-part data; later changes throw.</summary>
    public void Freeze()
    {
        if (_frozen) return;
        _frozen = true;
        _partMatrices = new Matrix4x4[_parts.Count];
        _fixedColors = new Vector4[_parts.Count];
        _extents = new float[_parts.Count];
        _passes = new RenderPass[_parts.Count];
        float footprint = 0;
        var min = new Vector3[ModelBones.Count];
        var max = new Vector3[ModelBones.Count];
        var used = new bool[ModelBones.Count];
        float height = 0, back = 0, side = 0, reach = 0;
        for (int i = 0; i < _parts.Count; i++)
        {
            var p = _parts[i];
            _partMatrices[i] = p.LocalMatrix;
            _fixedColors[i] = ModelPalette.ToVector(p.Color);
            // Between the largest and the middle size: a long rod still shows as a line, a thin plate by its face.
            _extents[i] = Visible(p.Size);
            _passes[i] = ModelPalette.PassOf(p.Slot);
            var lo = p.Offset - p.Size / 2;
            var hi = p.Offset + p.Size / 2;
            int b = (int)p.Bone;
            if (!used[b]) { min[b] = lo; max[b] = hi; used[b] = true; }
            else { min[b] = Vector3.Min(min[b], lo); max[b] = Vector3.Max(max[b], hi); }
            height = MathF.Max(height, hi.Y);
            reach = MathF.Max(reach, Vector3.Max(Vector3.Abs(lo), Vector3.Abs(hi)).Length());
            back = MathF.Max(back, -lo.Z);
            side = MathF.Max(side, hi.X);
            // Glowing parts and what is held (a spear, a lance) do not widen the shadow.
            if (p.Slot is not (ColorSlot.Glow or ColorSlot.SideGlow) && p.Bone != ModelBone.Weapon)
                footprint = MathF.Max(footprint, MathF.Max(MathF.Max(MathF.Abs(lo.X), MathF.Abs(hi.X)), MathF.Max(MathF.Abs(lo.Z), MathF.Abs(hi.Z))));
            if (p.Bone is ModelBone.Mount or >= ModelBone.MountLegFrontLeft) _hasMount = true;
        }
        _height = height;
        _backDepth = back;
        _sideWidth = side;
        _shadowRadius = footprint;
        // Poses lift, lunge and swing parts: a lunge alone carries the model forward by 0.3 of its height.
        _boundingRadius = reach * 1.35f;
        for (int b = 0; b < ModelBones.Count; b++)
            _pivots[b] = _joints[b] ?? DerivedPivot((ModelBone)b, used, min, max);
    }

    private static float Visible(Vector3 s)
    {
        float largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        float middle = MathF.Max(MathF.Min(s.X, s.Y), MathF.Min(MathF.Max(s.X, s.Y), s.Z));
        return MathF.Sqrt(largest * middle);
    }

    // Limbs turn at their top (shoulder, hip), the head and body at their bottom, the weapon at the hand.
    private static Vector3 DerivedPivot(ModelBone bone, bool[] used, Vector3[] min, Vector3[] max)
    {
        int b = (int)bone;
        if (bone == ModelBone.Weapon)
        {
            int arm = (int)ModelBone.ArmRight;
            if (used[arm]) return new Vector3((min[arm].X + max[arm].X) / 2, min[arm].Y, (min[arm].Z + max[arm].Z) / 2);
        }
        if (bone == ModelBone.Root || !used[b]) return Vector3.Zero;
        var c = (min[b] + max[b]) / 2;
        return bone switch
        {
            ModelBone.Body or ModelBone.Head => new Vector3(c.X, min[b].Y, c.Z),
            ModelBone.Mount => c,
            ModelBone.Weapon => c,
            _ => new Vector3(c.X, max[b].Y, c.Z),
        };
    }

    private void ThrowIfFrozen()
    {
        if (_frozen) throw new InvalidOperationException($"model recipe {Name} is frozen (registered or drawn); build a new one");
    }

    public override string ToString() => Name;
}
