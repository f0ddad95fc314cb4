namespace QuietLantern.Game.Data;

/// <summary>The level cap of a hero of one quality.</summary>
public sealed class MaxLevelCanUpgradeWithQuality
{
    public QualityHero qualityHero;
    public int LevelMax;

    public MaxLevelCanUpgradeWithQuality(QualityHero qualityHero, int LevelMax)
    {
        this.qualityHero = qualityHero;
        this.LevelMax = LevelMax;
    }
}
