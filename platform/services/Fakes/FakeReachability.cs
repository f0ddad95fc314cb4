namespace QuietLantern.Platform.Services.Fakes;

/// <summary>A reachability switch for tests.</summary>
public sealed class FakeReachability : IReachability
{
    public bool IsReachable { get; set; } = true;
}
