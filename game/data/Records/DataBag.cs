namespace QuietLantern.Game.Data;

/// <summary>One line of the bag or of a reward list.</summary>
public sealed class DataBag
{
    public int ID;
    public int Amount;
    public TypeItem typeItemInBag;

    public DataBag(int ID, int Amount, TypeItem typeItemInBag)
    {
        this.ID = ID;
        this.Amount = Amount;
        this.typeItemInBag = typeItemInBag;
    }
}
