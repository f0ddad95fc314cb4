namespace QuietLantern.Game;

/// <summary>The side of a fighter: the player's first legion or the enemy's second.</summary>
public enum TypePlayer
{
    Player1 = 0,
    Player2 = 1,
}
