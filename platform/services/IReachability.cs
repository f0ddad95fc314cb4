namespace QuietLantern.Platform.Services;

/// <summary>Whether the backend's transport can currently reach the backend (not a general "internet" check).</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
