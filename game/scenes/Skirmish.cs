using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Nav;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// A fight without the battle manager's set-up: a flat field with its path graph, the shared battle state, squads of
/// two legions placed by hand, a start, and frames stepped by the engine's host. The same seed and placement give
/// the same fight.
/// </summary>
public sealed class Skirmish
{
    /// <summary>Spacing of the members of a squad.</summary>
    public const float DistTroop = 0.35f;
    /// <summary>Field size along x and z.</summary>
    public static readonly Vector2 FieldSize = new(24, 40);
    public const float NodeSize = 0.5f;

    private readonly Func<int, int, DataCharacterUpgrade?> _stats;
    private readonly List<Character> _startOrder = new(1024);

    public Manager Manager { get; }
    public UnitTemplates Templates { get; }
    public NavigationWorld Navigation { get; }
    public GameObject Root { get; }

    private Skirmish(UnitTemplates templates, Func<int, int, DataCharacterUpgrade?> stats, Manager manager, NavigationWorld navigation, GameObject root)
    {
        Templates = templates;
        _stats = stats;
        Manager = manager;
        Navigation = navigation;
        Root = root;
    }

    /// <summary>
    /// Builds the field in the running engine's active scene and seeds every draw of the fight with
    /// <paramref name="seed"/>. Call it outside a scene build (a scene's behaviour can call it from its Start), so
    /// that the shared battle state is awake before the units join it.
    /// </summary>
    public static Skirmish Create(Engine engine, UnitTemplates templates, Func<int, int, DataCharacterUpgrade?> stats, ulong seed)
    {
        Seed(seed);
        var root = new GameObject("Skirmish");
        var ground = new GameObject("Ground", root.Transform) { Layer = CombatLayers.Ground };
        ground.AddComponent<PlaneCollider>().Size = FieldSize;
        var navigation = NavigationWorld.Install(engine, new GridGraphSettings
        {
            Center = Vector3.Zero,
            Width = (int)(FieldSize.X / NodeSize),
            Depth = (int)(FieldSize.Y / NodeSize),
            NodeSize = NodeSize,
            GroundMask = CombatLayers.GroundMask,
            ObstacleMask = CombatLayers.ObstacleMask,
        });
        var managerObject = new GameObject("Manager", root.Transform);
        var manager = Manager.instance ?? managerObject.AddComponent<Manager>();
        // The skirmish's driver steps the fight, not the manager.
        manager.stepsFight = false;
        managerObject.AddComponent<SkirmishDriver>();
        if (SoundAndAudioManager.instance == null)
        {
            var audio = new GameObject("Audio", root.Transform).AddComponent<SoundAndAudioManager>();
            var sounds = templates.Content.Sounds;
            audio.soliderDie = sounds.GetValueOrDefault("Die");
            audio.shortBattle = sounds.GetValueOrDefault("ShortBattle");
            audio.soliderUIAttack = [.. new[] { "SwordHit1", "SwordHit2", "SwordHit3" }.Where(sounds.ContainsKey).Select(n => sounds[n])];
        }
        return new Skirmish(templates, stats, manager, navigation, root);
    }

    /// <summary>Lays a scenery set's light and ground round the field (for a field that is looked at).</summary>
    public GameObject Dress(SceneryEntry scenery)
        => BattleScenery.Build(Root.Transform, scenery, Vector3.Zero, FieldSize / 2, new Vector2(12, 12), props: false);

    /// <summary>Seeds the draws of the fight: rule choice, shuffles, the watch-tower draw and hit sounds, heroes' attack choice, path schedules.</summary>
    public static void Seed(ulong seed)
    {
        WeightedItem<PriorityAttack>.rndInst = SeededRandom.ForConcern(seed, "battle.rules");
        GamePlayProcess.random = SeededRandom.ForConcern(seed, "battle.shuffle");
        FightCharacter.random = SeededRandom.ForConcern(seed, "battle.fighter");
        Hero.randomAttack = SeededRandom.ForConcern(seed, "battle.hero");
        RVOAgentMovement.random = SeededRandom.ForConcern(seed, "battle.repath");
    }

