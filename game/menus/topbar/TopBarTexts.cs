namespace QuietLantern.Game;

/// <summary>The texts of the top bar, the tabs and the level-up panel, word for word.</summary>
public static class TopBarTexts
{
    public const string Level = "Level ";
    // Captions the design leaves to the scene.
    public const string LevelUpTitle = "Level Up!";
    public const string LevelUpBonus = "+100";
    public const string Continue = "OK";
    public const string Castle = "Castle";
    public const string Map = "Map";
    public const string Home = "Home";
    public const string Heroes = "Heroes";
    public const string Chat = "Chat";
    public const string Campaign = "Campaign";
    public const string Start = "Start";
}
