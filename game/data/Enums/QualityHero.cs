namespace QuietLantern.Game.Data;

/// <summary>The evolution quality of a hero, in evolution order.</summary>
public enum QualityHero
{
    Blue = 0,
    Blue1 = 1,
    Violet = 2,
    Violet1 = 3,
    Yellow = 4,
    Yellow1 = 5,
    Red = 6,
    Red1 = 7,
    Platinum = 8,
    Platinum1 = 9,
    Platinum2 = 10,
    Platinum3 = 11,
    Platinum4 = 12,
}
