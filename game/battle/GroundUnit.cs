using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>One cell of a deployment grid (or the hero slot): its number, its tile and what stands on it.</summary>
public sealed class GroundUnit : Behaviour
{
    /// <summary>Tile alpha of an enabled cell up to <see cref="Manager.FewCellsLastLevel"/>.</summary>
    public const float AlphaEarly = 0.5f;
    /// <summary>Tile alpha of every cell from the level after it.</summary>
    public const float AlphaLate = 0.28f;
    /// <summary>Tile alpha of a disabled cell in the early levels.</summary>
    public const float AlphaDisabled = 0.14f;

    /// <summary>Cell number 0 to 48 (7 × row + column); 0 for the hero slot.</summary>
    public int ID;
    public GroundTile? sprite;
    public SquadController? squad;
    public HeroPosition? heroPosition;

    /// <summary>The resting colour: white, fainter from level 5 on.</summary>
    public void SetDefault()
    {
        if (sprite == null) return;
        var level = GameController.instance?.LevelPlay ?? 1;
        sprite.color = new Vector4(1, 1, 1, level < Manager.FewCellsLastLevel + 1 ? AlphaEarly : AlphaLate);
    }

    /// <summary>The hover colour: opaque red.</summary>
    public void SetSelected()
    {
        if (sprite != null) sprite.color = new Vector4(1, 0, 0, 1);
    }
}
