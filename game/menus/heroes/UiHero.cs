using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The heroes screen behind bottom tab 4: the owned and the not-yet-owned heroes as two card grids, the owned count
/// against the slot capacity, and the detail of one hero (stats, preview model, skills and the level-up). This file
/// holds the fields in their design order; the grids, the detail, the level-up, the skill popup and the preview model
/// have files of their own.
/// </summary>
public partial class UiHero
{
    public GameObject? _PnlHero;
    public List<UiTweener?> AllTweenUi = new();
    public UiLabel? _TxtSlotHero;
    public UiGrid? _GridHeroUnLockMainMenu;
    public UiGrid? _GridHeroLockMainMenu;
    public List<CardHero> _AllCardHeroUpgradeUnLockMainMenu = new();
    public List<CardHero> _AllCardHeroUpgradeLockMainMenu = new();
    public GameObject? _PnlDetailHero;
    public GameObject? _PnlUnLockDetailHero;
    public GameObject? _PnlLockDetailHero;
    public UiSprite? _SpriteQualityHero;
    public UiLabel? _TxtNameHero;
    public UiLabel? _TxtLevel;
    public UiLabel? _TxtHp;
    public UiLabel? _TxtAttack;
    public UiLabel? _TxtAmor;
    /// <summary>The preview model template of each hero, by hero id.</summary>
    public List<Template?> _ListModelHeroShow = new();
    public Transform? _TransParentBornModel;
    public GameObject? _DiamondNeedToUpgrade;
    public GameObject? _CoinNeedToUpgrade;
    public GameObject? _BtnLevelUp;
    public UiLabel? _TxtDiamondNeedToUpgrade;
    public UiLabel? _TxtCoinNeedToUpgrade;
    public UiLabel? _TxtNeedToUprageQuality;
    public UiLabel? _TxtIsMaxLevel;
    public UiGrid? _GridParentNeedToUpgradeLevel;
    /// <summary>A level-up happened since the detail opened.</summary>
    public bool _canPushDataToSv;
    public ModelShow? _ModelHeroShowCurrent;
    /// <summary>Position of the shown hero in its list.</summary>
    public int indexHeroCurrent;
    /// <summary>The shown hero is owned.</summary>
    public bool IsShowUnlock;
    public CardHero? _CardHeroCurrent;
    public DataNeedToUpgradeLevel? _DataNeedToUpgradeLevelCurrent;
    public List<IconSkillHero> _ListIconSKillHero = new();
    public ShowInFormSkillHero? _ShowInformSkillHero;
    public int _idHeroCurrent;
    public UiLabel? _TxtNumHero;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;
}
