using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>Scrolls the picture of its object (water, clouds) by a fixed speed per second of scaled time.</summary>
public sealed class ScrollTexture : Behaviour
{
    public float scrollX = 0.5f;
    public float scrollY = 0.5f;
    /// <summary>The picture on the same object.</summary>
    public UiTexture? rend;

    protected override void Start() => rend = GameObject.GetComponent<UiTexture>();

    protected override void Update()
    {
        if (rend == null) return;
        float t = Time.TimeSinceStart;
        rend.UvOffset = new Vector2(t * scrollX, t * scrollY);
    }
}
