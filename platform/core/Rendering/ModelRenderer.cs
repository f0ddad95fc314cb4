using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Draws a model recipe at its object's transform, coloured by a side colour and tint, faded by an alpha, posed from
/// the <see cref="Platform.Animator"/> on its object or a parent (state name and normalised time).
/// </summary>
public sealed class ModelRenderer : LiveComponent, IAlphaTarget, ISlotted
{
    private string _recipeName = "";
    private ModelRecipe? _recipe;
    private bool _recipeResolved;
    private Animator? _animator;
    private bool _animatorSearched;
    private Color _side = Color.FromArgb(255, 150, 150, 150);
    private Color _tint = Color.White;
    internal Vector4 SideVector = ModelPalette.ToVector(Color.FromArgb(255, 150, 150, 150));
    internal Vector4 TintVector = Vector4.One;
    internal Vector4 TrimVector = ModelPalette.DefaultTrimVector;
    private Color _trim = ModelPalette.DefaultTrim;
    // The hit flash: when it ends (scaled seconds since start) and how long it lasts.
    internal float FlashEnd, FlashLength;
    // Its place in the render world's list while active.
    private int _slot = -1;
    int ISlotted.Slot { get => _slot; set => _slot = value; }

    public string RecipeName
    {
        get => _recipeName;
        set { _recipeName = value ?? ""; _recipe = null; _recipeResolved = false; }
    }

    /// <summary>The colour of parts in the Side slot (SideDark is a shade of it).</summary>
    public Color SideColor
    {
        get => _side;
        set { _side = value; SideVector = ModelPalette.ToVector(value); }
    }

    /// <summary>The colour of parts in the Trim slot.</summary>
    public Color TrimColor
    {
        get => _trim;
        set { _trim = value; TrimVector = ModelPalette.ToVector(value); }
    }

    /// <summary>Lights the whole model up white, fading out over <paramref name="seconds"/> of game time (a hit).</summary>
    public void Flash(float seconds)
    {
        FlashLength = Math.Max(seconds, 1e-3f);
        FlashEnd = Time.TimeSinceStart + FlashLength;
    }

    /// <summary>How much of the hit flash shows at game time <paramref name="now"/>: 1 when struck, 0 once it is over.</summary>
    public float FlashAmount(float now) => FlashEnd <= now ? 0f : Math.Clamp((FlashEnd - now) / FlashLength, 0f, 1f);

    /// <summary>Size of the blob shadow against the recipe's footprint: 1 for what stands on the ground (figures,
    /// structures, props); 0, the default, casts none (tiles, effects, projectiles).</summary>
    public float ShadowScale { get; set; }

    /// <summary>Turned to face the camera that draws it (a flat sprite-like model), keeping its position and scale.</summary>
    public bool FaceCamera { get; set; }

    /// <summary>Multiplies every part's colour.</summary>
    public Color Tint
    {
        get => _tint;
        set { _tint = value; TintVector = ModelPalette.ToVector(value); }
    }

    /// <summary>Opacity in [0, 1]; below 1 the model is drawn blended after opaque ones; 0 draws nothing.</summary>
    public float Alpha { get; set; } = 1f;

    public bool Visible { get; set; } = true;

    /// <summary>The registered recipe of <see cref="RecipeName"/>, or null when there is none.</summary>
    public ModelRecipe? Recipe
    {
        get
        {
            if (!_recipeResolved)
            {
                _recipeResolved = true;
                _recipe = _recipeName.Length == 0 ? null : ModelRecipes.Get(_recipeName);
            }
            return _recipe;
        }
    }

    /// <summary>The animator on this object or the nearest parent that has one, found once and kept.</summary>
    public Animator? Animator
    {
        get
        {
            if (_animator is { IsDestroyed: true }) { _animator = null; _animatorSearched = false; }
            if (!_animatorSearched)
            {
                _animatorSearched = true;
                _animator = GameObject.GetComponentInParent<Animator>();
            }
            return _animator;
        }
    }

    /// <summary>Looks for the animator again (after re-parenting or adding one).</summary>
    public void RefreshAnimator() { _animator = null; _animatorSearched = false; }

    /// <summary>The pose the animator's current state shows (rest without an animator).</summary>
    public PoseKind PoseKind
    {
        get
        {
            var a = Animator;
            return a == null || a.Profile == null ? PoseKind.Rest : ModelPose.KindOf(a.CurrentStateId);
        }
    }

    /// <summary>Writes this frame's bone matrices in model space; false when there is no recipe.</summary>
    public bool ComputeBones(Span<BonePose> pose, Span<Matrix4x4> bones)
    {
        var recipe = Recipe;
        if (recipe == null) return false;
        var a = Animator;
        var kind = a == null || a.Profile == null ? PoseKind.Rest : ModelPose.KindOf(a.CurrentStateId);
        ModelPose.Evaluate(recipe, kind, a?.NormalizedTime ?? 0f, pose);
        ModelPose.BoneMatrices(recipe, pose, bones);
        return true;
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        RefreshAnimator();
        base.OnHierarchyActiveChanged(active);
    }

    internal override void OnLiveChanged(bool live)
    {
        var world = Engine.Current.Rendering;
        if (live) world.Add(this); else world.Remove(this);
    }
}
