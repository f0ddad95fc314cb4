namespace QuietLantern.Game;

/// <summary>
/// The battle's panels: the fight HUD, the results, the barracks and the in-battle roll. The barracks layout the card
/// drag reads is kept in <c>UiGamePlay.Barracks.cs</c>; the fight HUD fills the rest.
/// </summary>
public partial class UiGamePlay
{
    // The fight HUD fills this: that hero's ultimate, when ready.
    public virtual void ClickUltimateHero(int idHero) { }

    // The fight HUD fills this: the campaign level on the HUD.
    public virtual void SetTextLevel(int level) { }

    // The fight HUD fills this: the ultimate button of a deployed hero.
    public virtual void SetActiveCardSkill(int idHero, int quality) { }

    // The fight HUD fills this: stops its battle routines (spawn charges, cooldowns).
    public virtual void StopAllCorotineGamePlay() { }

    // The results fill this: the win panel.
    public virtual void ActivePnlWin() { }

    // The results fill this: the lose panel.
    public virtual void ActivePnlLose() { }

    // The fight HUD fills this: the player's living-unit count.
    public virtual void SetAmountMySoldier(int amount, bool SetStart) { }

    // The fight HUD fills this: the enemy's living-unit count.
    public virtual void SetAmountEnemySoldier(int amount, bool SetStart) { }

    // The fight HUD fills this: a hero of that ultimate slot died.
    public virtual void SetUiWhenHeroDie(int slot) { }

    // The fight HUD fills this: the reviving hero of that slot is back.
    public virtual void ContinueRunSkill(int slot) { }

    // The fight HUD fills this: spends a spawn charge at the flag.
    public virtual void ClickSpawnSoldier() { }
}
