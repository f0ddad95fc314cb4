using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>Replays a panel's opening animation: every tweener of the given objects goes back to its start and plays forward.</summary>
public static class PlayAllTween
{
    /// <summary>For each tweener whose object is active in the hierarchy, every tweener on that object restarts.</summary>
    public static void PlayTween(IEnumerable<UiTweener?> tweeners) => UiTweenReplay.Replay(tweeners);

    /// <summary>Every tweener of every object restarts, active or not.</summary>
    public static void PlayTween(IEnumerable<GameObject?> objects) => UiTweenReplay.Replay(objects);
}
