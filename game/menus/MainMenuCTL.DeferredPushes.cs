using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The one flush point of the panels' deferred pushes: a panel that sends its slice when it closes joins here, and
/// its push also goes out when the game leaves the menus another way (a tab switch, a battle's start, the window
/// minimised or closed), so a change never waits for a close that does not come.
/// </summary>
public partial class MainMenuCTL
{
    private readonly List<Action> _deferredPushes = new();

    /// <summary>Adds a panel's flush (it sends its slice only when it has something unsent); joining twice adds it once.</summary>
    public void JoinDeferredPushes(Action flush)
    {
        if (!_deferredPushes.Contains(flush)) _deferredPushes.Add(flush);
    }

    /// <summary>Every joined panel sends what it holds back.</summary>
    public void FlushDeferredPushes()
    {
        foreach (var flush in _deferredPushes.ToArray())
        {
            try { flush(); }
            catch (Exception e) { Log.Error("deferred push failed: " + e); }
        }
    }

    // Minimised or closed: the engine pauses the game first.
    protected override void OnPause(bool paused)
    {
        if (paused) FlushDeferredPushes();
    }
}
