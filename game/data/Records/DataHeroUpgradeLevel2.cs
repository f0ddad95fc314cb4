/*
 * Groups one hero's level records in a list whose order matters: level 1 sits at index 0, and
 * nothing here sorts it.
 */
namespace QuietLantern.Game.Data;

/// <summary>All levels of one hero, level 1 first.</summary>
public sealed class DataHeroUpgradeLevel2
{
    public int ID;
    public List<DataHeroUpgradeLevel> AllDataHeroUpgrade;

    public DataHeroUpgradeLevel2(int ID, List<DataHeroUpgradeLevel> AllDataHeroUpgrade)
    {
        this.ID = ID;
        this.AllDataHeroUpgrade = AllDataHeroUpgrade;
    }
}
