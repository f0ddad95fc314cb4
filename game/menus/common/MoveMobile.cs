using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Reads the screen's shape at creation and says which side the canvas fits: its height on screens wider than 16:9,
/// its width otherwise. The toolkit's canvas always letterboxes to fit, so <see cref="matchWidthOrHeight"/> is the
/// answer a screen's layout can read, not a setting of the toolkit.
/// </summary>
public sealed class MoveMobile : Behaviour
{
    public const float WideAspect = 1.7777778f;

    public Transform? rt;
    public float width;
    public float height;
    /// <summary>1 to match the height (wider than 16:9), 0 to match the width.</summary>
    public float matchWidthOrHeight;

    protected override void Awake()
    {
        width = Screen.Width;
        height = Screen.Height;
        rt = Transform;
        matchWidthOrHeight = width / height > WideAspect ? 1 : 0;
    }
}
