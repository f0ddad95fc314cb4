using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>
/// The top of a UI: scales its children from UI pixels to world units (<see cref="UiCanvas.WorldUnitsPerPixel"/>), is
/// the lowest panel, and turns the widget tree into the ordered list that both hit tests and drawing use.
/// </summary>
public sealed class UiRoot : UiPanel
{
    private static readonly List<UiRoot> All = new();
    private readonly List<UiEntry> _entries = new(256);
    private readonly EntryOrder _order = new();
    private Comparison<UiEntry>? _compare;

    /// <summary>Live roots, in creation order; most UIs have one.</summary>
    public static IReadOnlyList<UiRoot> Roots => All;

    private static readonly List<UiRoot> Ordered = new();

    /// <summary>Live roots back to front: by depth, then creation order. Events and drawing use this order.</summary>
    public static IReadOnlyList<UiRoot> RootsInDrawOrder
    {
        get
        {
            Ordered.Clear();
            Ordered.AddRange(All);
            // Insertion sort keeps creation order among equal depths, without allocating.
            for (int i = 1; i < Ordered.Count; i++)
            {
                var r = Ordered[i];
                int j = i - 1;
                while (j >= 0 && Ordered[j].Depth > r.Depth) { Ordered[j + 1] = Ordered[j]; j--; }
                Ordered[j + 1] = r;
            }
            return Ordered;
        }
    }

    /// <summary>The first live root, or null.</summary>
    public static UiRoot? Current => All.Count > 0 ? All[0] : null;

    /// <summary>UI pixels per window pixel at the current window size, for code that turns raw window movements into UI pixels.</summary>
    public static float PixelSizeAdjustment => 1f / UiCamera.Letterbox.Scale;

    /// <summary>Visible widgets back to front, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<UiEntry> Entries => _entries;

    protected override void Awake()
    {
        Transform.LocalScale = new Vector3(UiCanvas.WorldUnitsPerPixel);
        UiSystems.Ensure();
    }

    protected override void OnEnable()
    {
        if (!All.Contains(this)) All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);

    internal static void ResetStatics()
    {
        All.Clear();
        Ordered.Clear();
    }

    /// <summary>Creates a root object named "UI Root" with a root and a UI camera, ready for widgets.</summary>
    public static UiRoot Create(string name = "UI Root")
    {
        var go = new GameObject(name) { Layer = UiCanvas.Layer };
        var root = go.AddComponent<UiRoot>();
        go.AddComponent<UiCamera>();
        return root;
    }

    /// <summary>Walks the tree under the root: applies anchors, computes every visible widget's transform to raster space, its final alpha and clip, and sorts by panel depth, widget depth, then tree order.</summary>
    public void Collect()
    {
        _entries.Clear();
        _order.Clips.Clear();
        var rootInverse = Transform.WorldToLocal;
        Visit(Transform, rootInverse, 1f, Depth, -1, UiRect.FromMinMax(new(-1e9f, -1e9f), new(1e9f, 1e9f)));
        // The comparison is made once: sorting through the comparer object would make a new delegate every frame.
        _entries.Sort(_compare ??= _order.Compare);
    }

    internal IReadOnlyList<UiRect> CollectedClips => _order.Clips;

    private static readonly Matrix3x2 UiToRaster = new(1, 0, 0, -1, UiCanvas.Width / 2f, UiCanvas.Height / 2f);

    private void Visit(Transform t, in Matrix4x4 rootInverse, float alpha, int panelDepth, int clip, UiRect clipRaster)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var panel = go.GetComponent<UiPanel>();
        if (panel is not null && panel != this && panel.Enabled)
        {
            panelDepth = panel.Depth;
            alpha *= panel.Alpha;
            if (panel.Clipping)
            {
                var m = ToRaster(panel.Transform, rootInverse);
                var r = panel.LocalClipRect;
                var bounds = UiRect.Bounds(Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m),
                    Vector2.Transform(new Vector2(r.X, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m));
                clipRaster = clipRaster.Intersect(bounds);
                _order.Clips.Add(clipRaster);
                clip = _order.Clips.Count - 1;
            }
        }
        var widget = go.GetComponent<Widget>();
        if (widget is not null && widget.Enabled)
        {
            if (!widget.Visible) return;
            widget.ApplyAnchor();
            alpha *= widget.Alpha;
            _entries.Add(new UiEntry(widget, ToRaster(t, rootInverse), alpha, panelDepth, widget.Depth, _entries.Count, clip));
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), rootInverse, alpha, panelDepth, clip, clipRaster);
    }

    private static Matrix3x2 ToRaster(Transform t, in Matrix4x4 rootInverse)
    {
        var m = t.LocalToWorld * rootInverse;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42) * UiToRaster;
    }

    /// <summary>Collects and writes this frame's drawing into <paramref name="list"/>.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        Collect();
        foreach (var clip in _order.Clips) list.AddClip(clip);
        foreach (var e in _entries)
        {
            if (e.Alpha <= 0.001f) continue;
            e.Widget.Fill(list, e.ToRaster, e.Alpha, e.Clip);
        }
    }

    /// <summary>The topmost interactive widget under a point in UI pixels (centre origin, y up), honouring clips; <paramref name="ignore"/> and its children are skipped.</summary>
    public Widget? HitTest(Vector2 uiPoint, Transform? ignore = null)
    {
        var raster = UiCanvas.UiToRaster(uiPoint);
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            var w = e.Widget;
            if (!w.Interactive || w.IsDestroyed || !w.IsActiveAndEnabled) continue;
            if (ignore is not null && (w.Transform == ignore || w.Transform.IsChildOf(ignore))) continue;
            if (e.Clip >= 0 && !_order.Clips[e.Clip].Contains(raster)) continue;
            if (!Matrix3x2.Invert(e.ToRaster, out var inverse)) continue;
            if (w.LocalRect.Contains(Vector2.Transform(raster, inverse))) return w;
        }
        return null;
    }

    private sealed class EntryOrder : IComparer<UiEntry>
    {
        public readonly List<UiRect> Clips = new();

        public int Compare(UiEntry a, UiEntry b)
        {
            int c = a.PanelDepth.CompareTo(b.PanelDepth);
            if (c != 0) return c;
            c = a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}

/// <summary>A widget as collected for a frame: its local-to-raster transform, final alpha, sort keys and clip.</summary>
public readonly record struct UiEntry(Widget Widget, Matrix3x2 ToRaster, float Alpha, int PanelDepth, int Depth, int Sequence, int Clip);
