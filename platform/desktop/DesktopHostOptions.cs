namespace QuietLantern.Platform.Desktop;

/// <summary>How the desktop host opens its window and when it stops.</summary>
public sealed class DesktopHostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Quiet Lantern";
    /// <summary>Ask for 4× multisampling (off by default: on a software rasteriser it costs a quarter of the frame rate).</summary>
    public bool Multisample { get; init; }
    /// <summary>Exit after this many engine frames; 0 runs until the window closes.</summary>
    public long MaxFrames { get; init; }
    /// <summary>With <see cref="MaxFrames"/>, the last drawn frame is saved here as PNG.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Start with the navigation look (graph cells, paths, agents) shown; F4 toggles it.</summary>
    public bool ShowNavigation { get; init; }
    /// <summary>At most this many engine frames run per drawn frame when drawing falls behind.</summary>
    public int MaxFramesPerRender { get; init; } = 4;
    /// <summary>Write the stack trace of a fault to the log as well as its one line (the setting debug.stacktraces).</summary>
    public bool StackTraces { get; init; }
}
