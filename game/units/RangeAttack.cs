namespace QuietLantern.Game;

/// <summary>Whether a soldier strikes from afar or hand to hand.</summary>
public enum RangeAttack
{
    Ranged = 0,
    Melee = 1,
}
