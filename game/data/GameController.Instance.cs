namespace QuietLantern.Game;

/// <summary>
/// Stand-in for the profile object's single instance until the player profile lands; the profile's own file
/// declares <see cref="instance"/> and replaces this one.
/// </summary>
public partial class GameController
{
    public static GameController? instance;
}
