using System.Collections;
using System.Globalization;
using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The widget that shows one soldier type or one hero wherever the game lists them. Where it is shown
/// (<see cref="InWhere"/>) decides its size, what a tap does, how it may be dragged and which parts are visible.
/// <see cref="CardHero"/> and <see cref="CardSoldier"/> fill it; cards live on pooled copies of two templates.
/// </summary>
public class Card : Behaviour, IUiClickHandler
{
    /// <summary>Where a card is shown.</summary>
    public enum InWhere
    {
        MainMenu = 0, GamePlay = 1, UpgradeHero = 2, Summon = 3, Construe = 4, Trainer = 5, DetailTrainer = 6,
        DetailUpgradeHero = 7, DetailUpgradeHero2 = 8, SkillInGamePlay = 9, SummonRollInGamePlay = 10,
        ShowInGiftMission = 11, Spin = 12, EvoleInform = 13, GiftPanel2 = 14,
    }

    /// <summary>The id of a card that shows a type the player does not own.</summary>
    public const int NotOwned = -99;
    /// <summary>Waits of a flip: 45 turns of 4 degrees, from 180 down to 4.</summary>
    public const int FlipSteps = 44;
    /// <summary>The flip step that swaps the faces (between 92 and 88 degrees).</summary>
    public const int FlipSwapStep = 22;
    public const float FlipStepSeconds = 0.01f;

    public int ID;
    public int IdDispose;
    public UiSprite? _SpriteCard;
    public UiSprite? _SpriteAvatar;
    public UiSprite? _SpriteBehindCard;
    public UiLabel? _TxtLevelCard;
    public UiLabel? _TxtNameCard;
    public bool _isUnLock;
    public bool _isLockForNonUpgrade;
    public string _NameCard = "";
    public InWhere _typeCard;
    public GameObject? _ObjSelect;
    public GameObject? _ObjSelectIsGamePlay;
    public GameObject? _ObjLock;
    public GameObject? _ObjXoayXoay;
    public int Level;
    public DragCard? _DragCard;
    public UiDragScrollView? _uIDragScrollView;
    public UiButtonScale? _UIButtonScale;
    public UiTweenScale? _tweenScale;
    public bool _isSelect;
    /// <summary>Every widget of the card, set in the template.</summary>
    public List<Widget> AllWidget = new();
    /// <summary>The widgets' depths before the first frame, in <see cref="AllWidget"/>'s order.</summary>
    public List<int> AllDepthLayerCardDf = new();
    /// <summary>The place the card behaves for now; a barracks card handed over from the field changes it.</summary>
    public InWhere _isWhere;
    public bool _isReset;
    public bool _isFlip;

    /// <summary>The card's uniform scale in each place.</summary>
    public static float SizeOf(InWhere inWhere) => inWhere switch
    {
        InWhere.Summon => 0.6f,
        InWhere.DetailTrainer => 0.27625f,
        InWhere.DetailUpgradeHero => 0.32f,
        InWhere.SkillInGamePlay or InWhere.EvoleInform or InWhere.GiftPanel2 => 0.3f,
        InWhere.SummonRollInGamePlay => 1f,
        InWhere.ShowInGiftMission or InWhere.Spin => 0.25f,
        _ => 0.425f,
    };

