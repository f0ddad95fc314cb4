namespace QuietLantern.Game.Data;

/// <summary>One material slot of an evolution: how many heroes of which quality, and whether of the same hero.</summary>
public sealed class DataDetailHeroNeedToUpgradeQuality
{
    public QualityHero QualityNeed;
    public int Amount;
    public bool isSameHero;

    public DataDetailHeroNeedToUpgradeQuality(QualityHero QualityNeed, int Amount, bool isSameHero)
    {
        this.QualityNeed = QualityNeed;
        this.Amount = Amount;
        this.isSameHero = isSameHero;
    }
}
