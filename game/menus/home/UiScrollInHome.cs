namespace QuietLantern.Game;

/// <summary>The side menus of the home screen. The home base fills it.</summary>
public partial class UiScrollInHome
{
}
