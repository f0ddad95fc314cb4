namespace QuietLantern.Game;

/// <summary>The first reward panel. The reward panels fill it.</summary>
public partial class UiGiftPanel
{
}
