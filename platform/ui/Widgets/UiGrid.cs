using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>How a grid or table fills its cells.</summary>
public enum GridArrangement
{
    /// <summary>Left to right, then the next row down.</summary>
    Horizontal,
    /// <summary>Top to bottom, then the next column right.</summary>
    Vertical,
}

/// <summary>Lays its children out in fixed-size cells in sibling order, the first at the grid's origin; hidden children (inactive, or an invisible widget) take no cell.</summary>
public sealed class UiGrid : Behaviour
{
    private readonly List<Transform> _cells = new();

    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;
    public float CellWidth { get; set; } = 200f;
    public float CellHeight { get; set; } = 200f;
    /// <summary>Cells per row (horizontal) or column (vertical); 0 for one unbroken line.</summary>
    public int MaxPerLine { get; set; }
    public bool HideInactive { get; set; } = true;

    /// <summary>Reposition at the next late update.</summary>
    public bool RepositionNow { get; set; } = true;

    /// <summary>Centres the cells on the grid's origin (each line along its direction, the lines across), instead of starting there.</summary>
    public bool Centered { get; set; }

    public event Action? Repositioned;

    protected override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }

    /// <summary>The children that take a cell, in sibling order.</summary>
    public IReadOnlyList<Transform> GetChildList()
    {
        _cells.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (HideInactive && (!c.GameObject.ActiveSelf || c.GameObject.GetComponent<Widget>() is { Visible: false })) continue;
            _cells.Add(c);
        }
        return _cells;
    }

    public void Reposition()
    {
        RepositionNow = false;
        var cells = GetChildList();
        int perLine = MaxPerLine > 0 ? MaxPerLine : Math.Max(1, cells.Count);
        int lines = (cells.Count + perLine - 1) / perLine;
        for (int i = 0; i < cells.Count; i++)
        {
            int along = i % perLine;
            int line = i / perLine;
            float a = along, l = line;
            if (Centered)
            {
                // The last line may be short: it is centred on its own.
                int inLine = line == lines - 1 ? cells.Count - line * perLine : perLine;
                a -= (inLine - 1) / 2f;
                l -= (lines - 1) / 2f;
            }
            var p = Arrangement == GridArrangement.Horizontal
                ? new Vector2(a * CellWidth, -l * CellHeight)
                : new Vector2(l * CellWidth, -a * CellHeight);
            var t = cells[i];
            t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
        }
        Repositioned?.Invoke();
    }
}
