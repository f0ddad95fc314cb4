using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>What a draw command paints.</summary>
public enum UiDrawKind
{
    Quad,
    Text,
}

/// <summary>
/// One command of a frame's UI drawing, in canvas raster space (1080×1920, top-left origin, y down). A quad has four
/// corners and texture coordinates on <see cref="Texture"/> (a <see cref="UiAtlas"/> or a <see cref="UiImage"/>); a text
/// command is a run of characters whose pen starts at <see cref="TextOrigin"/> (top of the line) in the label's local
/// text space, which <see cref="TextTransform"/> maps to raster space.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public object? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    /// <summary>Final colour, alpha included (straight alpha).</summary>
    public UiColor Color;
    /// <summary>Index into <see cref="UiDrawList.Clips"/>, or -1 when unclipped.</summary>
    public int Clip;
    public string? Text;
    public int TextStart, TextLength;
    public float FontSize;
    public Vector2 TextOrigin;
    public Matrix3x2 TextTransform;
}

/// <summary>A frame's UI drawing in back-to-front order, with the clip rectangles its commands refer to. Reused every frame: clearing keeps its storage.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];
    private readonly List<UiRect> _clips = new();

    public int Count { get; private set; }
    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);
    /// <summary>Clip rectangles in raster space.</summary>
    public IReadOnlyList<UiRect> Clips => _clips;

    public void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
        _clips.Clear();
    }

    public int AddClip(UiRect rasterRect)
    {
        _clips.Add(rasterRect);
        return _clips.Count - 1;
    }

    /// <summary>Adds a local-space quad through a local-to-raster transform.</summary>
    public void AddQuad(object texture, in LocalQuad q, in Matrix3x2 toRaster, UiColor color, int clip)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.Quad;
        c.Texture = texture;
        c.P0 = Vector2.Transform(q.P0, toRaster);
        c.P1 = Vector2.Transform(q.P1, toRaster);
        c.P2 = Vector2.Transform(q.P2, toRaster);
        c.P3 = Vector2.Transform(q.P3, toRaster);
        c.Uv0 = q.Uv0; c.Uv1 = q.Uv1; c.Uv2 = q.Uv2; c.Uv3 = q.Uv3;
        c.Color = color;
        c.Clip = clip;
    }

    public void AddText(string text, int start, int length, float fontSize, Vector2 origin, in Matrix3x2 toRaster, UiColor color, int clip)
    {
        ref var c = ref Next();
        c.Kind = UiDrawKind.Text;
        c.Text = text;
        c.TextStart = start;
        c.TextLength = length;
        c.FontSize = fontSize;
        c.TextOrigin = origin;
        c.TextTransform = toRaster;
        c.Color = color;
        c.Clip = clip;
    }

    private ref UiDrawCommand Next()
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        return ref _commands[Count++];
    }
}
