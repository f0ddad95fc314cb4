namespace QuietLantern.Platform;

/// <summary>A pending or finished capture of the screen to a PNG file.</summary>
public sealed class ScreenCaptureRequest(string path, bool rgb = false)
{
    public string Path { get; } = path;
    /// <summary>Written as RGB, 8 bits a channel, without the alpha channel.</summary>
    public bool Rgb { get; } = rgb;
    public bool IsDone { get; private set; }
    public bool Succeeded { get; private set; }

    /// <summary>Called by the host once the file was written (or could not be).</summary>
    public void Complete(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
    }
}

/// <summary>Asks the host to save the next drawn frame as a PNG file, after everything is drawn and before it is shown.</summary>
public static class ScreenCapture
{
    /// <summary>Queues a capture; a routine can wait until <see cref="ScreenCaptureRequest.IsDone"/>.</summary>
    public static ScreenCaptureRequest Request(string path, bool rgb = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var request = new ScreenCaptureRequest(System.IO.Path.GetFullPath(path), rgb);
        Engine.Current.Rendering.Captures.Enqueue(request);
        return request;
    }
}
