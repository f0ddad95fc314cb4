using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>How a sprite fills its rectangle.</summary>
public enum SpriteType
{
    /// <summary>Nine-sliced when the sprite has borders, otherwise stretched.</summary>
    Auto,
    Simple,
    Sliced,
    /// <summary>Stretched and revealed by <see cref="UiSprite.FillAmount"/>.</summary>
    Filled,
}

/// <summary>A picture from an atlas by name: stretched, nine-sliced or filled (horizontal, vertical, radial), flipped, tinted by the widget colour.</summary>
public sealed class UiSprite : Widget
{
    private string _atlasName = "ui";
    private string _spriteName = "";
    private UiSpriteInfo? _info;
    private UiAtlas? _atlas;
    private bool _resolved;

    public string Atlas { get => _atlasName; set { if (_atlasName != value) { _atlasName = value; _resolved = false; } } }

    public string SpriteName { get => _spriteName; set { if (_spriteName != value) { _spriteName = value ?? ""; _resolved = false; } } }

    public SpriteType Type { get; set; } = SpriteType.Auto;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Revealed part, 0–1, for filled sprites.</summary>
    public float FillAmount { get; set; } = 1f;
    public bool FillInvert { get; set; }
    public bool FlipHorizontal { get; set; }
    public bool FlipVertical { get; set; }

    /// <summary>The sprite's entry in its atlas, or null when the name is not found.</summary>
    public UiSpriteInfo? Info
    {
        get
        {
            if (!_resolved)
            {
                _resolved = true;
                var assets = UiAssets.Shared;
                _atlas = assets.Atlas(_atlasName);
                _info = _spriteName.Length == 0 ? null : assets.Sprite(_atlasName, _spriteName);
            }
            return _info;
        }
    }

    /// <summary>Sizes the widget to the sprite's pixels.</summary>
    public void MakePixelPerfect()
    {
        if (Info is { } info) Size = new Vector2(info.Width, info.Height);
    }

    /// <summary>Fills the output with the sprite's quads in local space; the count written.</summary>
    public int BuildGeometry(Span<LocalQuad> output)
    {
        var info = Info;
        if (info is null || _atlas is null) return 0;
        var uv = SpriteGeometry.UvRect.Of(info, _atlas.Width, _atlas.Height, FlipHorizontal, FlipVertical);
        var rect = LocalRect;
        var type = Type == SpriteType.Auto ? (info.HasBorder ? SpriteType.Sliced : SpriteType.Simple) : Type;
        return type switch
        {
            SpriteType.Filled => SpriteGeometry.Filled(rect, uv, FillDirection, FillAmount, FillInvert, output),
            SpriteType.Sliced when info.HasBorder => SpriteGeometry.Sliced(rect, uv, info, output),
            _ => SpriteGeometry.Simple(rect, uv, output),
        };
    }

    internal override void Fill(UiDrawList list, in Matrix3x2 toRaster, float alpha, int clip)
    {
        Span<LocalQuad> quads = stackalloc LocalQuad[9];
        int n = BuildGeometry(quads);
        var colour = Color.WithAlpha(alpha);
        for (int i = 0; i < n; i++) list.AddQuad(_atlas!, quads[i], toRaster, colour, clip);
    }
}
