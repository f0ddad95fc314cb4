namespace QuietLantern.Game;

/// <summary>Settings and gift codes. The settings panel fills it.</summary>
public partial class UiSetting
{
    // The settings panel fills this: the social account's button state.
    public virtual void SetConnectFb(bool connected) { }
}
