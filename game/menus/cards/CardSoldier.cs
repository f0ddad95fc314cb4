using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>A card that shows a soldier squad: its type, colour and level (pips up to 5, a badge above), and the merge of two equal cards.</summary>
public class CardSoldier : Card
{
    /// <summary>Levels from this one show the badge instead of the pips.</summary>
    public const int BadgeLevel = 6;

    /// <summary>The pips, one child per level up to 5.</summary>
    public UiGrid? _LevelSmaller5;
    public GameObject? _LevelBigger5;
    public UiSprite? _SpriteLevelBigger5;
    public ColorSoldier _ColorCard;
    public DisposeSolider? _DataSoldierCurrent;
    public DataCharacter? _DataCharacter;
    /// <summary>The name label of the building detail; may be absent.</summary>
    public UiLabel? _TxtName2;

    /// <summary>Sets the card up for a place with a design row and a record (none: a type the player does not own).</summary>
    public void InnitCard(InWhere typeCard, DataCharacter dataCharacter, DisposeSolider? disposeSolider)
    {
        _UIButtonScale ??= GameObject.GetComponent<UiButtonScale>();
        _ObjSelect?.SetActive(false);
        if (_UIButtonScale != null) _UIButtonScale.Enabled = false;
        // A stand-alone record for a type not owned; it never enters the roster.
        disposeSolider ??= new DisposeSolider(NotOwned, dataCharacter.ID, 1, NotOwned, 0);

        _DataCharacter = dataCharacter;
        GameObject.SetActive(true);
        ID = dataCharacter.ID;
        IdDispose = disposeSolider.idDisposeSolider;
        _ColorCard = dataCharacter.ColorSoldier;
        _isUnLock = disposeSolider.position != NotOwned;

        ShowPortrait(dataCharacter.name);
        _NameCard = dataCharacter.name;
        if (_TxtNameCard != null)
        {
            _TxtNameCard.Text = dataCharacter.name;
            _TxtNameCard.GameObject.SetActive(typeCard != InWhere.DetailTrainer);
        }
        if (_TxtName2 != null)
        {
            _TxtName2.Text = dataCharacter.name;
            _TxtName2.GameObject.SetActive(typeCard == InWhere.DetailTrainer);
        }

        _typeCard = typeCard;
        _isLockForNonUpgrade = disposeSolider.isLock == 1;
        Level = disposeSolider.levelSolider;
        _DataSoldierCurrent = disposeSolider;

        UnLock();
        _ObjLock?.SetActive(!_isUnLock && typeCard is not (InWhere.Spin or InWhere.GiftPanel2));
        // A soldier card is dragged in the barracks and in a training list (to merge there).
        if (_DragCard != null) _DragCard.Enabled = typeCard is InWhere.GamePlay or InWhere.Trainer;

        ShowFollowLevel();
        SetCardIfShowInSummon(typeCard);
        ChangeTypeFollowWhere(typeCard);
        ChangeSizeCard(typeCard);
        // A summon card gets its press effect back once revealed.
        if (_UIButtonScale != null && typeCard != InWhere.Summon) _UIButtonScale.Enabled = true;
        _ObjXoayXoay?.SetActive(typeCard == InWhere.SummonRollInGamePlay);
    }

    public override void CopyFace(Card source)
    {
        if (source is not CardSoldier s || s._DataCharacter == null) return;
        InnitCard(s._typeCard, s._DataCharacter, s._DataSoldierCurrent);
        _isWhere = s._isWhere;
        Level = s.Level;
        ShowFollowLevel();
        _ObjSelectIsGamePlay?.SetActive(false);
    }

    /// <summary>The frame by the soldier's colour; another value changes nothing.</summary>
    public override void UnLock()
    {
        var frame = FrameOf(_ColorCard);
        if (frame != null && _SpriteCard != null) _SpriteCard.SpriteName = frame;
    }

    /// <summary>The frame sprite of a soldier colour, or null for a value outside the four.</summary>
    public static string? FrameOf(ColorSoldier colour) => colour switch
    {
        ColorSoldier.Blue => CardTexts.FrameBlue,
        ColorSoldier.Violet => CardTexts.FramePurple,
        ColorSoldier.Yellow => CardTexts.FrameYellow,
        ColorSoldier.Red => CardTexts.FrameRed,
        _ => null,
    };

    /// <summary>The frame sprite's name, passed to the information panels.</summary>
    public string FrameName => _SpriteCard?.SpriteName ?? "";

