namespace QuietLantern.Game;

/// <summary>The opening tutorial. The tutorial fills it.</summary>
public partial class UiTutorial
{
    // The tutorial fills this: the step it shows.
    public virtual void TutorialWithCase(int step) { }

    // The tutorial fills this: the set-the-flag hint of the fight.
    public virtual void UnActivePnlTutorialSetflagInGame(bool active) { }

    // The tutorial fills this: its pointer panel hidden.
    public virtual void UnActiveTutorial() { }
}
