using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The frame-time overlay: a smoothed real frame time and rate in red at the top left; F3 shows and hides it. At
/// creation it sets the host's frame-pacing target to 60 draws a second.
/// </summary>
public sealed class ShowFps : Behaviour
{
    private float _deltaTime;

    /// <summary>The draws per second the host paces itself to once this overlay exists.</summary>
    public const int TargetFrameRate = 60;

    public bool Shown { get; set; }

    /// <summary>The last text drawn, for tests.</summary>
    public string Text { get; private set; } = "";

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
        OverlayText.Draw(Text, 8, 8, Math.Max(10, Screen.Height / 50), System.Drawing.Color.Red);
    }
}
