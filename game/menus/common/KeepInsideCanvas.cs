using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Keeps a row of widgets whose holder follows something in the world (a building part) whole on the canvas: when
/// the holder stands nearer an edge than half the row, the row slides inward by the difference.
/// </summary>
public sealed class KeepInsideCanvas : Behaviour
{
    /// <summary>Half the row's width, in the holder's units (UI pixels).</summary>
    public float halfWidth;

    protected override void LateUpdate()
    {
        var holder = Transform.Parent;
        if (holder == null) return;
        float x = holder.LocalPosition.X;
        float limit = MathF.Max(0, UiCanvas.Width / 2f - GameTheme.Margin - halfWidth);
        float shift = Math.Clamp(x, -limit, limit) - x;
        var p = Transform.LocalPosition;
        if (p.X != shift) Transform.LocalPosition = new Vector3(shift, p.Y, p.Z);
    }
}
