using System.Collections;
using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The bottom tabs: the selection marker, the tab panels, the camera blend to the tab's preset and the swap of the 3D
/// scene after a real-time delay (only the last switch shows its scene); the castle's open and locked parts.
/// </summary>
public partial class UiMainMenu
{
    /// <summary>The scene of another 3D tab shows this long after the switch, in real seconds.</summary>
    public const float SceneSwapDelay = 0.5f;
    /// <summary>The marker stands this much above the tab's button.</summary>
    public const float SelectRaise = 0.005f;

    /// <summary>Switches to tab <paramref name="tab"/> (1 castle, 2 second map, 3 home, 4 heroes, 5 chat).</summary>
    public virtual void ChangeButtonBottom(int tab)
    {
        var menu = Menu;
        if (menu == null) return;
        menu.PlaySoundBtn();
        // The castle's pages belong to its tab; they close before the heroes screen takes the card pool.
        if (tab != TabCastle) menu.CloseCastlePages();
        menu._UiHero.AvtivePnlHero(tab == TabHeroes);
        // Leaving a screen by its tab sends what its panels gathered.
        menu.FlushDeferredPushes();
        if (tab >= 1 && tab <= _AllSpriteButtonBottom.Count && _SpriteSelect != null)
        {
            var at = _AllSpriteButtonBottom[tab - 1].Position;
            _SpriteSelect.Transform.Position = new Vector3(at.X, at.Y + SelectRaise, 0);
        }
        _PnlTopLeft?.SetActive(tab != TabHeroes);
        _PnlTopRight?.SetActive(tab != TabHeroes);
        for (int i = 1; i <= _AllPnlBottom.Count; i++) _AllPnlBottom[i - 1].SetActive(i == tab);
        if (tab == TabPhuBan && CamPhuBan != null) menu._UiHome.ChangeCam(CamPhuBan, UiHome.CameraBlend);
        if (tab == TabCastle && CamCastle != null) menu._UiHome.ChangeCam(CamCastle, UiHome.CameraBlend);
        float delay = tab == indexButtonCurrent ? 0f : SceneSwapDelay;
        if (tab != TabHeroes && tab != TabChat && tab != indexButtonCurrent) indexButtonCurrent = tab;
        PlayCoroShowUiWithCase(tab, delay);
        if (tab == TabHome) menu._UiHome.SetDefaultCamera(UiHome.CameraBlend);
        else UIBattleManager.instance?.RecycleSoliderUI();
    }

    /// <summary>Stops a scene swap still waiting and starts this one.</summary>
    public void PlayCoroShowUiWithCase(int tab, float delay)
    {
        var menu = Menu;
        if (menu == null) return;
        menu.StopRoutine(_coroShowUiWithCase);
        _coroShowUiWithCase = menu.StartRoutine(ShowUiWithCase(tab, delay));
    }

    /// <summary>Hides the three scenes at once and, after <paramref name="delay"/> real seconds, shows the tab's own.</summary>
    public IEnumerator ShowUiWithCase(int tab, float delay)
    {
        _UiHouseHome?.SetActive(false);
        _UiHouseCastle?.SetActive(false);
        _UiHousePhuBan?.SetActive(false);
        yield return new WaitForRealSeconds(delay);
        if (tab == TabHome)
        {
            _UiHouseHome?.SetActive(true);
            UIBattleManager.instance?.OnStart();
        }
        if (tab == TabCastle) _UiHouseCastle?.SetActive(true);
        if (tab == TabPhuBan) _UiHousePhuBan?.SetActive(true);
        _coroShowUiWithCase = null;
    }

    /// <summary>Shows or hides the home 3D scene.</summary>
    public void ActiveUiHouseHome(bool active) => _UiHouseHome?.SetActive(active);

    /// <summary>The castle's keep always open, the summon house from campaign 20, the evolution altar from 40, the other parts locked.</summary>
    public virtual void SetUnLockCastle() =>
        CastleScene.SetUnLockCastle(_ListMeshCastle, _MaterialCastLock, _MaterialCastUnLock, Profile?.LevelPlay ?? 0);
}
