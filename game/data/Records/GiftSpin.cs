namespace QuietLantern.Game.Data;

/// <summary>One reward of the lucky wheel's point bar; ID is the row's position in its table.</summary>
public sealed class GiftSpin
{
    public int ID;
    public int PointCanGet;
    public Gift gift;

    public GiftSpin(int ID, int PointCanGet, Gift gift)
    {
        this.ID = ID;
        this.PointCanGet = PointCanGet;
        this.gift = gift;
    }
}
