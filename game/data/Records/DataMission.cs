/*
 * Describes a mission's target and rewards in one shape for both uses: DataDailyMission wraps a
 * list of these as a day's set or as the levels of one main chain.
 */
namespace QuietLantern.Game.Data;

/// <summary>One mission, or one level of a main mission chain, with its target and rewards.</summary>
public sealed class DataMission
{
    public int ID;
    public int IdExtra;
    public TypeDataMission typeDataMission;
    public int Amount;
    public int PointCanGet;
    public int CoinCanGet;
    public int DiamondCanGet;
    public TypeCard CardCanGet;
    public int IdCardCanGet;
    public int Quality;
    public int NumCardCanGet;

    /// <summary>
    /// Amount to DiamondCanGet are four ints in a row, and three more follow CardCanGet, so the
    /// compiler cannot catch a swap inside either run.
    /// </summary>
    public DataMission(int ID, int IdExtra, TypeDataMission typeDataMission, int Amount, int PointCanGet, int CoinCanGet, int DiamondCanGet, TypeCard CardCanGet, int IdCardCanGet, int Quality, int NumCardCanGet)
    {
        this.ID = ID;
        this.IdExtra = IdExtra;
        this.typeDataMission = typeDataMission;
        this.Amount = Amount;
        this.PointCanGet = PointCanGet;
        this.CoinCanGet = CoinCanGet;
        this.DiamondCanGet = DiamondCanGet;
        this.CardCanGet = CardCanGet;
        this.IdCardCanGet = IdCardCanGet;
        this.Quality = Quality;
        this.NumCardCanGet = NumCardCanGet;
    }
}
