using System.Numerics;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// The part of the window a later window camera's picture can cover: the screen rectangle round every drawn part's
/// box and every blob shadow, so the picture is cleared, drawn and laid over there only. Outside it the picture is
/// fully transparent, and laying it over changes no pixel; on a software rasteriser the full-window picture was a
/// large share of a menu frame.
/// </summary>
internal sealed partial class WorldRenderer
{
    // Rounds the rectangle out past the pixels a triangle edge may touch.
    private const int OverlayMarginPixels = 2;


    /// <summary>A window rectangle in render pixels, top-down.</summary>
    private readonly record struct PixelArea(int X, int Y, int Width, int Height);

    /// <summary>
    /// The window rectangle (render pixels, top-down) the batch's parts and shadows can cover through the camera;
    /// the whole window when any of them reaches the camera's plane; false when none of it is in the window.
    /// </summary>
    private bool OverlayArea(Camera camera, ModelBatch batch, int width, int height, out PixelArea area)
    {
        area = new PixelArea(0, 0, width, height);
        // A camera drawing a root's models places them in the root's space, not the world's.
        if (camera.DrawRoot != null || width <= 0 || height <= 0) return true;
        var toCamera = camera.WorldToCamera;
        var bounds = new ScreenBounds(camera, width / (float)height);
        for (int s = 0; s < Shapes.Length; s++)
            for (int lod = 0; lod < ModelBatch.LodCount; lod++)
            {
                var box = _meshes.BoxOf(Shapes[s], lod);
                for (int pass = 0; pass <= (int)RenderPass.Glow; pass++)
                {
                    var instances = batch.Instances(Shapes[s], (RenderPass)pass, lod);
                    for (int i = 0; i < instances.Length; i++)
                        if (!AddBox(ref bounds, ModelBatch.MatrixOf(instances[i]) * toCamera, box.Min, box.Max)) return true;
                }
            }
        var shadows = batch.Shadows;
        for (int i = 0; i < shadows.Length; i++)
            if (!AddBox(ref bounds, ModelBatch.MatrixOf(shadows[i]) * toCamera, new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f))) return true;
        if (!bounds.Any) return false;
        // Normalised device coordinates (y up) to window pixels (y down), rounded outwards.
        int x0 = Math.Max(0, (int)MathF.Floor((bounds.MinX + 1) / 2 * width) - OverlayMarginPixels);
        int x1 = Math.Min(width, (int)MathF.Ceiling((bounds.MaxX + 1) / 2 * width) + OverlayMarginPixels);
        int y0 = Math.Max(0, (int)MathF.Floor((1 - bounds.MaxY) / 2 * height) - OverlayMarginPixels);
        int y1 = Math.Min(height, (int)MathF.Ceiling((1 - bounds.MinY) / 2 * height) + OverlayMarginPixels);
        if (x1 <= x0 || y1 <= y0) return false;
        area = new PixelArea(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    // False when a corner of the box reaches the camera's plane (its picture then is not a bounded rectangle).
    private static bool AddBox(ref ScreenBounds bounds, in Matrix4x4 toCamera, Vector3 min, Vector3 max)
    {
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, (c & 2) == 0 ? min.Y : max.Y, (c & 4) == 0 ? min.Z : max.Z);
            if (!bounds.Add(Vector3.Transform(corner, toCamera))) return false;
        }
        return true;
    }

    /// <summary>The normalised device rectangle round camera-space points, as the library projects them.</summary>
    private struct ScreenBounds
    {
        private readonly bool _orthographic;
        private readonly float _near, _scaleX, _scaleY;
        public float MinX, MinY, MaxX, MaxY;
        public bool Any;

        public ScreenBounds(Camera camera, float aspect)
        {
            _orthographic = camera.Orthographic;
            _near = camera.NearClip;
            if (_orthographic)
            {
                float half = MathF.Max(camera.OrthographicSize, 1e-4f);
                _scaleY = 1 / half;
            }
            else _scaleY = 1 / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2);
            _scaleX = _scaleY / aspect;
            MinX = MinY = float.MaxValue;
            MaxX = MaxY = float.MinValue;
            Any = false;
        }

        public bool Add(Vector3 c)
        {
            float x = c.X * _scaleX, y = c.Y * _scaleY;
            if (!_orthographic)
            {
                if (c.Z <= _near * 0.5f) return false;
                x /= c.Z;
                y /= c.Z;
            }
            MinX = MathF.Min(MinX, x); MaxX = MathF.Max(MaxX, x);
            MinY = MathF.Min(MinY, y); MaxY = MathF.Max(MaxY, y);
            Any = true;
            return true;
        }
    }
}
