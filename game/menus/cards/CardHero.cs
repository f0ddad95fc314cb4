using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>A card that shows a hero: its portrait, quality frame (with a plus mark for the upper sub-qualities) and level.</summary>
public class CardHero : Card
{
    public QualityHero _ColorCard;
    public DisposeHero? _DataHeroCurrent;
    public DataHero? _DataHero;
    /// <summary>The frame sprite's name.</summary>
    public string nameColorCard = "";
    /// <summary>The ultimate cooldown fill of the fight HUD.</summary>
    public UiSprite? _SpriteFillRun;
    /// <summary>The lock mark of the evolution screen.</summary>
    public GameObject? _Lock;
    /// <summary>The plus mark of the upper sub-qualities; may be absent.</summary>
    public GameObject? _Plus;
    public bool IsLock;

    /// <summary>Sets the card up for a place with a design row and a record (none: a hero the player does not own).</summary>
    public void InnitCard(InWhere inWhere, DataHero dataHero, DisposeHero? disposeHero)
    {
        _UIButtonScale ??= GameObject.GetComponent<UiButtonScale>();
        if (_UIButtonScale != null) _UIButtonScale.Enabled = false;
        _SpriteFillRun?.GameObject.SetActive(inWhere == InWhere.SkillInGamePlay);
        GameObject.SetActive(true);
        disposeHero ??= new DisposeHero(NotOwned, dataHero.id, (int)dataHero.quality, 1, -1, 0, -1, -1, -1, -1, -1, -1);
        if (inWhere != InWhere.DetailUpgradeHero) ID = dataHero.id;
        _ColorCard = (QualityHero)disposeHero.qualityHero;
        _isUnLock = disposeHero.idDisposeHero != NotOwned;
        IdDispose = disposeHero.idDisposeHero;

        _TxtNameCard?.GameObject.SetActive(inWhere != InWhere.SkillInGamePlay);
        ShowPortrait(dataHero.name);
        _NameCard = dataHero.name;
        if (_TxtNameCard != null) _TxtNameCard.Text = dataHero.name;

        _typeCard = inWhere;
        _isLockForNonUpgrade = disposeHero.isLock == 1;
        Level = disposeHero.levelHero;
        if (_TxtLevelCard != null)
        {
            _TxtLevelCard.GameObject.SetActive(inWhere != InWhere.SkillInGamePlay);
            _TxtLevelCard.Text = LevelText(Level);
        }
        _DataHeroCurrent = disposeHero;
        _DataHero = dataHero;

        UnLock();
        _ObjLock?.SetActive(!_isUnLock && inWhere is not (InWhere.SkillInGamePlay or InWhere.Spin or InWhere.GiftPanel2));
        if (_DragCard != null) _DragCard.Enabled = inWhere == InWhere.GamePlay;

        _isWhere = inWhere;
        ShowFollowLevel();
        SetCardIfShowInSummon(inWhere);
        ChangeTypeFollowWhere(inWhere);
        ChangeSizeCard(inWhere);
        UnActiveSelect();
        if (_UIButtonScale != null) _UIButtonScale.Enabled = true;
        ActiveLock(false);
    }

    /// <summary>A requirement slot of the evolution screen: that hero's portrait, or the blank one tinted with the quality's colour.</summary>
    public void InnitCardShowInUpgrade(InWhere inWhere, QualityHero quality, bool sameHero, int idHero)
    {
        _ColorCard = quality;
        UnLock();
        ChangeSizeCard(inWhere);
        if (sameHero && GameController.instance?.GetDataHero(idHero) is { } row)
        {
            ShowPortrait(row.name);
            return;
        }
        if (_SpriteAvatar == null) return;
        _SpriteAvatar.SpriteName = CardTexts.PortraitNone;
        _SpriteAvatar.Size = new System.Numerics.Vector2(240, 336);
        var colour = MainMenuCTL._instance?.GetColorFollowColorCard(quality.ToString()) ?? ColorFollowColorCard.NoColour;
        _SpriteAvatar.Color = UiColor.FromBytes(colour.R, colour.G, colour.B, colour.A);
    }

    /// <summary>An ultimate button of the fight HUD: portrait, name and cooldown fill, no record.</summary>
    public void InnitCardSkillHero(InWhere inWhere, int idHero, QualityHero quality)
    {
        _UIButtonScale ??= GameObject.GetComponent<UiButtonScale>();
        if (_UIButtonScale != null) _UIButtonScale.Enabled = false;
        _ColorCard = quality;
        _TxtLevelCard?.GameObject.SetActive(false);
        UnLock();
        ChangeSizeCard(inWhere);
        _isWhere = inWhere;
        _DataHero = GameController.instance?.GetDataHero(idHero);
        if (_DataHero != null)
        {
            if (_TxtNameCard != null) _TxtNameCard.Text = _DataHero.name;
            ShowPortrait(_DataHero.name);
        }
        _SpriteFillRun?.GameObject.SetActive(inWhere == InWhere.SkillInGamePlay);
        if (_UIButtonScale != null) _UIButtonScale.Enabled = true;
        _ObjSelectIsGamePlay?.SetActive(false);
        _ObjLock?.SetActive(false);
    }

