using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The campaign map every battle starts from: one dot per level along the map scene's road, passed, current and
/// locked looks, a marker on the current level, vertical drag scrolling, and the start of the current level's battle.
/// This file holds the fields in their design order; the dots, the opening and the battle's start, and the scrolling
/// have files of their own.
/// </summary>
public partial class UiCampaign
{
    /// <summary>The campaign panel (UI).</summary>
    public GameObject? _PnlCampaign;
    /// <summary>The 3D map scene.</summary>
    public GameObject? _PnlModelCampaign;
    /// <summary>The drag area.</summary>
    public GameObject? _BoxScrollCampaign;
    public Transform? _ParentBornDotMap;
    /// <summary>The dot template; each copy gets its <see cref="DotMap"/>.</summary>
    public Template? _DotMapPrefabs;
    /// <summary>Declared, not used.</summary>
    public Transform? _TransformAvatar;
    /// <summary>A scroll view whose drag is hooked once to <see cref="OnDrag"/>; the map's panel has none (its scrolling is <see cref="NewScrollTest"/>).</summary>
    public UiScrollView? _ScrollView;
    /// <summary>The dots in level order.</summary>
    public List<DotMap> ListAllDotMap = new();
    /// <summary>The campaign level the dots were last brought up to date for.</summary>
    public int LevelCurrent;
    /// <summary>The scroll view's hook has been made.</summary>
    public bool _Start;
    /// <summary>The map's camera preset: it follows the current level and the player's scrolling.</summary>
    public UiHome.CinemaDetail? _CamCampaing;
    /// <summary>The home panel, hidden while the map is open.</summary>
    public GameObject? _PnlHome;
    /// <summary>The battle marker on the current level's dot.</summary>
    public Transform? _AnimTwoSoldierBattle;
    /// <summary>The pointer at the last scroll step (window pixels, y up).</summary>
    public Vector3 _Posicurrent;
    /// <summary>A scroll drag is in progress.</summary>
    public bool _isClick;

    /// <summary>The template of a dot's level label and the UI layer the labels live in (each follows its dot).</summary>
    public Template? _DotLabelPrefabs;
    public Transform? _ParentDotLabel;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;

    /// <summary>The scroll view's drag notification: nothing.</summary>
    public void OnDrag() { }
}
