/*
 * Carries a hero's stats in one flat record that serves both as a table row for a level and as the
 * combined result for a level and quality, so the type alone does not tell a holder which it has.
 */
namespace QuietLantern.Game.Data;

/// <summary>A hero's base stats at one level; also the combined stats at a level and quality.</summary>
public sealed class DataHeroUpgradeLevel
{
    public int id;
    public int level;
    public float hp;
    public float attack;
    public float armor;
    public float speedAttack;
    public float speedMove;
    public float range;
    public float blastRadius;
    public float blastDamage;
    public float crititcal;
    public float dodge;
    public float haste;
    public float magicResist;
    public float lifeSteal;

    /// <summary>
    /// The thirteen stats are consecutive floats, so two swapped arguments still compile; check a
    /// call against this order, for example blastRadius before blastDamage.
    /// </summary>
    public DataHeroUpgradeLevel(int id, int level, float hp, float attack, float armor, float speedAttack, float speedMove, float range, float blastRadius, float blastDamage, float crititcal, float dodge, float haste, float magicResist, float lifeSteal)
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
        this.blastDamage = blastDamage;
        this.crititcal = crititcal;
        this.dodge = dodge;
        this.haste = haste;
        this.magicResist = magicResist;
        this.lifeSteal = lifeSteal;
    }
}
