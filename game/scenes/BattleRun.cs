using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>A profile backend that answers nothing: for headless battles that need no stored player.</summary>
public sealed class OfflineProfileBackend : IProfileBackend
{
    public void DataUser(OrderedDictionary<string, object> data, Action<string>? onSuccess, Action<string>? onFail) { }
    public DateTime GetCurrentTime() => DateTime.MinValue;
}

/// <summary>What a headless battle ended with: the winner, the frames it took, who was left standing and how its heroes fared.</summary>
public sealed record BattleReport(int Level, ulong Seed, string Winner, long FramesToEnd, long FramesTotal,
    int PlayerSurvivors, int EnemySurvivors, float PlayerHpLeft, int PlayerUnits, int EnemyUnits, DataLevel Row, bool TowerFell,
    int LevelPlayAfter, IReadOnlyList<HeroReport> Heroes);

/// <summary>One placed hero at the end of a battle: its card, whether it stands, its health and its casts of skills 1 to 4.</summary>
public sealed record HeroReport(int Id, int Quality, int Level, bool Stands, float Health, int[] Casts);

/// <summary>
/// A whole campaign battle without a window: a new player's profile (or a given roster) on a level, the battle world,
/// the level's set-up, the deployment view, the fight button, and frames until the result. The same level, roster
/// and seed give the same report.
/// </summary>
public sealed class BattleRun : IDisposable
{
    /// <summary>Frames the deployment view is held before the fight button (the view blends in).</summary>
    public const int DeploymentFrames = 30;
    /// <summary>Frames after which the physics steps and the frames line up again (0.1 s).</summary>
    public const int FixedCycleFrames = 6;
    /// <summary>A fight still running after this long is called a draw.</summary>
    public const double MaxFightSeconds = 300;

    public HeadlessHost Host { get; }
    public GameController Profile { get; }
    public BattleWorld World { get; private set; } = null!;
    public Manager Manager => World.Manager;
    public ulong Seed { get; }

    /// <summary>
    /// Builds a new player's profile on <paramref name="level"/>; <paramref name="roster"/> replaces its roster when
    /// given; with <paramref name="autoUltimates"/> each hero casts its ultimate whenever it may; with
    /// <paramref name="withMenus"/> the whole game scene stands around the battle (the controller, the HUD, the bars
    /// and coin labels), as in the game.
    /// </summary>
    public BattleRun(int level, ulong seed, DataDisposeTroop? roster = null, int width = 1080, int height = 1920, bool autoUltimates = false,
        bool withMenus = false)
    {
        Seed = seed;
        Host = new HeadlessHost(width, height);
        GameServices.Reset();
        GameServices.Paths = Host.Paths;
        Profile = ShippedDesignData.LoadDefault();
        Profile.Backend = new OfflineProfileBackend();
        Profile.random = SeededRandom.ForConcern(seed, "profile");
        GameController.instance = Profile;
        Host.Engine.OnDispose(static () => GameController.instance = null);
        Profile.OnDataUserLoaded("{}");
        if (roster != null)
        {
            Profile.dataUserDisposeTroop.disposeSoliders.Clear();
            Profile.dataUserDisposeTroop.disposeSoliders.AddRange(roster.disposeSoliders);
            Profile.dataUserDisposeTroop.disposeHeros.Clear();
            Profile.dataUserDisposeTroop.disposeHeros.AddRange(roster.disposeHeros);
        }
        Profile.LevelPlay = Math.Clamp(level, 1, Profile.LastLevel);
        Host.Scene(0, "Battle", _ =>
        {
            if (withMenus) World = GameScene.BuildScene(Profile, TextResources.Default).World!;
            else World = BattleWorld.Build(Host.Engine, Profile, TextResources.Default);
        });
        Host.Load(0);
        Skirmish.Seed(seed);
        Manager.random = SeededRandom.ForConcern(seed, "battle.shake");
        if (autoUltimates) AutoUltimates.Attach(Manager);
        Host.Step(1);
    }

    /// <summary>Sets up the level and shows the deployment view.</summary>
    public void PreStart()
    {
        Manager.OnPreStart();
        Host.Step(DeploymentFrames);
    }

    /// <summary>Presses the fight button and runs until the result is out (or the time limit); returns the report.</summary>
    public BattleReport Fight()
    {
        var row = Profile.CurrentLevelRow()!;
        int level = Profile.LevelPlay;
        int playerUnits = Manager.AmountUserSolider, enemyUnits = Manager.AmountEnemySolider;
        bool hadTower = Manager.tower != null;
        long start = Time.FrameCount;
        var placed = new List<(DisposeHero Card, Hero Hero)>();
        var cards = Profile.dataUserDisposeTroop.disposeHeros;
        foreach (var hero in Manager.heroSession1)
        {
            var card = cards.Find(c => c.position >= 0 && c.idHero == hero.CharacterInfo.ID);
            if (card != null) placed.Add((card, hero));
        }
        Manager.OnStart();
        int limit = (int)(MaxFightSeconds * 60);
        long endFrame = -1;
        for (int i = 0; i < limit && Manager.outcome == BattleOutcome.None; i++)
        {
            Host.Step(1);
            if (endFrame < 0 && Manager.isEndGame) endFrame = Time.FrameCount;
        }
        long total = Time.FrameCount - start;
        float hp = 0;
        foreach (var unit in Manager.legion1.troop) hp += unit.CharacterInfo.CurHp;
        string winner = Manager.outcome switch { BattleOutcome.Win => "player", BattleOutcome.Lose => "enemy", _ => "none" };
        return new BattleReport(level, Seed, winner, endFrame < 0 ? total : endFrame - start, total,
            Manager.legion1.troop.Count + Manager.legion1.heroes.Count, Manager.legion2.troop.Count, hp, playerUnits, enemyUnits, row,
            hadTower && Manager.tower == null, Profile.LevelPlay,
            [.. placed.Select(p => new HeroReport(p.Card.idHero, p.Card.qualityHero, p.Card.levelHero, !p.Hero.IsDie && Manager.legion1.heroes.Contains(p.Hero),
                p.Hero.CharacterInfo.CurHp, [.. p.Hero.skillCasts]))]);
    }

    /// <summary>Set-up, deployment view and fight in one call.</summary>
    public BattleReport Run()
    {
        PreStart();
        return Fight();
    }

    /// <summary>
    /// Fights <paramref name="level"/> next in the same battle world, as the game's next and replay do: the last battle
    /// is cleared and the draws are seeded as for a fresh run, so only what the world kept can change the result.
    /// </summary>
    public BattleReport RunNext(int level)
    {
        Manager.RecycleCharacter();
        Profile.LevelPlay = Math.Clamp(level, 1, Profile.LastLevel);
        // The 0.02 s physics steps and the 1/60 s frames meet every six frames: a fight must begin at the same point
        // of that cycle as a fresh run's, or its projectiles hit a step earlier or later.
        while (Time.FrameCount % FixedCycleFrames != 0) Host.Step(1);
        Profile.random = SeededRandom.ForConcern(Seed, "profile");
        Skirmish.Seed(Seed);
        Manager.random = SeededRandom.ForConcern(Seed, "battle.shake");
        Host.Step(1);
        return Run();
    }

    public void Dispose()
    {
        Host.Dispose();
        GameServices.Reset();
    }
}
