using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The battle's templates on the profile object and the current campaign level's row.</summary>
public partial class GameController
{
    /// <summary>Soldier templates by soldier type ID.</summary>
    public Template?[] troopPrefabs = [];
    /// <summary>Hero templates by hero ID.</summary>
    public Template[] heroPrefabs = [];
    /// <summary>The squad template (a <see cref="SquadController"/>).</summary>
    public Template? squadPrefab;
    /// <summary>The hero holder template (a <see cref="HeroPosition"/>).</summary>
    public Template? heroPositionPrefab;

    /// <summary>The last authored campaign level (at least 1): the campaign ends there.</summary>
    public int LastLevel => Math.Max(1, allLevel.dataLevels.Count);

    /// <summary>The row of the current campaign level, or null when <see cref="LevelPlay"/> is outside the authored levels.</summary>
    public DataLevel? CurrentLevelRow()
    {
        var index = LevelPlay - 1;
        var levels = allLevel.dataLevels;
        return index >= 0 && index < levels.Count ? levels[index] : null;
    }
}
