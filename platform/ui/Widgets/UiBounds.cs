using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Bounds of the visible widgets under an object, measured in another object's local space.</summary>
public static class UiBounds
{
    [ThreadStatic] private static List<Widget>? _buffer;

    /// <summary>The rectangle enclosing every visible widget of <paramref name="content"/> (itself included) in <paramref name="relativeTo"/>'s space; null when there are none.</summary>
    public static UiRect? Calculate(Transform relativeTo, Transform content)
    {
        var widgets = _buffer ??= new List<Widget>();
        widgets.Clear();
        content.GameObject.GetComponentsInChildren(widgets, includeInactive: false);
        var toRelative = relativeTo.WorldToLocal;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool any = false;
        foreach (var w in widgets)
        {
            if (!w.Enabled || !IsShown(w, content)) continue;
            var m = w.Transform.LocalToWorld * toRelative;
            var r = w.LocalRect;
            foreach (var corner in (ReadOnlySpan<Vector2>)[r.Min, r.Max, new(r.X, r.YMax), new(r.XMax, r.Y)])
            {
                var p = Vector3.Transform(new Vector3(corner, 0), m);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
            any = true;
        }
        widgets.Clear();
        return any ? UiRect.FromMinMax(min, max) : null;
    }

    // A widget is shown when neither it nor a widget between it and the content root is hidden.
    private static bool IsShown(Widget w, Transform contentRoot)
    {
        for (var t = w.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Widget>() is { Visible: false }) return false;
            if (t == contentRoot) break;
        }
        return true;
    }
}
