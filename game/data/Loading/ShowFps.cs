using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The frame-time overlay: a smoothed real frame time and rate in red at the top left, and under it what the last
/// drawn frame submitted (parts, particles, shadows, instanced draws, the time spent handing it over); F3 shows and
/// hides it. At creation it sets the host's frame-pacing target to 60 draws a second.
/// </summary>
public sealed class ShowFps : Behaviour
{
    private float _deltaTime;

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
        // Real frame time: what the player sees, slow stretches included.
        _deltaTime += (Time.RealDeltaTime - _deltaTime) * 0.1f;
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
}
