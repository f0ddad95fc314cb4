using System.Globalization;

namespace QuietLantern.Platform.UI;

/// <summary>Animates the gallery's progress bar and radial fill in real time, looping every few seconds.</summary>
public sealed class UiGalleryDemo : Behaviour
{
    public UiProgressBar? Bar { get; set; }
    public UiSprite? Radial { get; set; }
    public UiLabel? Percent { get; set; }
    /// <summary>Seconds for one fill from empty to full.</summary>
    public float Period { get; set; } = 4f;

    protected override void Update()
    {
        float v = Time.UnscaledTime / Period % 1f;
        if (Bar is not null) Bar.Value = v;
        if (Radial is not null) Radial.FillAmount = v;
        if (Percent is not null) Percent.Text = ((int)(v * 100)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
