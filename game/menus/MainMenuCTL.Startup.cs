using QuietLantern.Game.Data;
using QuietLantern.Platform;
using Tavrin.Bridge;

namespace QuietLantern.Game;

/// <summary>The controller's creation and the start-up of the game scene, run once so the scene's other objects exist first.</summary>
public partial class MainMenuCTL : ISocialProfileView
{
    public const float TutorialDelay = 0.001f;
    public const float InitializationDelay = 0.01f;
    /// <summary>The aspect (width over height) the home camera presets are made for.</summary>
    public const float PresetWidthOverHeight = 0.5625f;

    protected override void Awake()
    {
        _instance = this;
        Engine.Current.OnDispose(ForgetInstance);
        BrigdePlayfab.ProfileView = this;
        Invoke(nameof(Tutorial1), TutorialDelay);
        Invoke(nameof(Initialization), InitializationDelay);
        IntFitSizeScreen = PresetWidthOverHeight / (Screen.Width / (float)Screen.Height);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (ReferenceEquals(BrigdePlayfab.ProfileView, this)) BrigdePlayfab.ProfileView = null;
        _UiShop.DisconnectStore();
    }

    private static void ForgetInstance() => _instance = null;

    /// <summary>The scene's start-up, in its fixed order.</summary>
    public void Initialization()
    {
        // Both counters are written from the profile; the gold one reports 0 to its mission counter.
        SetCoin(0, TypeCost.Gold, 0);
        SetCoin(0, TypeCost.Diamond, 0);
        _UiHome.SetNumSoldierInTrainer();
        _UiHome.LoadStartTrainerInformShow(true);
        SetShowInHome();
        _UiMission.CreateAllMissionStart();
        _UiHome.CountDownGiftAfkInHome(true);
        _UiMainMenu.SetUnLockCastle();
        SetExpLevel(0);
        var bridge = BrigdePlayfab.instance;
        if (bridge is { isLoginFace: true })
        {
            SetName(bridge.nameFace);
            SetAvatar(bridge.avtarFace);
        }
        else
        {
            SetName(MenuTexts.PlayerName + (bridge?.IDPlayer ?? ""));
            SetAvatar(null);
        }
        _uiCampaign.CreateDotMap();
        SetIfPassDay();
        // Purchases delivered before the scene was up are granted now, once the rest of the start-up stands.
        _UiShop.ConnectToScene();
    }

    /// <summary>
    /// Pays the daily gift on the first start of a new day and pushes it at once (nothing else would, so a kill before
    /// the next push would lose it).
    /// </summary>
    public void SetIfPassDay()
    {
        var gc = GameController.instance;
        if (gc == null || !gc.IsPassDay) return;
        gc.IsPassDay = false;
        GetGift(new List<Gift>(gc.DailyGiftList), true, true, false);
        gc.PushDataToSV(TypePushData.GiftCode);
    }
}
