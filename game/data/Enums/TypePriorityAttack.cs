namespace QuietLantern.Game.Data;

/// <summary>The targeting rules a soldier type weighs when it picks a target.</summary>
public enum TypePriorityAttack
{
    Nearest = 0,
    LeastHealth = 1,
    Ranged = 2,
    Melee = 3,
    RangedSpread = 4,
    MeleeSpread = 5,
    Spread = 6,
    Priest = 7,
    Random = 8,
    MeleeInfantry = 9,
    RangedInfantry = 10,
    MeleeCavalry = 11,
    RangedCavalry = 12,
}
