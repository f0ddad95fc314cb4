using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>The releases of a card drag: the card itself (merge, container or back), a copy (merge, into the list or away).</summary>
public sealed partial class DragCard
{
    /// <summary>Seconds after a drop before the list may scroll under the card again.</summary>
    public const float ScrollBackDelay = 0.001f;

    public override void OnDragEnd()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        _Card?.SetLayerCard(DroppedLayer);
        if (InBattle) DisposeTroop.instance?.OnPointUpUI();
        if (!IsDragging) return;
        IsDragging = false;
        IsPressed = false;
        OnDragDropRelease(UiCamera.HoveredObject);
    }

    /// <summary>A card disabled while dragged is released where it is; a copy consumed by the field does nothing more.</summary>
    protected override void OnDisable()
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (_isDestroy) return;
        OnDragDropRelease(UiCamera.HoveredObject);
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        if (mCollider != null) mCollider.Enabled = true;
        if (IsClone && !IsUseDragOver) ReleaseCopy();
        else ReleaseSelf(surface);
    }

    // The card itself: into an equal card (merge), into a container, or back where it came from.
    private void ReleaseSelf(GameObject? surface)
    {
        if (GameObject.GetComponent<Widget>() is { } own) own.Interactive = true;
        if (_Card is CardSoldier self && surface?.GetComponentInParent<CardSoldier>() is { } other && !ReferenceEquals(other, self)
            && self.IsCanUpgrade(other))
        {
            OnDragDropEnd();
            other.UpgradeCard(self, true);
            return;
        }
        var container = surface?.GetComponentInParent<UiDragDropContainer>();
        if (container is { IsActiveAndEnabled: true })
        {
            Transform.SetParent(container.ReparentTarget ?? container.Transform, true);
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
            if (GameObject.ActiveInHierarchy) _Card?.DragEnd();
        }
        else
        {
            Transform.SetParent(ParentBeforeDrag, true);
        }
        mGrid = Transform.Parent?.GameObject.GetComponentInParent<UiGrid>();
        mTable = Transform.Parent?.GameObject.GetComponentInParent<UiTable>();
        if (mDragScrollView != null) Invoke(nameof(EnableDragScrollView), ScrollBackDelay);
        MarkLayoutChanged(Transform.Parent);
        OnDragDropEnd();
    }

    // A copy: onto an equal barracks card (merge), into the list (the unit leaves the field), or away.
    private void ReleaseCopy()
    {
        var menu = MainMenuCTL._instance;
        // Wherever it ends, the copy no longer holds the drag: the next drag and the next tap may start.
        if (menu != null) menu._CardDragCurrent = null;
        var target = FindDropTarget(out var inContainer);
        Card? source = (Card?)_CardSoldierDFIfHaveClone ?? _CardHeroDFIfHaveClone;
        if (InBattle && _Card is CardSoldier copy && target is CardSoldier targetCard && _CardSoldierDFIfHaveClone != null
            && !ReferenceEquals(targetCard, _CardSoldierDFIfHaveClone) && copy.IsCanUpgrade(targetCard))
        {
            targetCard.UpgradeCard(_CardSoldierDFIfHaveClone, true);
            EndAndDestroy();
            return;
        }
        // A unit that left the field ends in the list wherever its card is let go.
        if (inContainer || _fromField)
        {
            if (!_isDestroy) source?.DragEnd();
            Manager.instance?.SetAmountUser();
            DisposeTroop.instance?.RecycleEffectUpgrade();
        }
        EndAndDestroy();
    }

    // The card under the copy (the one nearest its centre), else whether the copy is over a drop container.
    private Card? FindDropTarget(out bool inContainer)
    {
        inContainer = false;
        if (boxCollider == null) return null;
        float k = UiCanvas.WorldUnitsPerPixel * Transform.LocalScale.X / 2f;
        var centre = Transform.Position;
        Card? best = null;
        float bestDistance = float.MaxValue;
        foreach (var c in Physics.OverlapBox(centre, boxCollider.Size * k, Quaternion.Identity, Physics.LayerBit(GameObject.Layer)))
        {
            var go = c.GameObject;
            if (ReferenceEquals(go, GameObject)) continue;
            if (go.GetComponentInParent<UiDragDropContainer>() is { IsActiveAndEnabled: true }) inContainer = true;
            if (go.GetComponent<Card>() is not { } card) continue;
            float d = Vector3.DistanceSquared(go.Transform.Position, centre);
            if (d < bestDistance) (best, bestDistance) = (card, d);
        }
        return best;
    }

    private void EndAndDestroy()
    {
        IsDragging = false;
        OnDragDropEnd();
        var menu = MainMenuCTL._instance;
        if (menu != null && ReferenceEquals(menu._DragCardCurrent, this)) menu._DragCardCurrent = null;
        GameObject.Destroy(GameObject);
    }

    protected override void OnDragDropEnd()
    {
        draggedItems.Remove(this);
        base.OnDragDropEnd();
    }
}
