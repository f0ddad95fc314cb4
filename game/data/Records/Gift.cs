namespace QuietLantern.Game.Data;

/// <summary>One reward: what is given, the card ID, quality or colour, level and amount.</summary>
public sealed class Gift
{
    public TypeItem typeGift;
    public int ID;
    public int Quality;
    public int Level;
    public int Amount;

    public Gift(TypeItem typeGift, int ID, int Quality, int Level, int Amount)
    {
        this.typeGift = typeGift;
        this.ID = ID;
        this.Quality = Quality;
        this.Level = Level;
        this.Amount = Amount;
    }
}
