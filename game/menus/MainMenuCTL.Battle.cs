using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Forwarders of the battle's panels: the fight HUD and the barracks (<see cref="UiGamePlay"/>), the unit bars and the coin labels.</summary>
public partial class MainMenuCTL
{
    public void SetTextLevel(int level) => _UiGamePlay.SetTextLevel(level);

    public void SetActiveCardSkill(int idHero, int quality) => _UiGamePlay.SetActiveCardSkill(idHero, quality);

    public void StopAllCorotineGamePlay() => _UiGamePlay.StopAllCorotineGamePlay();

    public void ActivePnlWin() => _UiGamePlay.ActivePnlWin();

    public void ActivePnlLose() => _UiGamePlay.ActivePnlLose();

    public void SetAmountMySoldier(int amount, bool isAnimation) => _UiGamePlay.SetAmountMySoldier(amount, isAnimation);

    public void SetAmountEnemySoldier(int amount, bool isAnimation) => _UiGamePlay.SetAmountEnemySoldier(amount, isAnimation);

    /// <summary>A hero died; <paramref name="slot"/> is its place among the battle's heroes (its ultimate button). A seam the hero tests fill.</summary>
    public virtual void SetUiWhenHeroDie(int slot) => _UiGamePlay.SetUiWhenHeroDie(slot);

    /// <summary>The reviving hero of <paramref name="slot"/> is back: its ultimate button's cooldown goes on. A seam the hero tests fill.</summary>
    public virtual void ContinueRunSkill(int slot) => _UiGamePlay.ContinueRunSkill(slot);

    /// <summary>An ultimate button's tap.</summary>
    public void ClickUltimateHero(int idHero) => _UiGamePlay.ClickUltimateHero(idHero);

    /// <summary>Opens or closes the barracks; also a tap on the player's grid in the deployment phase.</summary>
    public void ActivePnlBarrack() => _UiGamePlay.ActivePnlBarrack();

    /// <summary>Spends a spawn charge at the flag; also a short tap on the field during the fight.</summary>
    public void ClickSpawnSoldier() => _UiGamePlay.ClickSpawnSoldier();

    /// <summary>A squad's name-and-level bar over <paramref name="target"/>; none until the unit bars exist.</summary>
    public InformBar? ShowInformBar(Transform target, int level, string nameSoldier, Vector3 vectorbonus, float timeHide) =>
        _UiBar.ShowInformBar(target, level, nameSoldier, vectorbonus, timeHide);

    /// <summary>The coin label over a unit that died (a seam the fight tests fill).</summary>
    public virtual CoinShowInGame? ShowCoinShowInGame(Transform target, Vector2 vectorBonus, Vector2 Scale, float timeShow) =>
        _UiCoinShowInGame.ShowCoinShowInGame(target, vectorBonus, Scale, timeShow);
}
