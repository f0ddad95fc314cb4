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
        for (int i = 0; i < cells.Count; i++)
        {
            int along = MaxPerLine > 0 ? i % MaxPerLine : i;
            int line = MaxPerLine > 0 ? i / MaxPerLine : 0;
            var p = Arrangement == GridArrangement.Horizontal
                ? new Vector2(along * CellWidth, -line * CellHeight)
                : new Vector2(line * CellWidth, -along * CellHeight);
            var t = cells[i];
            t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
        }
        Repositioned?.Invoke();
    }
}
