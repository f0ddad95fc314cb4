namespace QuietLantern.Game.Data;

/// <summary>One slot of the lucky wheel and its share of the draw, in percent.</summary>
public sealed class PercentSpin
{
    public Gift gift;
    public float Percent;

    public PercentSpin(Gift gift, float Percent)
    {
        this.gift = gift;
        this.Percent = Percent;
    }
}
