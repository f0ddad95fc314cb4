namespace QuietLantern.Game;

/// <summary>The captions of the castle tab's entries.</summary>
public static class CastleTexts
{
    public const string Summon = "Summon";
    public const string Evolve = "Evolve";
    public const string Combine = "Combine";
}
