namespace QuietLantern.Game.Data;

/// <summary>The odds of the in-battle soldier roll at one star level; each row's quality is a soldier colour.</summary>
public sealed class PercentRandomInSummonCardSoldierInGamePlay
{
    public List<PercentRandomInSummonCard> percentRandomInSummonCards;

    public PercentRandomInSummonCardSoldierInGamePlay(List<PercentRandomInSummonCard> percentRandomInSummonCards)
    {
        this.percentRandomInSummonCards = percentRandomInSummonCards;
    }
}
