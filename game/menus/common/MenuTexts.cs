namespace QuietLantern.Game;

/// <summary>Texts of the scene controller itself.</summary>
public static class MenuTexts
{
    /// <summary>The name of a player not signed in with the social network, followed by the backend player id.</summary>
    public const string PlayerName = "Player";
}
