namespace QuietLantern.Game;

/// <summary>Whether a fighter is a hero or a soldier.</summary>
public enum TypeCharacter
{
    Hero = 0,
    Troop = 1,
}
