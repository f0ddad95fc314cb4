namespace QuietLantern.Game;

/// <summary>One ultimate button's hero: its design id, whether it keeps its cooldown over one death (the reviving hero), and the time kept.</summary>
public sealed class SkillDetailHero
{
    /// <summary>The design id of the hero that revives once.</summary>
    public const int RebornHeroId = 3;

    public int idHero;
    public bool reBorn;
    /// <summary>The cooldown left, kept for the revival.</summary>
    public float TimeCurrent;

    public SkillDetailHero(int idHero, bool reBorn, float TimeCurrent)
    {
        this.idHero = idHero;
        this.reBorn = reBorn;
        this.TimeCurrent = TimeCurrent;
    }
}
