namespace QuietLantern.Game.Data;

/// <summary>One chest of the daily-mission point bar: the points needed and what it pays, kind by kind.</summary>
public sealed class DataGiftMission
{
    public int ID;
    public int PointCanGet;
    public List<TypeDataGiftMission> typeDataGiftMission;
    public List<int> AllAmountGift;

    public DataGiftMission(int ID, int PointCanGet, List<TypeDataGiftMission> typeDataGiftMission, List<int> AllAmountGift)
    {
        this.ID = ID;
        this.PointCanGet = PointCanGet;
        this.typeDataGiftMission = typeDataGiftMission;
        this.AllAmountGift = AllAmountGift;
    }
}
