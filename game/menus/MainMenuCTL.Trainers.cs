/*
 * Passes the training-building actions to _UiHome, the same panel object that Initialization sets
 * up with the trainer counts and information shortly after Awake. Nothing is checked or kept here,
 * so a change to how trainers behave belongs in UiHome.
 */
using System.Numerics;

namespace QuietLantern.Game;

/// <summary>Forwarders of the home base's training buildings.</summary>
public partial class MainMenuCTL
{
    public void SeLectTrainerBN() => _UiHome.SeLectTrainerBN();

    public void SeLectTrainerBB() => _UiHome.SeLectTrainerBB();

    public void SeLectTrainerBA() => _UiHome.SeLectTrainerBA();

    public void SeLectTrainerBL() => _UiHome.SeLectTrainerBL();

    public void SeLectTrainerBK() => _UiHome.SeLectTrainerBK();

    public void SeLectTrainerBP() => _UiHome.SeLectTrainerBP();

    public void UnActivePnlTrainer() => _UiHome.UnActivePnlTrainer();

    /// <summary>
    /// No building is passed in, so the step depends on whichever trainer _UiHome itself holds as
    /// current.
    /// </summary>
    public void NextTrainer() => _UiHome.NextTrainer();

    public void PreviousTrainer() => _UiHome.PreviousTrainer();

    public void UpgradeTrainer() => _UiHome.UpgradeTrainer();

    public void ActivePnlDetailTrainer() => _UiHome.ActivePnlDetailTrainer();

    /// <summary>A requirement icon explains itself.</summary>
    public void ShowTrainerInformUpgrade(Vector2 position, IconUpgradeTrainer.TypeUpgrade type, int id, int amount) =>
        _UiHome.ShowTrainerInformUpgrade(position, type, id, amount);

    public void UnactiveTrainerShowInformUpgrade() => _UiHome.UnactiveTrainerShowInformUpgrade();
}
