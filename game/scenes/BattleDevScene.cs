using System.Drawing;
using System.Globalization;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// A development aid until the fight HUD exists: the battle world on campaign level N with the profile's placed
/// roster, the deployment view for a moment, then the fight to its end, with a status line. The profile's store is
/// only read: the battle's writes (level, merges) go to a temporary copy, so watching a battle changes no player.
/// </summary>
public static class BattleDevScene
{
    /// <summary>Seconds the deployment view is shown before the fight starts.</summary>
    public const float DeploymentSeconds = 2f;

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
        var scratch = AppPaths.CreateTemporary();
        Engine.Current.OnDispose(() =>
        {
            GameServices.Reset();
            scratch.DeleteTemporary();
        });
        GameServices.Paths = scratch;
        var store = Preferences.Open(scratch);
        store.SetStringArray(GameController.Keys.DisposeSolider, soldiers);
        store.SetStringArray(GameController.Keys.DisposeHero, heroes);
        GameServices.Preferences = store;

        var profile = ShippedDesignData.LoadDefault();
        profile.Backend = new OfflineProfileBackend();
        GameController.instance = profile;
        Engine.Current.OnDispose(static () => GameController.instance = null);
        profile.LoadUserDisposeTroop(false);
        var roster = profile.dataUserDisposeTroop.disposeSoliders;
        if (!roster.Exists(s => s.position >= 0))
        {
            Log.Warning("the profile has no placed soldier; the new player's card stands in");
            roster.Add(new DisposeSolider(roster.Count == 0 ? 0 : roster[^1].idDisposeSolider + 1, 0, 1, 3, 0));
        }
        profile.LevelPlay = Math.Clamp(level, 1, profile.LastLevel);

        var audio = new GameObject("SoundAndAudioManager").AddComponent<SoundAndAudioManager>();
        audio.AssignClips(GameAudio.Clips);
        var world = BattleWorld.Build(Engine.Current, profile, TextResources.Default);
        new GameObject("BattleDevDriver").AddComponent<BattleDevDriver>().world = world;
        AutoUltimates.Attach(world.Manager);
    }
}

/// <summary>Sets the level up, holds the deployment view, presses the fight button and shows how the battle stands.</summary>
public sealed class BattleDevDriver : Behaviour
{
    public BattleWorld? world;
    private float _fightAt = -1;
    // The status line is rebuilt only when something in it changed.
    private string _status = "";
    private (int Level, string State, int You, int Enemy) _shown = (-1, "", -1, -1);

    protected override void Start()
    {
        world?.Manager.OnPreStart();
        _fightAt = Time.TimeSinceStart + BattleDevScene.DeploymentSeconds;
    }

    protected override void Update()
    {
        var m = world?.Manager;
        if (m == null) return;
        if (_fightAt >= 0 && Time.TimeSinceStart >= _fightAt)
        {
            _fightAt = -1;
            m.OnStart();
        }
        var level = GameController.instance?.LevelPlay ?? 0;
        var state = m.outcome switch
        {
            BattleOutcome.Win => "Victory",
            BattleOutcome.Lose => "Defeat",
            _ => m.isEndGame ? "Battle over" : m.isFighting ? "Fight" : m.tower?.isBreak == true ? "The tower falls" : "Deployment",
        };
        (int Level, string State, int You, int Enemy) now = (level, state, m.legion1.troop.Count + m.legion1.heroes.Count, m.legion2.troop.Count);
        if (now != _shown)
        {
            _shown = now;
            _status = string.Format(CultureInfo.InvariantCulture, "Level {0}  {1}   You {2}  Enemy {3}", now.Level, now.State, now.You, now.Enemy);
        }
        OverlayText.Draw(_status, 12, 12, 22, Color.White);
    }
}
