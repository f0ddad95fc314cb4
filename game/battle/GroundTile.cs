using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The flat coloured tile of a deployment cell; the colour is passed on to the tile's model on the same object.</summary>
public sealed class GroundTile : Component
{
    private Vector4 _color = Vector4.One;
    private ModelRenderer? _model;

    /// <summary>Red, green, blue and alpha, each 0 to 1.</summary>
    public Vector4 color
    {
        get => _color;
        set
        {
            _color = value;
            _model ??= GetComponent<ModelRenderer>();
            if (_model == null) return;
            _model.Tint = System.Drawing.Color.FromArgb(255, ToByte(value.X), ToByte(value.Y), ToByte(value.Z));
            _model.Alpha = value.W;
        }
    }

    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
