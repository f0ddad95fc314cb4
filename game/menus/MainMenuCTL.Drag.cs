using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Forwarders of the drag of placed units back into the barracks, and the controller's per-frame step.</summary>
public partial class MainMenuCTL
{
    public void DragTroopFromGamePlay(DisposeSolider? disposeSolider, DisposeHero? disposeHero) => _DragAllCard.DragTroopFromGamePlay(disposeSolider, disposeHero);

    public void DragTroopFromGamePlayIfCorrect() => _DragAllCard.DragTroopFromGamePlayIfCorrect();

    public void DragTroopFromGamePlayIfUnCorrect() => _DragAllCard.DragTroopFromGamePlayIfUnCorrect();

    public void DragTroopFromUi(Card card) => _DragAllCard.DragTroopFromUi(card);

    public void ChangeIsGamePlayToUi() => _DragAllCard.ChangeIsGamePlayToUi();

    public void SetDragCardCurrent(DragCard dragCard) => _DragCardCurrent = dragCard;

    /// <summary>
    /// While the pointer is held, a picked-up unit may turn into a card and a carried copy follows the pointer; on
    /// release the carried copy is let go and the pick-up ends. Then the campaign map's own step.
    /// </summary>
    protected override void Update()
    {
        if (Input.GetMouseButton(0))
        {
            _DragAllCard.CheckAndCreateCard();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            if (_DragCardCurrent is { IsDestroyed: false } carried) carried.OnDragEnd();
            _DragCardCurrent = null;
            _DragAllCard.EndPickUp();
        }
        CampaignMapStep();
    }

    /// <summary>The campaign map's scroll step, written with the map.</summary>
    partial void CampaignMapStep();
}
