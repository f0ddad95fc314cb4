namespace QuietLantern.Game;

/// <summary>The texts of the heroes screen, hero evolution and combination, word for word.</summary>
public static class HeroTexts
{
    public const string Title = "Heroes";
    public const string Owned = "Your heroes";
    public const string NotOwned = "Not yet recruited";
    public const string Slash = "/";
    /// <summary>Icon sprites of a quality are this followed by the quality's frame name ("IconCardBlue").</summary>
    public const string QualityIconPrefix = "Icon";
    public const string LevelUp = "Level up";
    /// <summary>Shown when the hero's quality caps its level: evolving raises the cap.</summary>
    public const string NeedBetterQuality = "Evolve this hero to raise its level further";
    /// <summary>Shown at the highest level of all.</summary>
    public const string IsMaxLevel = "Highest level reached";
    public const string NotOwnedDetail = "Summon this hero in the summon house to recruit it.";
    public const string Health = "HP";
    public const string Attack = "Attack";
    public const string Armor = "Armor";
    public const string AttackSpeed = "Attack speed";
    public const string Skills = "Skills";
    public const string Back = "Back";

    // ---- evolution ----
    public const string EvolveTitle = "Evolve";
    public const string EvolveHint = "Choose a hero, then the heroes its evolution consumes.";
    public const string Evolve = "Evolve";
    public const string Preview = "Compare";
    public const string Now = "Now";
    public const string Next = "Next";
    public const string Consumed = "Consumed";

    // ---- combination ----
    public const string ConstrueTitle = "Combine";
    public const string ConstrueHint = "Pick up to 12 heroes to combine.";
    public const string AutoSelect = "Auto";
    public const string Construe = "Combine";
    public const string ConstrueQuestion = "The chosen heroes leave your roster for good.";
    public const string Confirm = "Confirm";
    public const string Cancel = "Cancel";
}
