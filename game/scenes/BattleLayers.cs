namespace QuietLantern.Game.Scenes;

/// <summary>The physics layers and tags the battle world adds to the field's (units, ground, obstacles).</summary>
public static class BattleLayers
{
    /// <summary>Deployment cells and hero slots: drops are aimed at this layer.</summary>
    public const int GroundUnit = 11;
    /// <summary>Squads on the field, picked up by deployment.</summary>
    public const int Squad = 12;
    public const int GroundUnitMask = 1 << GroundUnit;
    public const string SquadPositionTag = "SquadPosition";
    public const string HeroPositionTag = "HeroPosition";
}
