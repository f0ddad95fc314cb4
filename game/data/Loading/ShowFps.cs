using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The frame-time overlay: a smoothed real time per drawn frame and its rate in red at the top left, and under it what the last
/// drawn frame submitted (parts, particles, shadows, instanced draws, the time spent handing it over); F3 shows and
/// hides it. At creation it sets the host's frame-pacing target to 60 draws a second.
/// </summary>
public sealed class ShowFps : Behaviour
{
    private float _deltaTime;
    private long _lastDrawn = -1;
    private double _lastDrawTime;

    /// <summary>The draws per second the host paces itself to once this overlay exists.</summary>
    public const int TargetFrameRate = 60;

    public bool Shown { get; set; }

    /// <summary>The last text drawn, for tests.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The last line of what the frame submitted.</summary>
    public string Detail { get; private set; } = "";

    protected override void Awake() => Engine.Current.TargetFrameRate = TargetFrameRate;

    protected override void Update()
    {
        // Real time between drawn frames: what the player sees, slow stretches included. A window that falls behind
        // runs several engine frames per draw, so the engine's own frame time would show a rate never drawn.
        var sample = DrawInterval();
        if (sample > 0f) _deltaTime += (sample - _deltaTime) * 0.1f;
        if (Input.GetKeyDown(Key.F3)) Shown = !Shown;
        if (!Shown) return;
        var ms = _deltaTime * 1000f;
        var fps = 1f / _deltaTime;
        Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
        var size = Math.Max(10, Screen.Height / 50);
        OverlayText.Draw(Text, 8, 8, size, System.Drawing.Color.Red);
        var d = Engine.Current.Rendering.LastDraw;
        Detail = string.Format(CultureInfo.InvariantCulture, "{0} parts, {1} particles, {2} shadows, {3} draws, {4:0.0} ms submit",
            d.Parts, d.Particles, d.Shadows, d.Draws, d.SubmitMilliseconds);
        OverlayText.Draw(Detail, 8, 8 + size * 1.3f, size * 0.7f, System.Drawing.Color.Red);
    }

    // The mean real time per drawn frame since the last frame that saw a draw, 0 when none was drawn since; a host that
    // draws nothing (headless) gives the engine frame's real time.
    private float DrawInterval()
    {
        var drawn = Engine.Current.Rendering.FramesDrawn;
        if (drawn == 0) return Time.RealDeltaTime;
        var now = Time.RealTimeSinceStartup;
        float interval = _lastDrawn >= 0 && drawn > _lastDrawn ? (float)((now - _lastDrawTime) / (drawn - _lastDrawn)) : 0f;
        if (drawn != _lastDrawn) { _lastDrawn = drawn; _lastDrawTime = now; }
        return interval;
    }
}
