namespace QuietLantern.Game;

/// <summary>The summon house. The summon house fills it.</summary>
public partial class UiSummonHero
{
    // The summon house fills this: a revealed card counts towards the back button.
    public virtual void CountActiveBtnBackInSummon() { }

    // The summon house fills this: the summon panel opens or closes.
    public virtual void ActivePnlSummon() { }
}
