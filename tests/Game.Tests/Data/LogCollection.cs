namespace QuietLantern.Game.Tests.Data;

/// <summary>Tests that assert the static log run alone, so no other test's lines reach their recorder.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Log";
}
