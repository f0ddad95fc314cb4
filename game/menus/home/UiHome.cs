using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The home base behind bottom tab 3, the default screen: the six training buildings with their name plates, the
/// menu camera and its presets, the building panel with the next level's requirements, the upgrade and its model
/// swap, the detail of every level and the requirement popup. This file holds the buildings' fields in their design
/// order; the camera, the models and plates, the building panel and the detail have files of their own, and the
/// idle chest, the soldier panels and the buy panel too.
/// </summary>
public partial class UiHome
{
    /// <summary>The building panel.</summary>
    public GameObject? _PnlTrainer;
    /// <summary>The home screen's building UI; the campaign and the battles hide it.</summary>
    public GameObject? _UiHouseTrainer;
    /// <summary>The building panel's opening tweens.</summary>
    public List<UiTweener?> ListTweenUi = new();
    /// <summary>The home screen's top bar and top-left menu, hidden while a building or the map is open.</summary>
    public GameObject? _PnlTop;
    public GameObject? _PnlTopLeft;
    /// <summary>The two menu cameras that take turns, and the brain that blends between them.</summary>
    public VirtualCamera? cam1;
    public VirtualCamera? cam2;
    public CameraBrain? camBrain;
    /// <summary>Preset 0 the home overview, presets 1 to 6 the buildings.</summary>
    public List<CinemaDetail> TrainerCinemaDetail = new();
    public UiLabel? _TxtNameTrainer;
    public UiLabel? _TxtLevelTrainer;
    /// <summary>The selected building's number, 1 to 6.</summary>
    public int indexTrainerSelect;
    /// <summary>The layer of name plates over the buildings.</summary>
    public GameObject? _PnlInformHouse;
    public List<TrainerInformShow> AllTrainerInformShow = new();
    public Template? _iconUpgradeTrainerPrefabs;
    /// <summary>The requirement row and the upgrade button.</summary>
    public GameObject? _PnlUpgradeTrainerShow;
    public UiGrid? _GridParentIconUpgradeTrainer;
    public UiSprite? _BtnUpgradeTrainer;
    public UiLabel? _TxtUpgradeBtn;
    /// <summary>Every requirement of the next level is met.</summary>
    public bool _CanUpgradeTrainer;
    public int CoinNeedToUpgradeTrainer;
    /// <summary>A building was upgraded since the panel opened; one push goes out when it closes.</summary>
    public bool _canPushDataToSv;
    /// <summary>The six 3D buildings, by id.</summary>
    public List<GameObject> _allObjectTrainer = new();
    /// <summary>
    /// Each building's model, renderer and collider, by id (filled at start). A model renderer is both the mesh and
    /// its renderer here, so the first two lists hold the same renderers.
    /// </summary>
    public List<ModelRenderer> _allMeshFiltersTrainer = new();
    public List<ModelRenderer> _allMeshRenderTrainer = new();
    public List<BoxCollider> _allMeshCollidersTrainer = new();
    /// <summary>Each building's sink-and-rise tween, by id (filled at start).</summary>
    public List<UiTweenPosition> _ListTweenPosiTrainer = new();
    // _GridParentCardSoldierUnLock and _AllCardSoldierUnLock stand with the soldier panels.
    public GameObject? _PnlDetailTrainer;
    public UiLabel? _TxtNameTrainerInDetail;
    /// <summary>One row per building level, row a for level a + 1.</summary>
    public List<TrainerInformDetail> ListtrainerInformDetails = new();
    /// <summary>The lock mark of each detail row.</summary>
    public List<UiSprite> ListSpriteLockUnLock = new();
    public TrainerShowInformUpgrade? _TrainerShowInformUpgrade;

    /// <summary>Nothing: no screen defines a soldier count of the training buildings.</summary>
    public void SetNumSoldierInTrainer() { }

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;
}
