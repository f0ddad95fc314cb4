using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>The home base: training buildings, their upgrades, the idle chest, soldier purchase and the extra slots. The home base fills it.</summary>
public partial class UiHome
{
    // The home base fills this: the soldier information opened from a card.
    public virtual void ActivePnlSoldierInform(CardSoldier card, DisposeSolider record, string nameColor, string name) { }

    // The home base fills this: the information panel filled for a record.
    public virtual void ShowInformSoldier(DisposeSolider record, string nameColor, string name) { }

    /// <summary>Nothing: no screen defines a soldier count of the training buildings.</summary>
    public void SetNumSoldierInTrainer() { }

    // The home base fills this: the buildings' looks and upgrade marks at start-up.
    public virtual void LoadStartTrainerInformShow(bool isStart) { }

    // The idle chest fills this: its count-down on the home screen.
    public virtual void CountDownGiftAfkInHome(bool isStart) { }
}
