namespace QuietLantern.Game;

/// <summary>The accepted app versions the services root read from the remote configuration.</summary>
public partial class BridgeController
{
    /// <summary>Accepted app versions joined by ","; written by a worker thread before it raises the services root's hand-off flag.</summary>
    public static volatile string curVersion = "";
}
