namespace QuietLantern.Game.Scenes;

/// <summary>The physics layers of the menu world (beside the battle's 8 to 12).</summary>
public static class MenuLayers
{
    /// <summary>The training buildings' box colliders: a tap aimed at this layer selects a building.</summary>
    public const int HomeBuilding = 14;
    public const int HomeBuildingMask = 1 << HomeBuilding;
}
