using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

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

    public List<Character> Squad(int id, TypePlayer side, float x, float z, int count = 9, int level = 5)
        => Skirmish.PlaceSquad(id, level, side, new Vector3(x, 0, z), count);

    /// <summary>Runs until the battle ends or the time runs out; true when it ended.</summary>
    public bool FightToEnd(double maxSeconds = 120) => Host.RunUntil(() => Manager.isEndGame, maxSeconds);

    public void Dispose() => Host.Dispose();
}
