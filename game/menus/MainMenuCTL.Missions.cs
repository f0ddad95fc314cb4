using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the missions panel.</summary>
public partial class MainMenuCTL
{
    /// <summary>Advances the progress of the missions of one kind (a seam the fight tests fill).</summary>
    public virtual void SetAmountMission(TypeDataMission typeDataMission, int amount, int id) => _UiMission.SetAmountMission(typeDataMission, amount, id);

    public void SetPointGift(TypeMission type, int amount) => _UiMission.SetPointGift(type, amount);

    public void ClaimGiftMission(DataGiftMission row) => _UiMission.ClaimGiftMission(row);

    public void ActivePnlMission() => _UiMission.ActivePnlMission();

    public void ActivePnlGetGiftMission() => _UiMission.ActivePnlGetGiftMission();

    public void ActivePnlDaily() => _UiMission.ActiveIndexPnlMission(1);

    public void ActivePnlWeekly() => _UiMission.ActiveIndexPnlMission(2);

    public void ActivePnlMain() => _UiMission.ActiveIndexPnlMission(3);
}
