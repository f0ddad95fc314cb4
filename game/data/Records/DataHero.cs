/*
 * Describes one hero as a mutable record; with the hero tables read, RosterCheck rejects a stored
 * hero card when GetDataHero returns null for it.
 */
namespace QuietLantern.Game.Data;

/// <summary>One hero: property, starting and highest quality, mana, name and origin.</summary>
public sealed class DataHero
{
    public int id;
    public PropertyHero property;
    public QualityHero maxQuality;
    public QualityHero quality;
    public float mana;
    public float manaRegeneration;
    public string name;
    public OriginHero origin;
    /// <summary>
    /// Stays null after construction until something assigns it, so readers must allow for null.
    /// </summary>
    public float[]? probabilityAttack;

    /// <summary>
    /// Takes quality before maxQuality, the reverse of the field order; both share one type, so a
    /// swap compiles.
    /// </summary>
    public DataHero(int id, PropertyHero property, QualityHero quality, QualityHero maxQuality, float mana, float manaRegeneration, string name, OriginHero origin)
    {
        this.id = id;
        this.property = property;
        this.quality = quality;
        this.maxQuality = maxQuality;
        this.mana = mana;
        this.manaRegeneration = manaRegeneration;
        this.name = name;
        this.origin = origin;
    }
}
