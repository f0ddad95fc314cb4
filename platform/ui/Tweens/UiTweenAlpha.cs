namespace QuietLantern.Platform.UI;

/// <summary>Fades the widget or panel on its object between two alphas; the children follow through alpha inheritance.</summary>
public sealed class UiTweenAlpha : UiTweener
{
    private IAlphaTarget? _target;

    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    /// <summary>What is faded; the object's widget, else its panel, when not set.</summary>
    public IAlphaTarget? Target
    {
        get => _target ??= (IAlphaTarget?)GameObject.GetComponent<Widget>() ?? GameObject.GetComponent<UiPanel>();
        set => _target = value;
    }

    protected override void Apply(float eased)
    {
        if (Target is { } t) t.Alpha = From + (To - From) * eased;
    }
}
