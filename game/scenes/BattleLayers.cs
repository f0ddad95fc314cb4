namespace QuietLantern.Game.Scenes;

/// <summary>The physics layers and tags the battle world adds to the field's (units, ground, obstacles).</summary>
public static class BattleLayers
{
    /// <summary>Deployment cells and hero slots: drops are aimed at this layer.</summary>
    public const int GroundUnit = 11;
    /// <summary>The pick-up colliders of squads and hero holders (on a child of the unit).</summary>
    public const int Squad = 12;
    public const int GroundUnitMask = 1 << GroundUnit;
    public const int SquadMask = 1 << Squad;
    /// <summary>Squads carry it; hero holders do not.</summary>
    public const string SquadTag = "Squad";
    public const string SquadPositionTag = "SquadPosition";
    public const string HeroPositionTag = "HeroPosition";
}
