using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The frame of every menu screen: the top bar (name, avatar, level, experience, the currencies), the player's
/// level-up with its bonus and panel, the five bottom tabs and the three 3D scenes behind tabs 1 to 3. This file holds
/// the fields in their design order; the level, the tabs and the name and avatar have files of their own.
/// </summary>
public partial class UiMainMenu
{
    /// <summary>The currency bar (the gold and diamond counters).</summary>
    public GameObject? _PnlCoin;
    /// <summary>Every label that shows the player's name.</summary>
    public List<UiLabel> _AllTxtName = new();
    /// <summary>Every label that shows the player's level.</summary>
    public List<UiLabel> _TxtLevel = new();
    /// <summary>Every experience bar (fill 0 to 1).</summary>
    public List<UiSprite> _SpriteExpFillRun = new();
    /// <summary>Every avatar picture: a frame showing the default avatar, with the signed-in picture over it when there is one.</summary>
    public List<UiSprite> _ListSpriteAvatar = new();
    /// <summary>The sprite an avatar shows when no picture is known.</summary>
    public string _SpriteDefaultAvatar = TrainerTexts.SpriteDefaultAvatar;
    public GameObject? _PnlLevelUp;
    public UiLabel? _TxtLevelUp1;
    public UiLabel? _TxtLevelUp2;
    public List<UiTweener?> _allTweenLevelUp = new();
    /// <summary>The root of the menu UI; the campaign's battles hide it.</summary>
    public GameObject? _PnlMainMenu;
    /// <summary>Each tab's panel, tab n at position n - 1.</summary>
    public List<GameObject> _AllPnlBottom = new();
    /// <summary>Each tab's button, tab n at position n - 1.</summary>
    public List<Transform> _AllSpriteButtonBottom = new();
    /// <summary>The marker over the current tab's button.</summary>
    public GameObject? _SpriteSelect;
    public GameObject? _PnlTopLeft;
    public GameObject? _PnlTopRight;
    public UiHome.CinemaDetail? CamCastle;
    public UiHome.CinemaDetail? CamPhuBan;
    /// <summary>The root of the menu's 3D models.</summary>
    public GameObject? _AllModelMenu;
    public GameObject? _UiHouseCastle;
    public GameObject? _UiHouseHome;
    public GameObject? _UiHousePhuBan;
    /// <summary>The last 3D tab selected (1, 2 or 3).</summary>
    public int indexButtonCurrent = TabHome;
    public Routine? _coroShowUiWithCase;
    /// <summary>The castle's parts, part 0 first, with each part's locked and unlocked material.</summary>
    public List<ModelRenderer> _ListMeshCastle = new();
    public List<ModelMaterial?> _MaterialCastLock = new();
    public List<ModelMaterial?> _MaterialCastUnLock = new();

    public const int TabCastle = 1, TabPhuBan = 2, TabHome = 3, TabHeroes = 4, TabChat = 5;

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;
}
