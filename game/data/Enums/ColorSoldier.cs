namespace QuietLantern.Game.Data;

/// <summary>The colour (rarity) of a soldier type.</summary>
public enum ColorSoldier
{
    Blue = 0,
    Violet = 1,
    Yellow = 2,
    Red = 3,
}
