namespace QuietLantern.Platform.UI;

/// <summary>Replays the opening animation of a panel: every tweener of the given objects goes back to its start and plays forward.</summary>
public static class UiTweenReplay
{
    private static readonly List<UiTweener> Buffer = new();

    /// <summary>For each tweener's object that is active in the hierarchy, every tweener on it restarts from its beginning.</summary>
    public static void Replay(IEnumerable<UiTweener?> tweeners)
    {
        foreach (var t in tweeners)
        {
            if (t is null || t.IsDestroyed || !t.GameObject.ActiveInHierarchy) continue;
            ReplayObject(t.GameObject);
        }
    }

    /// <summary>Every tweener of every object restarts from its beginning, active or not.</summary>
    public static void Replay(IEnumerable<GameObject?> objects)
    {
        foreach (var go in objects)
            if (go is not null && !go.IsDestroyed) ReplayObject(go);
    }

    private static void ReplayObject(GameObject go)
    {
        Buffer.Clear();
        go.GetComponents(Buffer);
        // Put the transform at the start first, so nothing shows a frame at its old place.
        foreach (var t in Buffer)
        {
            if (t is UiTweenPosition p) go.Transform.LocalPosition = p.From;
            else if (t is UiTweenScale s) go.Transform.LocalScale = s.From;
        }
        foreach (var t in Buffer)
        {
            t.Play(true);
            t.ResetToBeginning();
        }
        Buffer.Clear();
    }
}
