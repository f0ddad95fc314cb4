using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// Tracks a unit picked up on the field and, when the pointer carries it over the open barracks list, turns it back
/// into a dragged card (the unit leaves the field). Held by the scene controller.
/// </summary>
public sealed class DragAllCard
{
    /// <summary>Half extents of the box around the pointer that finds a barracks page.</summary>
    public static readonly Vector3 PointerBox = new(0.1f, 0.1f, 0f);

    public DisposeSolider? _disposeSolider;
    public DisposeHero? _disposeHero;
    /// <summary>The picked-up record's card in the current barracks list.</summary>
    public Card? _CurrentCardInUi;
    /// <summary>The unit picked up on the field may still turn into a card (once per pick-up).</summary>
    public bool _IsFromGamePlayToUi;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;

    /// <summary>A unit was pressed on the field (or a card's copy reached it): remember its record and its card.</summary>
    public void DragTroopFromGamePlay(DisposeSolider? disposeSolider, DisposeHero? disposeHero)
    {
        var gc = GameController.instance;
        var menu = Menu;
        if (gc == null || menu == null) return;
        if (disposeSolider != null)
        {
            _IsFromGamePlayToUi = true;
            _disposeSolider = disposeSolider;
            if (gc.dataUserDisposeTroop.disposeSoliders.Exists(s => ReferenceEquals(s, disposeSolider)))
                _CurrentCardInUi = menu._UiCardCtl.GetCardSolider(disposeSolider.idDisposeSolider);
            else Log.Error(DeploymentTexts.RecordMissing);
        }
        else if (disposeHero != null)
        {
            _IsFromGamePlayToUi = true;
            _disposeHero = disposeHero;
            if (gc.dataUserDisposeTroop.disposeHeros.Exists(h => ReferenceEquals(h, disposeHero)))
                _CurrentCardInUi = menu._UiCardCtl.GetCardHero(disposeHero.idDisposeHero);
            else Log.Error(DeploymentTexts.RecordMissing);
        }
    }

    /// <summary>A unit brought from the list was placed: its card shows the on-field mark.</summary>
    public void DragTroopFromGamePlayIfCorrect()
    {
        _IsFromGamePlayToUi = false;
        _CurrentCardInUi?.ActiveSelectInGamePlay(true);
    }

    /// <summary>A unit brought from the list was not placed.</summary>
    public void DragTroopFromGamePlayIfUnCorrect()
    {
        _IsFromGamePlayToUi = false;
        Log.Info(DeploymentTexts.NotPlaced);
    }

    public void DragTroopFromUi(Card card) => _CurrentCardInUi = card;

    public void ChangeIsGamePlayToUi() => _IsFromGamePlayToUi = false;

    /// <summary>The pick-up ended (the pointer was released): the unit can no longer turn into a card.</summary>
    public void EndPickUp()
    {
        _IsFromGamePlayToUi = false;
        _disposeSolider = null;
        _disposeHero = null;
    }

    /// <summary>Each frame while the pointer is held: a picked-up unit over its barracks page becomes a card; a carried copy follows the pointer.</summary>
    public void CheckAndCreateCard()
    {
        var menu = Menu;
        if (menu == null) return;
        var barracks = menu._UiGamePlay;
        if (barracks.IsBarrackOpen && _IsFromGamePlayToUi)
        {
            if (UiCamera.Current?.Raycast(Input.MousePosition) == null) return;
            if (IsHitBoxCheck(DeploymentTexts.SoldierPage) && barracks.PnlSoldierIsActive() && _disposeSolider != null)
            {
                CreateSoldierFromGamePlay(_disposeSolider);
                DisposeTroop.instance?.DragFromBattleField();
                _IsFromGamePlayToUi = false;
                _disposeSolider = null;
            }
            else if (IsHitBoxCheck(DeploymentTexts.HeroPage) && _disposeHero != null)
            {
                CreateHeroFromGamePlay(_disposeHero);
                DisposeTroop.instance?.DragFromBattleField();
                _IsFromGamePlayToUi = false;
                _disposeHero = null;
            }
        }
        if (barracks.IsBarrackOpen && menu._DragCardCurrent is { IsDestroyed: false } carried && UiCamera.Current is { } camera)
            carried.OnDrag2(camera.ScreenToWorldPoint(Input.MousePosition));
    }

    /// <summary>The record's barracks card starts a copy under the pointer and behaves for the barracks again.</summary>
    public void CreateSoldierFromGamePlay(DisposeSolider disposeSolider)
    {
        var menu = Menu;
        var card = menu?._UiCardCtl.GetCardSolider(disposeSolider.idDisposeSolider);
        if (menu == null || card == null || UiCamera.Current is not { } camera) return;
        card.StartDrag(true, camera.ScreenToWorldPoint(Input.MousePosition));
        card.ChangeTypeFollowWhere(Card.InWhere.GamePlay);
        menu._CardDragCurrent = card;
    }

    public void CreateHeroFromGamePlay(DisposeHero disposeHero)
    {
        var menu = Menu;
        var card = menu?._UiCardCtl.GetCardHero(disposeHero.idDisposeHero);
        if (menu == null || card == null || UiCamera.Current is not { } camera) return;
        card.ChangeTypeFollowWhere(Card.InWhere.GamePlay);
        card.StartDrag(true, camera.ScreenToWorldPoint(Input.MousePosition));
        menu._CardDragCurrent = card;
    }

    /// <summary>Whether the box around the pointer touches the UI object named <paramref name="nameCheck"/>.</summary>
    public static bool IsHitBoxCheck(string nameCheck)
    {
        if (UiCamera.Current is not { } camera) return false;
        var centre = camera.ScreenToWorldPoint(Input.MousePosition);
        foreach (var c in Physics.OverlapBox(centre, PointerBox, Quaternion.Identity, Physics.LayerBit(UiCanvas.Layer)))
            if (c.GameObject.Name == nameCheck) return true;
        return false;
    }
}
