namespace QuietLantern.Game.Scenes;

/// <summary>
/// The campaign map's camera constants, in the menu rig's local units (100 to one map unit): the preset's z for the
/// current level's dot, and the two bounds of drag scrolling. The rig and the map scene are laid out so these hold.
/// </summary>
public static class CampaignCamera
{
    /// <summary>Local camera z per map unit of the current dot's z from the first dot's.</summary>
    public const float ZPerMapUnit = -100f;
    /// <summary>The preset's z at the first dot.</summary>
    public const float ZAtFirstDot = -89690f;
    /// <summary>Dragging stops at these local z: below the lower only upward moves, above the upper only downward.</summary>
    public const float LowerBound = -88373.7265625f;
    public const float UpperBound = 899848.6f;

    /// <summary>The preset's z for a dot <paramref name="dz"/> map units from the first dot along z.</summary>
    public static float PresetZ(float dz) => dz * ZPerMapUnit + ZAtFirstDot;
}