    public override void CopyFace(Card source)
    {
        if (source is not CardHero h || h._DataHero == null) return;
        InnitCard(h._typeCard, h._DataHero, h._DataHeroCurrent);
        _isWhere = h._isWhere;
        _ObjSelectIsGamePlay?.SetActive(false);
    }

    /// <summary>The frame sprite of a quality; "" for a value outside the table.</summary>
    public static string GetNameColorCardFollowQuality(QualityHero quality) => quality switch
    {
        QualityHero.Blue or QualityHero.Blue1 => CardTexts.FrameBlue,
        QualityHero.Violet or QualityHero.Violet1 => CardTexts.FramePurple,
        QualityHero.Yellow or QualityHero.Yellow1 => CardTexts.FrameYellow,
        QualityHero.Red or QualityHero.Red1 => CardTexts.FrameRed,
        QualityHero.Platinum or QualityHero.Platinum1 or QualityHero.Platinum2 or QualityHero.Platinum3 or QualityHero.Platinum4 => CardTexts.FramePlatinum,
        _ => "",
    };

    /// <summary>The upper sub-qualities carry the plus mark.</summary>
    public static bool HasPlus(QualityHero quality) =>
        quality is QualityHero.Blue1 or QualityHero.Violet1 or QualityHero.Yellow1 or QualityHero.Red1
            or QualityHero.Platinum1 or QualityHero.Platinum2 or QualityHero.Platinum3 or QualityHero.Platinum4;

    /// <summary>The frame and plus mark of the quality; a value outside the table changes nothing after the plus is hidden.</summary>
    public override void UnLock()
    {
        _Plus?.SetActive(false);
        var frame = GetNameColorCardFollowQuality(_ColorCard);
        if (frame.Length == 0) return;
        if (_SpriteCard != null) _SpriteCard.SpriteName = frame;
        nameColorCard = frame;
        _Plus?.SetActive(HasPlus(_ColorCard));
    }

    public override bool _IsOnTheGamePlay => _isWhere == InWhere.GamePlay && _DataHeroCurrent is { position: not -1 };

    /// <summary>The tap, chosen by the place the card behaves for now.</summary>
    public override void Click()
    {
        var menu = MainMenuCTL._instance;
        if (menu == null) return;
        switch (_isWhere)
        {
            case InWhere.MainMenu:
                menu.ShowInformHeroCard(this, _isUnLock, nameColorCard);
                break;
            case InWhere.GamePlay:
                if (menu._CardDragCurrent != null || _DataHeroCurrent == null) return;
                if (UIManager.instance?.AutoDisposeHero(_DataHeroCurrent) == true) _ObjSelectIsGamePlay?.SetActive(true);
                break;
            case InWhere.UpgradeHero:
                if (!IsLock) menu.SelectCardInUpgrade(this, _isSelect);
                break;
            case InWhere.Summon:
                FlipCard();
                break;
            case InWhere.Construe:
                menu.SelectCardInConstrue(this);
                break;
            case InWhere.SkillInGamePlay:
                if (_DataHero != null) menu.ClickUltimateHero(_DataHero.id);
                break;
        }
    }

    /// <summary>The card's remove control in the combination and evolution slots.</summary>
    public void UnSelect()
    {
        var menu = MainMenuCTL._instance;
        if (menu == null) return;
        if (_isWhere == InWhere.Construe) menu.UnSelectCardInConstrue(this);
        else if (_isWhere == InWhere.DetailUpgradeHero && !IsLock) menu.UnSelectCardInUpgrade(this);
    }

    public void ActiveLock(bool active)
    {
        _Lock?.SetActive(active);
        IsLock = active;
    }

    /// <summary>The level label after a hero level-up.</summary>
    public void SetTxtLevelAgain()
    {
        if (_TxtLevelCard != null && _DataHeroCurrent != null) _TxtLevelCard.Text = LevelText(_DataHeroCurrent.levelHero);
    }

    public override void ActiveSelectInGamePlay(bool active)
    {
        _ObjSelectIsGamePlay?.SetActive(active);
        if (active || _DataHeroCurrent == null) return;
        _DataHeroCurrent.position = -1;
        GameController.instance?.ChangeUserDisposeHero(_DataHeroCurrent);
    }

    public override void DragEnd() => ActiveSelectInGamePlay(false);

    protected override void ApplyDragSettings(InWhere inWhere)
    {
        if (_DragCard == null) return;
        if (inWhere == InWhere.GamePlay)
        {
            _DragCard.interactable = true;
            _DragCard.restriction = DragRestriction.None;
            _DragCard.cloneOnDrag = true;
            _ObjSelectIsGamePlay?.SetActive(_DataHeroCurrent is { position: not -1 });
        }
        else
        {
            _DragCard.interactable = false;
        }
    }
}
