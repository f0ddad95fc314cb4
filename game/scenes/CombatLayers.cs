namespace QuietLantern.Game.Scenes;

/// <summary>The physics layers of the battle field.</summary>
public static class CombatLayers
{
    public const int Units = 8;
    public const int Ground = 9;
    public const int Obstacles = 10;
    public const int GroundMask = 1 << Ground;
    public const int ObstacleMask = 1 << Obstacles;
}
