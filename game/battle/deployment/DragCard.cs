using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The drag and drop of a card: the toolkit's drag-and-drop item made card-aware. In the barracks a copy is dragged
/// and becomes a unit when its box reaches the field's drop zone; in a training list the card itself is dragged and
/// merges into an equal card or goes into a container. Starting a drag and moving it are here; the releases are in
/// <c>DragCard.Release.cs</c>.
/// </summary>
public sealed partial class DragCard : UiDragDropItem
{
    /// <summary>Declared by the card lists and never read.</summary>
    public enum TypeCard { InTrainer = 0, InGamePlay = 1 }

    /// <summary>The card's lift above its list while it is pressed and dragged.</summary>
    public const int DragLayer = 10;
    public const int DroppedLayer = 5;
    /// <summary>A copy is picked up this far above the card (world units: a tenth of the canvas width).</summary>
    public static readonly Vector3 CopyLift = new(0, 0.1f, 0);

    public TypeCard _typeCard;
    public Card? _Card;
    /// <summary>On a copy: the barracks card it stands for.</summary>
    public CardSoldier? _CardSoldierDFIfHaveClone;
    public CardHero? _CardHeroDFIfHaveClone;
    public Transform? mTrans;
    public BoxCollider? mCollider;
    public UiRoot? mRoot;
    public UiGrid? mGrid;
    public UiTable? mTable;
    public UiDragScrollView? mDragScrollView;
    /// <summary>The items being dragged.</summary>
    public static readonly List<DragCard> draggedItems = new();
    /// <summary>The drag start has been handled for this press.</summary>
    public bool IsDragStartComplete;
    /// <summary>The card itself (not a copy) is carried by a drag started from code.</summary>
    public bool IsUseDragOver;
    /// <summary>The copy was consumed by the field and is being destroyed.</summary>
    public bool _isDestroy;
    /// <summary>The card's box for the drop-zone tests, in UI pixels.</summary>
    public BoxCollider? boxCollider;

    // A copy made from code for a unit that left the field: released anywhere, it ends in the list.
    private bool _fromField;
    private DragCard? _lastCopy;
    private static Engine? _clearedFor;

    public DragRestriction restriction { get => Restriction; set => Restriction = value; }
    public bool cloneOnDrag { get => CloneOnDrag; set => CloneOnDrag = value; }
    public float pressAndHoldDelay { get => PressAndHoldDelay; set => PressAndHoldDelay = value; }
    public bool interactable { get => Interactable; set => Interactable = value; }
    public bool mPressed => IsPressed;
    public bool mDragging => IsDragging;
    public UiPointer? mTouch => Touch;
    public Transform? mParent => ParentBeforeDrag;

    protected override void Awake()
    {
        base.Awake();
        mTrans = Transform;
        mCollider = GameObject.GetComponent<BoxCollider>();
        boxCollider ??= mCollider;
        CloneFactory = MakeCopy;
        if (!ReferenceEquals(_clearedFor, Engine.Current))
        {
            _clearedFor = Engine.Current;
            Engine.Current.OnDispose(static () => draggedItems.Clear());
        }
    }

    protected override void Start()
    {
        base.Start();
        mDragScrollView = GameObject.GetComponent<UiDragScrollView>();
        _Card ??= GameObject.GetComponent<Card>();
    }

