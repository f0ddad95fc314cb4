namespace QuietLantern.Game;

/// <summary>The shop. The shop fills it.</summary>
public partial class UiShop
{
}
