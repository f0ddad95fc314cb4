using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Game.Tests.Profile;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Menus;

/// <summary>
/// The whole game scene without a window, on a new player's profile: the window is the canvas (1080 × 1920), so a UI
/// point maps to one window pixel. Stand-in panels record what the controller forwards to them.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public GameController Profile { get; }
    public FakeProfileBackend Backend { get; }
    public GameSceneContext Scene { get; private set; } = null!;
    public MainMenuCTL Menu => Scene.Menu;
    public RecordingMissions Missions { get; } = new();
    public RecordingGamePlay GamePlay { get; } = new();
    private readonly bool _realMissions;
    private readonly bool _realBattlePanels;

    /// <param name="prepare">changes the new player's profile before the scene is built (roster, level, flags)</param>
    /// <param name="beforeStart">runs once the scene stands, before its start-up (0.01 s later) has run</param>
    /// <param name="realMissions">keeps the scene's own missions panel instead of the recording one</param>
    /// <param name="record">the backend's reply at start: "{}" starts a new player, a stored record a returning one</param>
    /// <param name="realBattlePanels">keeps the scene's own battle panels instead of the recording stand-in</param>
    /// <param name="audio">the sound device the scene's audio plays on (none by default)</param>
    public MenuFixture(Action<GameController>? prepare = null, Action<MainMenuCTL>? beforeStart = null, bool realMissions = false, string record = "{}",
        bool realBattlePanels = false, IAudioBackend? audio = null)
    {
        _realMissions = realMissions;
        _realBattlePanels = realBattlePanels;
        Host = new HeadlessHost(1080, 1920);
        if (audio != null) Host.Engine.Audio.Backend = audio;
        GameServices.Reset();
        GameServices.Paths = Host.Paths;
        GameServices.Preferences = Preferences.Open(Host.Paths);
        Backend = new FakeProfileBackend(Host);
        Profile = ShippedDesignData.LoadDefault();
        Profile.Backend = Backend;
        GameController.instance = Profile;
        Host.Engine.OnDispose(static () => GameController.instance = null);
        Host.EmptyScene();
        Profile.OnDataUserLoaded(record);
        // A new player's first day's gift counts as paid, so its reward panel does not cover the screen; a test raises the flag to see it.
        if (record == "{}") Profile.IsPassDay = false;
        prepare?.Invoke(Profile);
        Host.Scene(0, "Game", _ => Scene = GameScene.BuildScene(Profile, TextResources.Default));
        Host.Load(0);
        Keep(Menu);
        beforeStart?.Invoke(Menu);
        Host.Step(2);
    }

    /// <summary>The recording panels replace the empty ones, keeping the references the scene filled.</summary>
    public void Keep(MainMenuCTL menu)
    {
        if (!_realMissions) menu._UiMission = Missions;
        if (_realBattlePanels) return;
        var built = menu._UiGamePlay;
        GamePlay._PnlBarrack = built._PnlBarrack;
        GamePlay._GridHeroBarrack = built._GridHeroBarrack;
        GamePlay._GridSoldierBarrack = built._GridSoldierBarrack;
        GamePlay.AllPnlBarrack.AddRange(built.AllPnlBarrack);
        menu._UiGamePlay = GamePlay;
    }

    /// <summary>Soldier cards as (type, level, cell), ids from 0.</summary>
    public static void Roster(GameController gc, params (int Id, int Level, int Position)[] soldiers)
    {
        var list = gc.dataUserDisposeTroop.disposeSoliders;
        list.Clear();
        for (int i = 0; i < soldiers.Length; i++) list.Add(new DisposeSolider(i, soldiers[i].Id, soldiers[i].Level, soldiers[i].Position, 0));
        gc.SaveDataUserTroop();
    }

    public DisposeSolider Record(int id) => Profile.dataUserDisposeTroop.disposeSoliders.Find(s => s.idDisposeSolider == id)!;

    public CardSoldier Card(int id) => Menu._UiCardCtl.GetCardSolider(id)!;

    /// <summary>The window pixel at a widget's centre.</summary>
    public static Vector2 At(Widget widget) => UiCamera.WindowPointOf(widget);

    public static Vector2 At(Component card) => At(card.GameObject.GetComponent<Widget>()!);

    /// <summary>Presses at one point, moves in steps to another (a frame each), and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, int button = 0, Action? beforeRelease = null)
    {
        Host.MoveMouse(from);
        Host.SetButton(button, true);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step();
        }
        beforeRelease?.Invoke();
        Host.SetButton(button, false);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        GameServices.Reset();
    }
}

/// <summary>The missions panel, recording every progress step forwarded to it.</summary>
public sealed class RecordingMissions : UiMission
{
    public readonly List<(TypeDataMission Kind, int Amount, int Id)> Steps = new();

    public override void SetAmountMission(TypeDataMission typeDataMission, int amount, int IdExtra) => Steps.Add((typeDataMission, amount, IdExtra));
}

/// <summary>The battle panels, counting the barracks toggles and the spawn charges spent.</summary>
public sealed class RecordingGamePlay : UiGamePlay
{
    public int BarracksToggles;
    public int SpawnCharges;

    public override void ActivePnlBarrack() => BarracksToggles++;

    public override void ClickSpawnSoldier() => SpawnCharges++;
}
