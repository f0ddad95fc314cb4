namespace QuietLantern.Game;

/// <summary>The HUD entry points the battle calls; the fight HUD, the win and lose panels and the tutorial fill them in.</summary>
public partial class MainMenuCTL
{
    /// <summary>Shows the campaign level on the HUD.</summary>
    public virtual void SetTextLevel(int level) { }

    /// <summary>Adds the ultimate card of a deployed hero.</summary>
    public virtual void SetActiveCardSkill(int idHero, int quality) { }

    /// <summary>Stops the HUD's battle routines (spawn charges, cooldowns).</summary>
    public virtual void StopAllCorotineGamePlay() { }

    /// <summary>Opens the win panel.</summary>
    public virtual void ActivePnlWin() { }

    /// <summary>Opens the lose panel.</summary>
    public virtual void ActivePnlLose() { }

    /// <summary>Shows or hides the in-battle set-the-flag hint.</summary>
    public virtual void UnActivePnlTutorialSetflagInGame(bool active) { }

    /// <summary>A hero died: its ultimate button (slot = its place among the battle's heroes) stops.</summary>
    public virtual void SetUiWhenHeroDie(int slot) { }

    /// <summary>A reviving hero is back: its ultimate button's cooldown goes on.</summary>
    public virtual void ContinueRunSkill(int slot) { }
}
