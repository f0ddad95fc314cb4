namespace QuietLantern.Platform;

/// <summary>How a model fights and moves, which picks its attack and run curves.</summary>
public enum PoseStyle
{
    /// <summary>An overhead weapon swing; walks (or gallops when mounted).</summary>
    Swing,
    /// <summary>A forward thrust of a spear or lance.</summary>
    Thrust,
    /// <summary>A bow drawn at arm's length and loosed.</summary>
    Draw,
    /// <summary>A staff raised forward with both arms.</summary>
    Cast,
    /// <summary>A machine: its wheels (the legs) roll and its arm (the weapon) throws.</summary>
    Launch,
}
