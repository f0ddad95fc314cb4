using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The card reveal: a soldier bought by the roll, a soldier given by a building upgrade or a hero given by the summon
/// box joins the roster, is placed on the grid when a cell or the slot is free, and grows into view.
/// </summary>
public partial class UiGamePlay
{
    /// <summary>The revealed card grows from nothing to its size over this long, after a short delay.</summary>
    public const float RevealGrowSeconds = 1f, RevealGrowDelay = 0.2f;

    // The reveal opens with or without the roll's own element; its card comes to rest at the given point.
    private void OpenReveal(bool roll, Vector3 cardAt)
    {
        _PnlShowCardOpen?.SetActive(true);
        if (AllTweenUiShowOpenCard.Count > RevealRollElement) AllTweenUiShowOpenCard[RevealRollElement].GameObject.SetActive(roll);
        if (AllTweenUiShowOpenCard.Count > RevealCardMove && AllTweenUiShowOpenCard[RevealCardMove] is UiTweenPosition move) move.To = cardAt;
        PlayAllTween.PlayTween(AllTweenUiShowOpenCard);
    }

    /// <summary>A new soldier card in the roster at <paramref name="level"/>, placed when a cell is free, shown growing, and the roster pushed.</summary>
    public void CreateSoldierInRoll(DataCharacter type, int level)
    {
        var menu = Menu;
        var gc = Profile;
        if (menu == null || gc == null) return;
        menu._UiCardCtl.RemoveAllCardToPool(true);
        menu._UiCardCtl.RemoveAllCardToPool(false);
        var record = new DisposeSolider(gc.GenerateNewIdSoliderOnBag(), type.ID, level, -1, 0);
        gc.AddUserDisposeSolider(record);
        var card = menu._UiCardCtl.CardSoldierPool(_GridParentCardOpen?.Transform);
        if (card != null)
        {
            card.InnitCard(Card.InWhere.SummonRollInGamePlay, type, record);
            card.AnimWhenShowCard(Vector3.Zero, Vector3.One, RevealGrowSeconds, RevealGrowDelay);
        }
        _GridParentCardOpen?.Reposition();
        UIManager.instance?.AutoDisposeSolider(record);
        gc.PushDataToSV(TypePushData.Soldier);
    }

    /// <summary>A new hero card in the roster at level 1, placed on the slot when it is free, shown growing; nothing is pushed.</summary>
    public void CreateHeroInRollGift(DataHero hero, QualityHero quality)
    {
        var menu = Menu;
        var gc = Profile;
        if (menu == null || gc == null) return;
        menu._UiCardCtl.RemoveAllCardToPool(true);
        menu._UiCardCtl.RemoveAllCardToPool(false);
        var record = new DisposeHero(gc.GenerateNewIdHeroOnBag(), hero.id, (int)quality, 1);
        gc.AddUserDisposeHero(record);
        var card = menu._UiCardCtl.CardHeroPool(_GridParentCardOpen?.Transform);
        if (card != null)
        {
            card.InnitCard(Card.InWhere.SummonRollInGamePlay, hero, record);
            card.AnimWhenShowCard(Vector3.Zero, Vector3.One, RevealGrowSeconds, RevealGrowDelay);
        }
        _GridParentCardOpen?.Reposition();
        UIManager.instance?.AutoDisposeHero(record);
    }

    /// <summary>The reveal of a soldier given by a building upgrade (with its caption when <paramref name="isGift"/>).</summary>
    public void GetGiftSoldier(int id, int level, bool isGift)
    {
        var row = Profile?.GetDataCharacter(id);
        if (row == null)
        {
            Log.Warning("no soldier " + HudTexts.Number(id) + " to give");
            return;
        }
        OpenReveal(false, GiftCardAt);
        _TxtGift?.GameObject.SetActive(isGift);
        CreateSoldierInRoll(row, level);
    }

    /// <summary>The reveal of a hero given by the summon box.</summary>
    public void GetGiftHero(DataHero hero, QualityHero quality)
    {
        OpenReveal(false, GiftCardAt);
        CreateHeroInRollGift(hero, quality);
    }

    /// <summary>Closes the reveal; the card stays under its grid until the cards next go back to the pool.</summary>
    public void UnActivePnlShowCardOpen()
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        _PnlShowCardOpen?.SetActive(false);
        menu?._UiTutorial.UnActiveTutorial();
        menu?.TutorialWithCase(9);
    }
}
