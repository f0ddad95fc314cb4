using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The barracks of the deployment phase: a hero page and a soldier page switched by two tabs, the count of the open
/// page's cards, and the recall of what stands on the field. Opening it moves the camera to the barracks view; its
/// lists are rebuilt at each opening and each recall.
/// </summary>
public partial class UiGamePlay
{
    /// <summary>Position of the hero page in <see cref="AllPnlBarrack"/> (tab 1).</summary>
    public const int HeroPage = 0;
    /// <summary>Position of the soldier page in <see cref="AllPnlBarrack"/> (tab 2).</summary>
    public const int SoldierPage = 1;
    public const string TabOn = "BtnBarrackOn", TabOff = "BtnBarrackOff";

    public GameObject? _PnlBarrack;
    public UiGrid? _GridSoldierBarrack;
    public UiGrid? _GridHeroBarrack;
    /// <summary>The deployment panel's top bar, hidden while the barracks is open.</summary>
    public GameObject? _PnlTop;
    /// <summary>The deployment panel's home button, hidden while the barracks is open.</summary>
    public GameObject? _BtnHome;
    /// <summary>The two pages: the hero list "PnlAllHero", then the soldier list "PnlAllSoldier".</summary>
    public List<GameObject> AllPnlBarrack = new();
    /// <summary>The two tab buttons' sprites, in page order.</summary>
    public List<UiSprite> AllBtnPnlBarrack = new();
    public UiLabel? _TxtAmountSoldier;

    /// <summary>The barracks panel is on screen.</summary>
    public bool IsBarrackOpen => _PnlBarrack is { ActiveInHierarchy: true };

    /// <summary>True when the soldier page is shown.</summary>
    public bool PnlSoldierIsActive() => AllPnlBarrack.Count > SoldierPage && AllPnlBarrack[SoldierPage].ActiveSelf;

    /// <summary>Opens the barracks with both lists built, the camera on the barracks view; or closes it, the camera back on the grid.</summary>
    public virtual void ActivePnlBarrack()
    {
        Menu?.PlaySoundBtn();
        if (_PnlBarrack == null) return;
        if (_PnlBarrack.ActiveSelf)
        {
            _PnlTop?.SetActive(true);
            _PnlBarrack.SetActive(false);
            _BtnHome?.SetActive(true);
            DisposeTroop.instance?.PressedReturnBtn();
        }
        else
        {
            _PnlBarrack.SetActive(true);
            BuildSoldierList();
            BuildHeroList();
            _PnlTop?.SetActive(false);
            _BtnHome?.SetActive(false);
            DisposeTroop.instance?.PressedDisposeBtn();
        }
        SetAmountTxtInBarrack();
    }

    // The fight starts with the barracks open: it closes without moving the camera, which the fight view takes.
    private void CloseBarrackForFight()
    {
        _PnlBarrack?.SetActive(false);
        _PnlTop?.SetActive(true);
        _BtnHome?.SetActive(true);
    }

    private void BuildSoldierList()
    {
        if (_GridSoldierBarrack != null) Menu?._UiCardCtl.CreateAllSoldierCard(_GridSoldierBarrack, Card.InWhere.GamePlay, false, 0, true);
    }

    private void BuildHeroList()
    {
        if (_GridHeroBarrack != null) Menu?._UiCardCtl.CreateAllHeroCard(_GridHeroBarrack, Card.InWhere.GamePlay, false, 0);
    }

    /// <summary>Shows tab <paramref name="tab"/> (1 heroes, 2 soldiers) and marks its button.</summary>
    public void ActiveIndexPnlBarrack(int tab)
    {
        Menu?.PlaySoundBtn();
        ShowBarrackTab(tab);
        SetAmountTxtInBarrack();
    }

    /// <summary>The page of tab <paramref name="tab"/> shown alone, its button on.</summary>
    public void ShowBarrackTab(int tab)
    {
        for (int i = 0; i < AllPnlBarrack.Count; i++) AllPnlBarrack[i].SetActive(i + 1 == tab);
        for (int i = 0; i < AllBtnPnlBarrack.Count; i++)
        {
            AllBtnPnlBarrack[i].SpriteName = i + 1 == tab ? TabOn : TabOff;
            AllBtnPnlBarrack[i].MakePixelPerfect();
        }
    }

    /// <summary>The open page's card count over its capacity, placed cards included.</summary>
    public virtual void SetAmountTxtInBarrack()
    {
        var gc = Profile;
        if (gc == null || _TxtAmountSoldier == null) return;
        var roster = gc.dataUserDisposeTroop;
        _TxtAmountSoldier.Text = PnlSoldierIsActive()
            ? HudTexts.Number(roster.disposeSoliders.Count) + "/" + HudTexts.Number(gc.MaxSlotSoldierCurrent)
            : HudTexts.Number(roster.disposeHeros.Count) + "/" + HudTexts.Number(gc.MaxSlotHeroCurrent);
    }

    /// <summary>The recall button: the open page's units leave the field (the first placed soldier stays) and its list is rebuilt.</summary>
    public void RecallAll()
    {
        Menu?.PlaySoundBtn();
        if (PnlSoldierIsActive())
        {
            UIManager.instance?.RecallSolider();
            BuildSoldierList();
        }
        else
        {
            UIManager.instance?.RecallHero();
            BuildHeroList();
        }
    }
}
