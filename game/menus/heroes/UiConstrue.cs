using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Hero combination: twelve slots the player fills with roster heroes; once confirmed, the chosen heroes leave the
/// roster. Combining pays nothing and yields nothing; the roster change is pushed when the panel closes.
/// </summary>
public partial class UiConstrue
{
    public const int SlotCount = 12;
    /// <summary>Cards the automatic choice goes through at most: one more than the slots.</summary>
    public const int AutoSelectCalls = SlotCount + 1;

    public GameObject? _PnlConstrue;
    public UiGrid? _GridParent;
    /// <summary>One display card per slot, hidden while the slot is free.</summary>
    public List<CardHero> ListCardShow = new();
    /// <summary>The roster card chosen for each slot, or none.</summary>
    public List<CardHero?> ListSelectCurrent = [.. new CardHero?[SlotCount]];
    public GameObject? _PnlConstrueComplete;
    /// <summary>A combination removed heroes since the panel opened.</summary>
    public bool _canPushDataToSv;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;

    /// <summary>Closes the panel (pushing a confirmed combination), or opens it with every slot free and the roster listed anew.</summary>
    public void ActivePnlConstrue()
    {
        var menu = Menu;
        if (_PnlConstrue == null || menu == null) return;
        if (_PnlConstrue.ActiveSelf)
        {
            Close();
            return;
        }
        _PnlConstrue.SetActive(true);
        for (int i = 0; i < ListSelectCurrent.Count; i++) ListSelectCurrent[i] = null;
        foreach (var shown in ListCardShow) shown.GameObject.SetActive(false);
        if (_GridParent != null) menu._UiCardCtl.CreateAllHeroCard(_GridParent, Card.InWhere.Construe, false, 0);
    }

    /// <summary>Closes the panel when it is open, sending the roster change.</summary>
    public void Close()
    {
        if (_PnlConstrue is not { ActiveSelf: true }) return;
        _PnlConstrue.SetActive(false);
        _PnlConstrueComplete?.SetActive(false);
        PushPending();
    }

    /// <summary>The roster change goes out as the hero slice: the roster is restored from the backend at every start.</summary>
    public void PushPending()
    {
        if (!_canPushDataToSv) return;
        _canPushDataToSv = false;
        GameController.instance?.PushDataToSV(TypePushData.Hero);
    }

    /// <summary>A roster card into the first free slot; nothing when every slot is taken or the card is chosen already.</summary>
    public void SelectCardInConstrue(CardHero card)
    {
        int slot = ListCardShow.FindIndex(c => !c.GameObject.ActiveSelf);
        if (slot < 0 || slot >= ListSelectCurrent.Count || ListSelectCurrent.Contains(card) || card._DataHero == null) return;
        ListCardShow[slot].InnitCard(Card.InWhere.UpgradeHero, card._DataHero, card._DataHeroCurrent);
        card.ActiveSelect();
        ListSelectCurrent[slot] = card;
    }

    /// <summary>Frees the slot of a display card; any other card changes nothing.</summary>
    public void UnSelectCardInConstrue(CardHero card)
    {
        int slot = ListCardShow.IndexOf(card);
        if (slot < 0) return;
        card.GameObject.SetActive(false);
        ListSelectCurrent[slot]?.UnActiveSelect();
        ListSelectCurrent[slot] = null;
    }

    public void ShowPnlConstrueHeroComplete() => _PnlConstrueComplete?.SetActive(true);

    public void Cancel() => _PnlConstrueComplete?.SetActive(false);

    /// <summary>Every chosen hero leaves the roster (and its card the lists); nothing is paid. The confirmation stays shown.</summary>
    public void Confirm()
    {
        var menu = Menu;
        for (int i = 0; i < ListCardShow.Count && i < ListSelectCurrent.Count; i++)
        {
            ListCardShow[i].GameObject.SetActive(false);
            var chosen = ListSelectCurrent[i];
            ListSelectCurrent[i] = null;
            if (chosen == null) continue;
            chosen.GameObject.SetActive(false);
            if (chosen._DataHeroCurrent != null) GameController.instance?.RemoveUserDisposeHero(chosen._DataHeroCurrent);
            // Off every list and back to the pool, so no later choice touches a hero that is gone.
            menu?._UiCardCtl._AllCardHeroCurrent.Remove(chosen);
            UiCardCtl.RemoveCardToPool(chosen);
            _canPushDataToSv = true;
        }
        _GridParent?.Reposition();
    }

    /// <summary>Offers the listed roster cards in order to the free slots, stopping after thirteen offers.</summary>
    public void AutoSelect()
    {
        var listed = Menu?._UiCardCtl.AllCardHeroCurrent.ToList();
        if (listed == null) return;
        for (int i = 0; i < listed.Count && i < AutoSelectCalls; i++) SelectCardInConstrue(listed[i]);
    }
}