    /// <summary>Pips up to level 5, the badge "IcLv" + level from 6; the building detail shows neither.</summary>
    public override void ShowFollowLevel()
    {
        if (_typeCard == InWhere.DetailTrainer)
        {
            _LevelBigger5?.SetActive(false);
            _LevelSmaller5?.GameObject.SetActive(false);
            return;
        }
        if (Level < BadgeLevel)
        {
            _LevelBigger5?.SetActive(false);
            if (_LevelSmaller5 == null) return;
            _LevelSmaller5.GameObject.SetActive(true);
            var pips = _LevelSmaller5.Transform;
            for (int i = 0; i < pips.ChildCount; i++) pips.GetChild(i).GameObject.SetActive(Level >= i + 1);
            _LevelSmaller5.Reposition();
            return;
        }
        _LevelBigger5?.SetActive(true);
        _LevelSmaller5?.GameObject.SetActive(false);
        if (_TxtLevelCard != null) _TxtLevelCard.Text = LevelText(Level);
        if (_SpriteLevelBigger5 != null) _SpriteLevelBigger5.SpriteName = CardTexts.LevelBadgePrefix + Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override bool _IsOnTheGamePlay => _isWhere == InWhere.GamePlay && _DataSoldierCurrent is { position: not -1 };

    /// <summary>The tap, chosen by the place the card was set up for.</summary>
    public override void Click()
    {
        var menu = MainMenuCTL._instance;
        if (menu == null || _DataSoldierCurrent == null) return;
        switch (_typeCard)
        {
            case InWhere.MainMenu:
                menu.ActivePnlSoldierInform(this, _DataSoldierCurrent, FrameName, "");
                break;
            case InWhere.GamePlay when _isWhere == InWhere.GamePlay:
                // A placed card, or any tap while a copy is dragged, does nothing; the mark shows only what was placed.
                if (_DataSoldierCurrent.position != -1 || menu._CardDragCurrent != null) return;
                if (UIManager.instance?.AutoDisposeSolider(_DataSoldierCurrent) == true) _ObjSelectIsGamePlay?.SetActive(true);
                break;
            case InWhere.GamePlay when _isWhere == InWhere.MainMenu:
                menu.ShowInformSoldier(_DataSoldierCurrent, FrameName, "");
                break;
            case InWhere.Trainer:
                menu.ActivePnlSoldierInform(this, _DataSoldierCurrent, FrameName, "");
                _ObjSelect?.SetActive(true);
                break;
            case InWhere.Summon:
                FlipCard();
                break;
        }
    }

    /// <summary>Shows or hides the on-field mark; taking it off also takes the record off the field and stores it.</summary>
    public override void ActiveSelectInGamePlay(bool active)
    {
        _ObjSelectIsGamePlay?.SetActive(active);
        if (active || _DataSoldierCurrent == null) return;
        _DataSoldierCurrent.position = -1;
        GameController.instance?.ChangeUserDisposeSolider(_DataSoldierCurrent);
    }

    public override void DragEnd()
    {
        ActiveSelectInGamePlay(false);
        if (_DataSoldierCurrent == null) return;
        _DataSoldierCurrent.position = -1;
        GameController.instance?.ChangeUserDisposeSolider(_DataSoldierCurrent);
    }

    protected override void ApplyDragSettings(InWhere inWhere)
    {
        _ObjSelectIsGamePlay?.SetActive(false);
        if (_DragCard == null) return;
        switch (inWhere)
        {
            case InWhere.GamePlay:
                SetDrag(true, DragRestriction.None, clone: true);
                if (_DataSoldierCurrent is { position: not -1 }) _ObjSelectIsGamePlay?.SetActive(true);
                break;
            case InWhere.Trainer:
                SetDrag(true, DragRestriction.None, clone: false);
                break;
        }
    }

    protected void SetDrag(bool interactable, DragRestriction restriction, bool clone)
    {
        _DragCard!.interactable = interactable;
        _DragCard.restriction = restriction;
        _DragCard.cloneOnDrag = clone;
    }

    /// <summary>
    /// Whether <paramref name="other"/> and this card can merge: same type and level, distinct records, neither locked
    /// nor on the field, and a level above theirs exists (a merge at the last level would only destroy a card).
    /// </summary>
    public bool IsCanUpgrade(CardSoldier other)
    {
        if (_isLockForNonUpgrade || other._isLockForNonUpgrade) return false;
        if (ID != other.ID || Level != other.Level) return false;
        if (_IsOnTheGamePlay || other._IsOnTheGamePlay) return false;
        if (IdDispose == other.IdDispose) return false;
        var gc = GameController.instance;
        return gc == null || Level < gc.MaxLevelSoldierUpgrade(ID);
    }

    /// <summary>
    /// This card absorbs <paramref name="other"/>: its level rises by one and the other card leaves the list. With
    /// <paramref name="isRemoveData"/> the record rises too, the other record leaves the roster and a mission step is
    /// counted; without, the grid already did all of that.
    /// </summary>
    public void UpgradeCard(CardSoldier other, bool isRemoveData)
    {
        Level += 1;
        if (isRemoveData && _DataSoldierCurrent != null) _DataSoldierCurrent.levelSolider += 1;
        if (_DataSoldierCurrent != null) GameController.instance?.ChangeUserDisposeSolider(_DataSoldierCurrent);
        var menu = MainMenuCTL._instance;
        menu?.ReMoveUpgradeCard(other, isRemoveData);
        if (isRemoveData) menu?.SetAmountMission(TypeDataMission.LevelUpSoldier, 1, 0);
        ShowFollowLevel();
    }
}
