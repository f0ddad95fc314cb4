namespace QuietLantern.Game.Data;

/// <summary>One row of a summon odds table: the kind of card, its share in percent and its quality or colour.</summary>
public sealed class PercentRandomInSummonCard
{
    public TypeCard typeCard;
    public float Percent;
    /// <summary>A <see cref="QualityHero"/> value for hero rows, a <see cref="ColorSoldier"/> value for soldier rows.</summary>
    public int Quality;

    public PercentRandomInSummonCard() { }

    public PercentRandomInSummonCard(TypeCard typeCard, float Percent, int Quality)
    {
        this.typeCard = typeCard;
        this.Percent = Percent;
        this.Quality = Quality;
    }
}
