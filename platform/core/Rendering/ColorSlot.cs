namespace QuietLantern.Platform;

/// <summary>Where a part takes its colour from: a fixed colour, the renderer's side colour, or a shared material colour.</summary>
public enum ColorSlot
{
    /// <summary>The part's own colour.</summary>
    Fixed,
    /// <summary>The side (army) colour of the renderer.</summary>
    Side,
    /// <summary>A darker shade of the side colour.</summary>
    SideDark,
    Skin,
    Metal,
    Wood,
    Cloth,
    /// <summary>The trim colour of the renderer's side: plumes, rims, sashes, banners.</summary>
    Trim,
    /// <summary>The part's own colour, unlit and added to what lies behind it: fire, sparks, magic.</summary>
    Glow,
    /// <summary>The side colour, unlit and added to what lies behind it.</summary>
    SideGlow,
}
