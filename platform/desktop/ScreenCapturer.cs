using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>Fulfils screen capture requests from the drawn back buffer, after everything is drawn and before presenting.</summary>
internal static class ScreenCapturer
{
    /// <summary>Writes every pending capture; false when any failed (each failure is logged).</summary>
    public static bool FulfilPending(RenderWorld world)
    {
        if (world.PendingCaptures == 0) return true;
        // Pixels still in the draw batch must reach the buffer before it is read.
        Rlgl.DrawRenderBatchActive();
        bool allSaved = true;
        while (world.TryTakeCapture(out var request))
        {
            bool ok = Save(request.Path, request.Rgb);
            request.Complete(ok);
            allSaved &= ok;
        }
        return allSaved;
    }

    /// <summary>Saves what has been drawn so far to <paramref name="path"/> (outside the engine's requests, e.g. a fault notice).</summary>
    public static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        return Save(path);
    }

    private static bool Save(string path, bool rgb = false)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            try
            {
                if (rgb) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                if (Raylib.ExportImage(image, path)) return true;
                Log.Error($"screen capture could not be written to {path}");
                return false;
            }
            finally { Raylib.UnloadImage(image); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screen capture to {path} failed: {e.Message}");
            return false;
        }
    }
}
