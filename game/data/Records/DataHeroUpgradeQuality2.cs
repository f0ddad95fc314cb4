/*
 * Groups one hero's quality records with Blue at index 0, keeping the caller's own list in its
 * given order.
 */
namespace QuietLantern.Game.Data;

/// <summary>All qualities of one hero, from Blue.</summary>
public sealed class DataHeroUpgradeQuality2
{
    public int ID;
    public List<DataHeroUpgradeQuality> AllDataHeroUpgrade;

    public DataHeroUpgradeQuality2(int ID, List<DataHeroUpgradeQuality> AllDataHeroUpgrade)
    {
        this.ID = ID;
        this.AllDataHeroUpgrade = AllDataHeroUpgrade;
    }
}
