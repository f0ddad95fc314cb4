using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

/// <summary>A headless engine with the shipped combat content and design tables, and a skirmish field in it.</summary>
internal sealed class FightFixture : IDisposable
{
    private static GameController? _data;
    private static CombatContent? _content;

    public HeadlessHost Host { get; }
    public Skirmish Skirmish { get; }
    public Manager Manager => Skirmish.Manager;
    public static GameController Data => _data ??= ShippedDesignData.LoadDefault();
    public static CombatContent Content => _content ??= CombatContent.Load(TextResources.Default);

    public FightFixture(ulong seed = 1)
    {
        Host = new HeadlessHost();
        Host.EmptyScene("Fight");
        var templates = new UnitTemplates(Content, id => ShippedDesignData.Rules(Data, id));
        Skirmish = Skirmish.Create(Host.Engine, templates, Data.GetDataCharacterUpgrade, seed);
    }

    /// <summary>One soldier of type <paramref name="id"/> at a point.</summary>
    public Character Unit(int id, TypePlayer side, float x, float z, int level = 1)
        => Skirmish.PlaceSquad(id, level, side, new Vector3(x, 0, z), 1)[0];

    private static readonly Template HeroTemplate = new("TestHero", root =>
    {
        root.AddComponent<HeroInfo>().SizeCharacter = 0.2f;
        root.AddComponent<TestHero>();
        root.AddComponent<CharacterAnimation>();
        root.AddComponent<RVOAgentMovement>();
    });

    /// <summary>A skill-less hero of a side at a point, in its side's roster.</summary>
    public TestHero Hero(TypePlayer side, float x, float z, float hp = 100)
    {
        var go = Host.Engine.Pool.Spawn(HeroTemplate, new Vector3(x, 0, z), null);
        var hero = go.GetComponent<TestHero>()!;
        hero.CharacterInfo.SetTypeCharacter(side);
        hero.CharacterInfo.OnStart(100, hp, 10, 0, 1, 0, 1, 0, false);
        hero.AddToList();
        return hero;
    }

    /// <summary>A recording scene controller in the fight's scene.</summary>
    public RecordingMenu Recorder()
    {
        var menu = new GameObject("Recorder").AddComponent<RecordingMenu>();
        MainMenuCTL._instance = menu;
        return menu;
    }

    public List<Character> Squad(int id, TypePlayer side, float x, float z, int count = 9, int level = 5)
        => Skirmish.PlaceSquad(id, level, side, new Vector3(x, 0, z), count);

    /// <summary>Runs until the battle ends or the time runs out; true when it ended.</summary>
    public bool FightToEnd(double maxSeconds = 120) => Host.RunUntil(() => Manager.isEndGame, maxSeconds);

    public void Dispose() => Host.Dispose();
}
