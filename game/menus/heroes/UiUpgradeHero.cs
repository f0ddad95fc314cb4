namespace QuietLantern.Game;

/// <summary>Hero evolution. The evolution screen fills it.</summary>
public partial class UiUpgradeHero
{
    // The evolution screen fills this: a roster card picked or put back.
    public virtual void SelectCardInUpgrade(CardHero card, bool isSelect) { }

    // The evolution screen fills this: a requirement slot emptied.
    public virtual void UnSelectCardInUpgrade(CardHero card) { }
}
