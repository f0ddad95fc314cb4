using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>
/// Stand-in for the profile values the data facade reads, until the player profile lands; the profile's own
/// properties replace this file.
/// </summary>
public partial class GameController
{
    public int LevelPlay { get; set; } = 1;
    public int LevelPlayer { get; set; } = 1;
    public int IndexDailyMissionCurrent { get; set; }
    public int IndexRollCardSoldier { get; set; }

    /// <summary>The colours of the unlocked soldier types of buildings 1 to 5.</summary>
    public List<ColorSoldier> ListColorSoldierHaveCurrent() => [.. ColoursOwned];

    internal List<ColorSoldier> ColoursOwned { get; set; } = [ColorSoldier.Blue];
}
