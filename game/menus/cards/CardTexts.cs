namespace QuietLantern.Game;

/// <summary>The texts and sprite names the cards show, as the art and the screens name them.</summary>
public static class CardTexts
{
    /// <summary>Before the level number: "Lv.6".</summary>
    public const string LevelPrefix = "Lv.";
    /// <summary>Before the level number of a soldier's badge sprite: "IcLv6".</summary>
    public const string LevelBadgePrefix = "IcLv";
    public const string FrameBlue = "CardBlue";
    public const string FramePurple = "CardPurple";
    public const string FrameYellow = "CardYellow";
    public const string FrameRed = "CardRed";
    public const string FramePlatinum = "CardPlatinum";
    /// <summary>The blank portrait of an evolution slot not bound to a hero.</summary>
    public const string PortraitNone = "None";
}
