using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Hero evolution: one owned hero is chosen, then the material heroes its quality's requirement rows ask for; with
/// every row filled the hero's quality rises one step and the materials leave the roster. A comparison panel shows
/// the stats now and after. Opens from campaign level 40. This file holds the fields in their design order; the
/// choice, the comparison and the evolution have files of their own.
/// </summary>
public partial class UiUpgradeHero
{
    /// <summary>The campaign level from which the panel opens.</summary>
    public const int UnlockLevel = 40;
    /// <summary>Requirement rows the panel uses.</summary>
    public const int RowsUsed = 2;

    public GameObject? _PnlUpgradeHero;
    public UiGrid? _GridParent;
    /// <summary>An evolution happened since the panel opened.</summary>
    public bool _isCanPushToSv;
    public UiGrid? _GridHeroShow;
    public UiGrid? GridObecjtUnderCard;
    /// <summary>Display cards: 0 the chosen hero, 1 and 2 the requirement rows (their ID is 0, 1, 2).</summary>
    public List<CardHero> _ListCardHeroShowUpgrade = new();
    public List<GameObject> _ListObjectUnderCard = new();
    public List<UiLabel> _ListTextShow = new();
    public UiLabel? _TxtNameHero;
    public UiSprite? _SpriteIconQuality;
    public List<CardHero> _ListSelectSlot1 = new();
    public List<CardHero> _ListSelectSlot2 = new();
    public CardHero? _cardHeroSelectFirst;
    public DataHeroNeedToUpgradeQuality? dataHeroNeedToUpgradeQuality;
    public GameObject? _BtnEvolve;
    public Transform? _TransParentModel;
    public GameObject? _PnlHeroUpgradeShow;
    public CardHero? cardHeroShow1;
    public CardHero? cardHeroShow2;
    public UiSprite? _SpriteIconQuality1;
    public UiSprite? _SpriteIconQuality2;
    public UiLabel? _TxtQuality1;
    public UiLabel? _TxtQuality2;
    public List<UiLabel> _ListTxtDetailCurrent = new();
    public List<UiLabel> _ListTxtDetailNext = new();
    public UiGrid? _GridListCardHeroShowUpgradeInShowUpgrade;
    public List<CardHero> _ListCardHeroShowInShowUpgrade = new();
    public List<UiSprite> _ListSpriteSkill = new();

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;

    /// <summary>Opens the panel (from campaign level 40, with the roster listed) or closes it, pushing the evolutions made.</summary>
    public void ActivePnlUpgradeHero()
    {
        var menu = Menu;
        menu?.PlaySoundBtn();
        if (_PnlUpgradeHero == null || menu == null) return;
        if (!_PnlUpgradeHero.ActiveSelf)
        {
            if ((Profile?.LevelPlay ?? 0) < UnlockLevel)
            {
                menu.ShowNotification(NoticeTexts.UnlockAtCampaign40);
                return;
            }
            _PnlUpgradeHero.SetActive(true);
            DropOwnModel(menu);
            SetSpriteSkill(null, false);
            if (_GridParent != null) menu._UiCardCtl.CreateAllHeroCard(_GridParent, Card.InWhere.UpgradeHero, false, 0);
            ResetUpgrade();
            return;
        }
        Close();
    }

    /// <summary>Closes the panel when it is open: its cards go back, its model goes, its evolutions are sent.</summary>
    public void Close()
    {
        var menu = Menu;
        if (_PnlUpgradeHero is not { ActiveSelf: true } || menu == null) return;
        _PnlUpgradeHero.SetActive(false);
        _PnlHeroUpgradeShow?.SetActive(false);
        menu._UiCardCtl.RemoveAllCardToPool(false);
        DropOwnModel(menu);
        PushPending();
    }

    /// <summary>The evolutions not pushed yet go out as the hero slice.</summary>
    public void PushPending()
    {
        if (!_isCanPushToSv) return;
        _isCanPushToSv = false;
        Profile?.PushDataToSV(TypePushData.Hero);
    }

    // The preview model standing on this panel (none on the heroes screen's) goes with the panel's choice.
    private void DropOwnModel(MainMenuCTL menu)
    {
        var model = menu._UiHero._ModelHeroShowCurrent;
        if (model != null && _TransParentModel != null && ReferenceEquals(model.Transform.Parent, _TransParentModel)) menu._UiHero.DestroyModel();
    }
}
