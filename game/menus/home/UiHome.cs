using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The home base: training buildings, their upgrades, the idle chest, soldier purchase and the extra slots. The buildings are the home base's; the idle chest and the soldier panels have files of their own.</summary>
public partial class UiHome
{
    /// <summary>Nothing: no screen defines a soldier count of the training buildings.</summary>
    public void SetNumSoldierInTrainer() { }

    // The home base fills this: the buildings' looks and upgrade marks at start-up.
    public virtual void LoadStartTrainerInformShow(bool isStart) { }

    /// <summary>The home screen's building UI; the campaign and the battles hide it.</summary>
    public GameObject? _UiHouseTrainer;

    // The home base fills this: the home screen's top bars shown or hidden.
    public virtual void UnActiveTopScroll(bool active) { }
}
