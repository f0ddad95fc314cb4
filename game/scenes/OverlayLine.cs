using System.Drawing;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>Shows one line of overlay text every frame at a fixed place in the window.</summary>
public sealed class OverlayLine : Behaviour
{
    public string Text { get; set; } = "";
    public float X { get; set; } = 24f;
    public float Y { get; set; } = 24f;
    public float Size { get; set; } = 40f;
    public Color Color { get; set; } = Color.White;

    protected override void Update() => OverlayText.Draw(Text, X, Y, Size, Color);
}
