using System.Globalization;

namespace QuietLantern.Game;

/// <summary>The fight HUD's texts and sprite names, word for word, and number texts made once so a battle's counters allocate nothing.</summary>
public static class HudTexts
{
    public const string AutoOn = "Auto: ON";
    public const string AutoOff = "Auto: OFF";
    public const string SpriteAutoOn = "AutoOn";
    public const string SpriteAutoOff = "AutoOff";
    public const string SpriteSpeedOn = "SpeedOn";
    public const string SpriteSpeedOff = "SpeedOff";
    public const string LevelPrefix = "Level ";
    /// <summary>Before the count of spawn charges.</summary>
    public const string ChargesPrefix = "X";
    public const string Fight = "Fight";
    public const string Barracks = "Barracks";
    public const string Spawn = "Reinforce";
    public const string PauseTitle = "Paused";
    public const string Continue = "Continue";
    public const string Replay = "Replay";
    public const string Home = "Home";
    public const string Heroes = "Heroes";
    public const string Deployment = "Deploy";
    public const string Roll = "Recruit";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";
    public const string Next = "Next";
    public const string TimesThree = "x3";
    public const string ReplayStronger = "Replay x1.5";
    public const string Recall = "Recall";
    public const string HeroesTab = "Heroes";
    public const string SoldiersTab = "Soldiers";
    public const string RollTitle = "Recruit a soldier";
    public const string RollBuy = "Recruit";
    public const string Close = "Close";
    public const string NewCard = "New card!";
    public const string Recruited = "Recruited";
    public const string Gift = "Gift";
    public const string Star = "Star ";

    // Log lines of the pause panel.
    public const string LogPauseOn = "Active Pnl Pause";
    public const string LogPauseOff = "UnActive Pnl Pause";

    private const int Cached = 1000;
    private static readonly string[] Numbers = Make("");
    private static readonly string[] Charges = Make(ChargesPrefix);

    private static string[] Make(string prefix)
    {
        var texts = new string[Cached];
        for (int i = 0; i < Cached; i++) texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>The number in decimal (invariant); counts a battle meets come from a table made once.</summary>
    public static string Number(int n) => n >= 0 && n < Cached ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"X" followed by the count of spawn charges.</summary>
    public static string ChargesText(int n) => n >= 0 && n < Cached ? Charges[n] : ChargesPrefix + n.ToString(CultureInfo.InvariantCulture);

    public static string LevelText(int level) => LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
}
