namespace QuietLantern.Game;

/// <summary>A panel that pushes its profile slice when it closes after a change, and can push it now.</summary>
public interface IPendingPush
{
    /// <summary>Pushes the panel's slice when it has changed since its last push; the panel stays as it is.</summary>
    void PushPending();
}

/// <summary>
/// The flush point of deferred pushes: panels that push their slice only when they close register here, and the
/// slice also goes out when the player leaves them another way (a tab switch, a battle start, the window minimised
/// or closed), so no change waits on a close that never comes.
/// </summary>
public partial class MainMenuCTL
{
    private readonly List<IPendingPush> _pendingPushes = new();

    /// <summary>Adds a panel to the flush point (once).</summary>
    public void RegisterPendingPush(IPendingPush panel)
    {
        if (!_pendingPushes.Contains(panel)) _pendingPushes.Add(panel);
    }

    /// <summary>Every registered panel pushes what it still holds.</summary>
    public void FlushPendingPushes()
    {
        for (int i = 0; i < _pendingPushes.Count; i++) _pendingPushes[i].PushPending();
    }

    /// <summary>Minimised or closing: nothing waits for a panel to close.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused) FlushPendingPushes();
    }
}
