namespace QuietLantern.Game;

/// <summary>The lucky wheel. The wheel fills it.</summary>
public partial class UiSpin
{
    // The wheel fills this: the home screen's dot when a spin is free.
    public virtual void ShowNotificationIfHaveSpin() { }

    // The wheel fills this: its spin buttons after the tickets changed.
    public virtual void SetBtnSpin() { }
}
