namespace QuietLantern.Game;

/// <summary>How a hero fights, a template value shown by the menus.</summary>
public enum ClassHero
{
    Melee = 0,
    Ranged = 1,
}
