/*
 * Carries one soldier type's numbers for a single level, stored as given; DataCharacterUpgrade2
 * gathers these records into a list that starts at level 1.
 */
namespace QuietLantern.Game.Data;

/// <summary>A soldier type's stats, squad size and card price at one level.</summary>
public sealed class DataCharacterUpgrade
{
    public int id;
    /// <summary>
    /// Levels count from 1: RosterCheck clamps a stored card to 1 up to MaxLevelSoldierUpgrade, so
    /// a stored level 0 becomes 1.
    /// </summary>
    public int level;
    public float hp;
    public float attack;
    public float armor;
    public float speedAttack;
    public float speedMove;
    public float range;
    public float blastRadius;
    public int amount;
    public int Cost;

    public DataCharacterUpgrade(int id, int level, float hp, float attack, float armor, float speedAttack, float speedMove, float range, float blastRadius, int amount, int Cost)
    {
        this.id = id;
        this.level = level;
        this.hp = hp;
        this.attack = attack;
        this.armor = armor;
        this.speedAttack = speedAttack;
        this.speedMove = speedMove;
        this.range = range;
        this.blastRadius = blastRadius;
        this.amount = amount;
        this.Cost = Cost;
    }
}