    /// <summary>"Lv." followed by the level.</summary>
    public static string LevelText(int level) => CardTexts.LevelPrefix + level.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        if (AllDepthLayerCardDf.Count == 0) RecordDepths();
    }

    private void RecordDepths()
    {
        AllDepthLayerCardDf.Clear();
        foreach (var w in AllWidget) AllDepthLayerCardDf.Add(w.Depth);
    }

    // ---- what each kind of card fills in ----

    public virtual void ActiveSelectInGamePlay(bool active) { }

    public virtual void ShowFollowLevel() { }

    /// <summary>The card's tap action.</summary>
    public virtual void Click() { }

    public virtual void UnLock() => _isUnLock = true;

    /// <summary>A barracks card whose unit stands on the field.</summary>
    public virtual bool _IsOnTheGamePlay => false;

    /// <summary>A drag of this card (or of its copy) ended in a list: the card is back off the field.</summary>
    public virtual void DragEnd() { }

    /// <summary>The drag settings of a place (the kinds differ); the common part is in <see cref="ChangeTypeFollowWhere"/>.</summary>
    protected virtual void ApplyDragSettings(InWhere inWhere) { }

    /// <summary>Takes the face of <paramref name="source"/>: the same set-up, place and level (a dragged copy).</summary>
    public virtual void CopyFace(Card source) { }

    void IUiClickHandler.OnClick() => Click();

    // ---- shared operations ----

    /// <summary>Switches the place the card behaves for, and its drag settings.</summary>
    public void ChangeTypeFollowWhere(InWhere inWhere)
    {
        _isWhere = inWhere;
        ApplyDragSettings(inWhere);
        _FindDragScroll();
    }

    /// <summary>Sets the card's scale for the place; the press effect then rests at the new size.</summary>
    public void ChangeSizeCard(InWhere inWhere)
    {
        Transform.LocalScale = Vector3.One * SizeOf(inWhere);
        _UIButtonScale?.ResetmScale();
    }

    public void ActiveSelect()
    {
        _ObjSelect?.SetActive(true);
        _isSelect = true;
    }

    public void UnActiveSelect()
    {
        _ObjSelect?.SetActive(false);
        _isSelect = false;
    }

    /// <summary>Every widget's depth = <paramref name="layerPlus"/> + its depth before the first frame (lifts a dragged card).</summary>
    public void SetLayerCard(int layerPlus)
    {
        if (AllDepthLayerCardDf.Count != AllWidget.Count) RecordDepths();
        for (int i = 0; i < AllWidget.Count; i++) AllWidget[i].Depth = layerPlus + AllDepthLayerCardDf[i];
    }

    /// <summary>Starts dragging this card, or a copy of it, from a world point (code turning a field unit back into a card).</summary>
    public void StartDrag(bool clone, Vector3 position) => _DragCard?.StartDragging2(clone, this, position);

    public void _FindDragScroll() => _uIDragScrollView?.FindScrollView();

    /// <summary>The show animation: scale from <paramref name="from"/> to <paramref name="to"/>, restarted from its beginning.</summary>
    public void AnimWhenShowCard(Vector3 from, Vector3 to, float duration, float delay)
    {
        if (_tweenScale == null) return;
        _tweenScale.From = from;
        _tweenScale.To = to;
        _tweenScale.Duration = duration;
        _tweenScale.Delay = delay;
        _tweenScale.ResetToBeginning();
        _tweenScale.PlayForward();
    }

    /// <summary>A revealed summon card gets its press effect back (the scene decides when).</summary>
    public void ResetButtonScale()
    {
        if (_isReset || _UIButtonScale == null) return;
        _UIButtonScale.Enabled = true;
        _isReset = true;
    }

    /// <summary>A summon card starts face down; anywhere else the front shows.</summary>
    public void SetCardIfShowInSummon(InWhere inWhere)
    {
        bool summon = inWhere == InWhere.Summon;
        if (summon) _isFlip = false;
        if (_SpriteCard != null) _SpriteCard.GameObject.SetActive(!summon);
        _SpriteBehindCard?.GameObject.SetActive(summon);
    }

    /// <summary>Turns a summon card face up once: 45 small turns, the faces swapping half way.</summary>
    public void FlipCard()
    {
        if (_isFlip) return;
        _isFlip = true;
        StartRoutine(Flip());
    }

    private IEnumerator Flip()
    {
        MainMenuCTL._instance?.PlaySoundOpenCard();
        for (int i = 0; i <= FlipSteps; i++)
        {
            Transform.LocalRotation = MathX.Euler(0, 180 - 4 * i, 0);
            yield return new WaitForSeconds(FlipStepSeconds);
            if (i == FlipSwapStep) SwapFaces();
        }
        Transform.LocalRotation = Quaternion.Identity;
        MainMenuCTL._instance?.CountActiveBtnBackInSummon();
    }

    private void SwapFaces()
    {
        var back = _SpriteBehindCard?.GameObject;
        var front = _SpriteCard?.GameObject;
        if (back is { ActiveSelf: true })
        {
            back.SetActive(false);
            front?.SetActive(true);
        }
        else
        {
            back?.SetActive(true);
            front?.SetActive(false);
        }
    }

    /// <summary>The portrait shows a sprite at its native size, untinted.</summary>
    protected void ShowPortrait(string spriteName)
    {
        if (_SpriteAvatar == null) return;
        _SpriteAvatar.SpriteName = spriteName;
        _SpriteAvatar.MakePixelPerfect();
        _SpriteAvatar.Color = UiColor.White;
    }
}
