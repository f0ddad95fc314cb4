namespace QuietLantern.Game.Data;

/// <summary>What evolving a hero from one quality to the next consumes (at most two slots).</summary>
public sealed class DataHeroNeedToUpgradeQuality
{
    public int ID;
    public QualityHero QualityFrom;
    public QualityHero QualityTo;
    public List<DataDetailHeroNeedToUpgradeQuality> ListDataDetailHeroNeedToUpgradeQualities;

    public DataHeroNeedToUpgradeQuality(int ID, QualityHero QualityFrom, QualityHero QualityTo, List<DataDetailHeroNeedToUpgradeQuality> ListDataDetailHeroNeedToUpgradeQualities)
    {
        this.ID = ID;
        this.QualityFrom = QualityFrom;
        this.QualityTo = QualityTo;
        this.ListDataDetailHeroNeedToUpgradeQualities = ListDataDetailHeroNeedToUpgradeQualities;
    }
}