    private bool InBattle => _Card?._isWhere == Card.InWhere.GamePlay;

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (pressed && IsPressed) IsDragStartComplete = false;
    }

    public override void OnDragStart()
    {
        if (!Interactable || !IsActiveAndEnabled || Touch is null || Touch != UiCamera.CurrentTouch) return;
        _Card?.SetLayerCard(DragLayer);
        var total = Touch.TotalDelta;
        switch (Restriction)
        {
            case DragRestriction.PressAndHold: return;
            case DragRestriction.Vertical when MathF.Abs(total.X) > MathF.Abs(total.Y): return;
            case DragRestriction.Horizontal when MathF.Abs(total.Y) > MathF.Abs(total.X): return;
        }
        _isDestroy = false;
        StartDragging();
    }

    /// <summary>Picks the card (or its copy) up; never a card whose unit stands on the field, nor while another copy is dragged.</summary>
    public override void StartDragging()
    {
        var menu = MainMenuCTL._instance;
        if (!Interactable || _Card is { _IsOnTheGamePlay: true } || menu?._CardDragCurrent != null) return;
        IsDragStartComplete = true;
        if (IsDragging) return;
        if (!CloneOnDrag)
        {
            _Card?.SetLayerCard(DragLayer);
            base.StartDragging();
            return;
        }
        _lastCopy = null;
        base.StartDragging();
        var copy = _lastCopy;
        if (copy == null) return;
        copy.Transform.Position += CopyLift;
        if (menu != null) menu._CardDragCurrent = _Card;
        if (copy._CardSoldierDFIfHaveClone?._DataSoldierCurrent is { } record)
            DisposeTroop.instance?.CanUpgradeSolider(record.idDisposeSolider, record.idSolider, record.levelSolider);
        _Card?.SetLayerCard(DroppedLayer);
    }

    protected override void OnClone(UiDragDropItem original)
    {
        if (original is not DragCard source) return;
        source._lastCopy = this;
        _CardSoldierDFIfHaveClone = source._Card as CardSoldier;
        _CardHeroDFIfHaveClone = source._Card as CardHero;
        IsUseDragOver = false;
        _isDestroy = false;
        _fromField = false;
    }

    // A fresh card from the template with the source's face; a barracks copy goes up beside the list's pages.
    private GameObject MakeCopy(GameObject source)
    {
        var parent = Transform.Parent;
        if (InBattle) parent = parent?.Parent?.Parent ?? parent;
        var template = source.Template ?? throw new InvalidOperationException($"card {source.Name} has no template to copy");
        var copy = template.Instantiate(parent);
        var card = copy.GetComponent<Card>();
        if (card != null && _Card != null) card.CopyFace(_Card);
        var drag = copy.GetComponent<DragCard>();
        if (drag != null)
        {
            drag._Card = card;
            drag.Enabled = true;
        }
        return copy;
    }

    /// <summary>
    /// Starts a drag from code at a world point, of a copy (<paramref name="Clone"/>) or of the card itself, standing for
    /// <paramref name="dfCard"/>; the primary pointer then carries it as if the player had picked it up.
    /// </summary>
    public void StartDragging2(bool Clone, Card dfCard, Vector3 posiTion)
    {
        if (!Interactable) return;
        _isDestroy = false;
        var pointer = UiCamera.Primary;
        var menu = MainMenuCTL._instance;
        if (Clone)
        {
            var copyObject = MakeCopy(GameObject);
            var copy = copyObject.GetComponent<DragCard>()!;
            copyObject.Transform.Position = posiTion;
            copyObject.Transform.LocalRotation = Transform.LocalRotation;
            copyObject.Transform.LocalScale = Transform.LocalScale;
            Carry(pointer, copyObject);
            if (menu != null) menu.SetDragCardCurrent(copy);
            copy.Touch = pointer;
            copy.IsPressed = true;
            copy.IsDragging = true;
            copy.CloneOnDrag = false;
            copy.IsClone = true;
            copy._fromField = true;
            copy._CardSoldierDFIfHaveClone = dfCard as CardSoldier;
            copy._CardHeroDFIfHaveClone = dfCard as CardHero;
            copy.OnDragDropStart();
            copy.IsUseDragOver = false;
        }
        else
        {
            Transform.Position = posiTion;
            IsUseDragOver = true;
            Carry(pointer, GameObject);
            Touch = pointer;
            IsPressed = false;
            IsDragging = true;
            OnDragDropStart();
            _CardSoldierDFIfHaveClone = dfCard as CardSoldier;
            _CardHeroDFIfHaveClone = dfCard as CardHero;
        }
        UiCamera.CurrentTouch = pointer;
        UiCamera.NotifyPress(GameObject, false);
        UiCamera.NotifyHover(GameObject, false);
    }

    // The pointer's press now belongs to the carried object, as if the drag had begun on it.
    private static void Carry(UiPointer pointer, GameObject carried)
    {
        pointer.DragStarted = true;
        pointer.TouchBegan = true;
        pointer.PressStarted = true;
        pointer.Current = pointer.Pressed = pointer.Dragged = pointer.Last = carried;
    }

    protected override void OnDragDropStart()
    {
        if (InBattle) DisposeTroop.instance?.OnPointDownUI();
        if (!draggedItems.Contains(this)) draggedItems.Add(this);
        // The copy must not find itself in its own release test.
        if (mCollider != null) mCollider.Enabled = false;
        base.OnDragDropStart();
        var parent = ParentBeforeDrag;
        mRoot = GameObject.GetComponentInParent<UiRoot>();
        mGrid = parent?.GameObject.GetComponentInParent<UiGrid>();
        mTable = parent?.GameObject.GetComponentInParent<UiTable>();
        Tweens.Kill(Transform);
    }

    public override void OnDrag(Vector2 delta)
    {
        if (!Interactable || !IsDragging || !IsActiveAndEnabled || Touch != UiCamera.CurrentTouch) return;
        OnDragDropMove(delta);
        FieldTest();
    }

    /// <summary>A drag carried from code moves to a world point each frame.</summary>
    public void OnDrag2(Vector3 posi)
    {
        if (!Interactable || !IsDragging || !IsActiveAndEnabled) return;
        Transform.Position = posi;
        FieldTest();
    }

    // A card reaching the drop zone becomes a unit under the touch at once; deployment places it.
    private void FieldTest()
    {
        if (!IsHitBoxCheck()) return;
        var menu = MainMenuCTL._instance;
        var troop = DisposeTroop.instance;
        if (!IsClone || IsUseDragOver)
        {
            OnDragEnd();
            IsUseDragOver = false;
            var (soldier, hero) = Records(_Card);
            menu?.DragTroopFromGamePlay(soldier, hero);
            troop?.DragTroopFromUI(soldier, hero);
            return;
        }
        if (menu != null) menu._CardDragCurrent = null;
        var (s, h) = Records((Card?)_CardSoldierDFIfHaveClone ?? _CardHeroDFIfHaveClone);
        menu?.DragTroopFromGamePlay(s, h);
        troop?.DragTroopFromUI(s, h);
        _isDestroy = true;
        EndAndDestroy();
    }

    private static (DisposeSolider? Soldier, DisposeHero? Hero) Records(Card? card) => card switch
    {
        CardSoldier s => (s._DataSoldierCurrent, null),
        CardHero h => (null, h._DataHeroCurrent),
        _ => (null, null),
    };

    /// <summary>Whether the card's box touches the field's drop zone (on the card's own layer).</summary>
    public bool IsHitBoxCheck()
    {
        if (boxCollider == null) return false;
        float k = UiCanvas.WorldUnitsPerPixel * Transform.LocalScale.X / 2f;
        var half = boxCollider.Size * k;
        foreach (var c in Physics.OverlapBox(Transform.Position, half, Quaternion.Identity, Physics.LayerBit(GameObject.Layer)))
            if (c.GameObject.Name == DeploymentTexts.DropZone) return true;
        return false;
    }

    public void EnableDragScrollView()
    {
        if (mDragScrollView != null) mDragScrollView.Enabled = true;
    }
}
