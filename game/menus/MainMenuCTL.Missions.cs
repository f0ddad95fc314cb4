using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>Forwarders of the missions panel.</summary>
public partial class MainMenuCTL
{
    /// <summary>Advances the progress of the missions of one kind (a seam the fight tests fill).</summary>
    public virtual void SetAmountMission(TypeDataMission typeDataMission, int amount, int id) => _UiMission.SetAmountMission(typeDataMission, amount, id);
}
