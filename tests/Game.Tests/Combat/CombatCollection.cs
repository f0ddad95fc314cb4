using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

/// <summary>Combat tests use the engine's current instance and the battle's static state, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CombatCollection
{
    public const string Name = "Combat";
}
