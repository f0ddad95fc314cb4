namespace QuietLantern.Game.Data;

/// <summary>The two kinds of card.</summary>
public enum TypeCard
{
    Soldier = 0,
    Hero = 1,
}
