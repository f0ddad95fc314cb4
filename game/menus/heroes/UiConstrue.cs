namespace QuietLantern.Game;

/// <summary>Hero combination. The evolution screen fills it.</summary>
public partial class UiConstrue
{
    // The evolution screen fills this: a roster card into the first free slot.
    public virtual void SelectCardInConstrue(CardHero card) { }

    // The evolution screen fills this: that slot freed.
    public virtual void UnSelectCardInConstrue(CardHero card) { }
}
