using System.Drawing;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// A development aid until the fight HUD exists: the real game scene on campaign level N with the profile's roster,
/// held in deployment with the barracks' two lists shown and the field live (drag cards on, merge, move, swap, drop
/// back), and the fight on Enter through the fight button, with a status line. The profile's store is only read: the
/// battle's writes go to a scratch copy, so watching a battle changes no player.
/// </summary>
public static class BattleDevScene
{
    /// <summary>How many levels the shipped campaign has (what <c>--battle</c> may name).</summary>
    public static int CampaignLevelCount() =>
        LevelDataAsset.FromJson(TextResources.Default.Load(DesignAssets.LevelDataAssetPath) ?? "{}", DesignAssets.LevelDataAssetPath)
            .dataAllLevel.dataLevels.Count;

    /// <summary>The scene builder for <paramref name="level"/>, reading the roster from the data folder of <paramref name="paths"/>.</summary>
    public static Action<Scene> Builder(int level, AppPaths paths) => scene => Build(level, paths);

    private static void Build(int level, AppPaths paths)
    {
        string[] soldiers, heroes;
        using (var real = Preferences.Open(paths))
        {
            soldiers = real.GetStringArray(GameController.Keys.DisposeSolider, []);
            heroes = real.GetStringArray(GameController.Keys.DisposeHero, []);
        }
        var profile = ScratchProfile.Create(store =>
        {
            store.SetStringArray(GameController.Keys.DisposeSolider, soldiers);
            store.SetStringArray(GameController.Keys.DisposeHero, heroes);
        });
        profile.LoadUserDisposeTroop(false);
        var roster = profile.dataUserDisposeTroop.disposeSoliders;
        if (roster.Count == 0)
        {
            Log.Warning("the profile has no soldier card; the new player's card stands in");
            roster.Add(new DisposeSolider(0, 0, 1, 3, 0));
        }
        profile.LevelPlay = Math.Clamp(level, 1, profile.LastLevel);

        var context = GameScene.BuildScene(profile, TextResources.Default);
        // The battle covers the screen; the menus' backdrop and strip stand aside.
        context.Roots[MenuBackdropPanel.Name].SetActive(false);
        context.Roots[TopStripPanel.Name].SetActive(false);
        context.Menu._UiMainMenu._PnlMainMenu?.SetActive(false);
        var driver = new GameObject("BattleDevDriver").AddComponent<BattleDevDriver>();
        driver.world = context.World;
        driver.menu = context.Menu;
        if (context.World != null) AutoUltimates.Attach(context.World.Manager);
    }
}

/// <summary>Sets the level up, opens the barracks for deployment, fights on Enter, and shows how the battle stands.</summary>
public sealed class BattleDevDriver : Behaviour
{
    // The status line's place and size in canvas pixels (1080 × 1920).
    private const float StatusMargin = 24, StatusSize = 44;

    public BattleWorld? world;
    public MainMenuCTL? menu;
    // The status line is rebuilt only when something in it changed.
    private string _status = "";
    private (int Level, string State, int You, int Enemy) _shown = (-1, "", -1, -1);

    protected override void Start()
    {
        world?.Manager.OnPreStart();
        if (menu == null) return;
        BarracksPanel.Open(menu);
        DisposeTroop.instance?.PressedDisposeBtn();
    }

    protected override void Update()
    {
        var m = world?.Manager;
        if (m == null) return;
        if (Input.GetKeyDown(Key.Enter) && !m.isStartGame && !m.isFighting && !m.isEndGame && menu != null)
        {
            menu._UiGamePlay._PnlBarrack?.SetActive(false);
            DisposeTroop.instance?.PressedFightBtn();
        }
        var level = GameController.instance?.LevelPlay ?? 0;
        var state = m.outcome switch
        {
            BattleOutcome.Win => "Victory",
            BattleOutcome.Lose => "Defeat",
            _ => m.isEndGame ? "Battle over" : m.isFighting ? "Fight" : m.tower?.isBreak == true ? "The tower falls" : "Deployment (Enter: fight)",
        };
        (int Level, string State, int You, int Enemy) now = (level, state, m.legion1.troop.Count + m.legion1.heroes.Count, m.legion2.troop.Count);
        if (now != _shown)
        {
            _shown = now;
            _status = string.Format(CultureInfo.InvariantCulture, "Level {0}  {1}   You {2}  Enemy {3}", now.Level, now.State, now.You, now.Enemy);
        }
        // Inside the canvas, whatever the window's shape: the letterbox bars stay empty.
        var canvas = Letterbox.Fit(Screen.Width, Screen.Height);
        var at = canvas.RasterToWindow(new System.Numerics.Vector2(StatusMargin, StatusMargin));
        OverlayText.Draw(_status, at.X, at.Y, Math.Max(10, StatusSize * canvas.Scale), Color.White);
    }
}
