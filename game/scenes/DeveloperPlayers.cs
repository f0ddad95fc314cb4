using QuietLantern.Game.Data;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Prepared players for trying screens by hand: the values a preset writes over a player's stored record (the
/// backend's player data, in the form the game sends it), so the next start restores them as a returning player's.
/// </summary>
public static class DeveloperPlayers
{
    public const string Heroes = "heroes";

    public static IReadOnlyList<string> Names { get; } = [Heroes];

    /// <summary>The record values of a preset, or null for an unknown name.</summary>
    public static OrderedDictionary<string, object>? Values(string name) => name switch
    {
        Heroes => HeroesPlayer(),
        _ => null,
    };

    // Campaign 40 (the summon house and the evolution open), money for level-ups and a pity run, a point bar near its
    // box, and heroes to level, evolve (a Violet one with a Violet copy of itself and another Violet hero, which its
    // requirement rows take) and combine.
    private static OrderedDictionary<string, object> HeroesPlayer()
    {
        DisposeHero[] heroes =
        [
            new(0, 0, (int)QualityHero.Violet, 12),
            new(1, 0, (int)QualityHero.Violet, 3),
            new(2, 1, (int)QualityHero.Violet, 6),
            new(3, 3, (int)QualityHero.Blue, 4),
            new(4, 4, (int)QualityHero.Blue, 2),
        ];
        return new OrderedDictionary<string, object>
        {
            ["LevelPlay"] = 40,
            ["Gold"] = 250000,
            ["Diamond"] = 6000,
            ["ScrollSummonHero"] = 0,
            ["IndexRollCardHero"] = 0,
            ["AmountGiftSummonCurrent"] = 160,
            ["IsFirstTimeGetHeroInSummon"] = -1,
            ["LevelTownCenter"] = 5, ["LevelBarracks"] = 5, ["LevelArcheryRange"] = 5, ["LevelStable"] = 5, ["LevelSiegeWorkshop"] = 5, ["LevelTemple"] = 5,
            ["DisposeHero"] = RecordText.JsonArray(heroes.Select(RecordText.Of)),
        };
    }
}
