/*
 * Describes one level of a training building, with its reward as a Gift; DataTrainerUpgrade2 lists
 * a building's levels from level 1.
 */
namespace QuietLantern.Game.Data;

/// <summary>One level of a training building: its requirements, gold price and reward.</summary>
public sealed class DataTrainerUpgrade
{
    public int ID;
    public int Level;
    public List<int> IdTrainerUpgrade;
    public List<int> LevelTrainerUpgrade;
    public int LevelPlayer;
    public int CoinNeedUpgrade;
    public Gift Gift;

    /// <summary>
    /// LevelPlayer comes third here, before the two lists, unlike in the field order; the lists
    /// share one type, so swapping them compiles.
    /// </summary>
    public DataTrainerUpgrade(int ID, int Level, int LevelPlayer, List<int> IdTrainerUpgrade, List<int> LevelTrainerUpgrade, int CoinNeedUpgrade, Gift Gift)
    {
        this.ID = ID;
        this.Level = Level;
        this.LevelPlayer = LevelPlayer;
        this.IdTrainerUpgrade = IdTrainerUpgrade;
        this.LevelTrainerUpgrade = LevelTrainerUpgrade;
        this.CoinNeedUpgrade = CoinNeedUpgrade;
        this.Gift = Gift;
    }
}
