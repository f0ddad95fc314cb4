using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The frame-time overlay: a smoothed frame time and rate in red at the top left; F3 shows and hides it.</summary>
public sealed class ShowFps : Behaviour
{
    private float _deltaTime;

    public bool Shown { get; set; }
    public int TargetFrameRate { get; private set; }

    /// <summary>The last text drawn, for tests.</summary>
    public string Text { get; private set; } = "";

    protected override void Awake() => TargetFrameRate = 60;

    protected override void Update()
    {
        _deltaTime += (Time.UnscaledDeltaTime - _deltaTime) * 0.1f;
        if (Input.GetKeyDown(Key.F3)) Shown = !Shown;
        if (!Shown) return;
        var ms = _deltaTime * 1000f;
        var fps = 1f / _deltaTime;
        Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
        OverlayText.Draw(Text, 8, 8, Math.Max(10, Screen.Height / 50), System.Drawing.Color.Red);
    }
}
