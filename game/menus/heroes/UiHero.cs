namespace QuietLantern.Game;

/// <summary>The heroes screen. The heroes screen fills it.</summary>
public partial class UiHero
{
    // The heroes screen fills this: a hero card's details.
    public virtual void ShowInformHeroCard(CardHero card, bool isUnLock, string nameColor) { }

    // The heroes screen fills this: the label of owned heroes over the hero slots.
    public virtual void SetNumHero() { }

    // The heroes screen fills this: shown on tab 4, its cards back in the pool on any other tab.
    public virtual void AvtivePnlHero(bool IsActive) { }
}