    /// <summary>
    /// Places a squad of soldier type <paramref name="id"/> at <paramref name="level"/> for a side, its members on a
    /// square grid round <paramref name="centre"/>; <paramref name="count"/> overrides the level's squad size.
    /// </summary>
    public List<Character> PlaceSquad(int id, int level, TypePlayer side, Vector3 centre, int? count = null)
    {
        var placed = new List<Character>();
        var row = _stats(id, level);
        var template = Templates.Soldier(id);
        if (row == null || template == null)
        {
            Log.Error($"no soldier type {id} at level {level} for the skirmish");
            return placed;
        }
        int n = count ?? row.amount;
        int columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)));
        var pool = Engine.Current.Pool;
        for (int k = 0; k < n; k++)
        {
            var offset = new Vector3((k % columns - (columns - 1) / 2f) * DistTroop, 0, (k / columns - (columns - 1) / 2f) * DistTroop);
            var go = pool.Spawn(template, centre + offset, null);
            var unit = go.GetComponent<Character>()!;
            var info = unit.CharacterInfo;
            info.SetTypeCharacter(side);
            info.OnStart(id, row.hp, row.attack, row.armor, row.speedAttack, row.range, row.speedMove, row.blastRadius, false);
            unit.AddToList();
            if (side == TypePlayer.Player1) Manager.AmountUserSolider = Manager.AmountUserSolider + 1;
            else Manager.AmountEnemySolider = Manager.AmountEnemySolider + 1;
            placed.Add(unit);
        }
        return placed;
    }

    /// <summary>
    /// Places hero <paramref name="id"/> for the player at a point, set up as the battle sets up a placed hero (its
    /// stats from <paramref name="data"/>), and counts it among the player's units; null (logged) without a template.
    /// </summary>
    public Hero? PlaceHero(int id, int level, int quality, Vector3 position, GameController data)
    {
        var template = Templates.Hero(id);
        if (template == null)
        {
            Log.Error($"no hero {id} for the skirmish");
            return null;
        }
        var hero = Engine.Current.Pool.Spawn(template, position, null).GetComponent<Hero>()!;
        Manager.SetUpHero(hero, data, id, level, quality, TypePlayer.Player1);
        hero.AddToList();
        Manager.heroSession1.Add(hero);
        Manager.AmountUserSolider = Manager.AmountUserSolider + 1;
        return hero;
    }

    /// <summary>Starts every placed unit, the player's side first, and raises the fighting flags.</summary>
    public void Start()
    {
        _startOrder.Clear();
        _startOrder.AddRange(Manager.legion1.troop);
        _startOrder.AddRange(Manager.legion1.heroes);
        if (Manager.tower == null) _startOrder.AddRange(Manager.legion2.troop);
        foreach (var unit in _startOrder) unit.OnStart();
        _startOrder.Clear();
        Manager.isStartGame = true;
        Manager.isFighting = true;
    }

    /// <summary>The side still standing once the battle has ended, or null while it goes on.</summary>
    public TypePlayer? Winner => !Manager.isEndGame ? null : Manager.legion1.HasUnits ? TypePlayer.Player1 : TypePlayer.Player2;

    /// <summary>A line that sums up the state: each side's live units and the sum of their health.</summary>
    public string Summary()
    {
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"P1 {Manager.legion1.troop.Count} ({Health(Manager.legion1):0.###}) P2 {Manager.legion2.troop.Count} ({Health(Manager.legion2):0.###}) end {Manager.isEndGame}");
    }

    private static double Health(Legion legion)
    {
        double sum = 0;
        foreach (var unit in legion.troop) sum += unit.CharacterInfo.CurHp;
        return sum;
    }
}
