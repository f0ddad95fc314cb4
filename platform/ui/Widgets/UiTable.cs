using System.Numerics;

namespace QuietLantern.Platform.UI;

/// <summary>Lays its children out in rows and columns sized by their content, in sibling order, top-left first; hidden children are skipped.</summary>
public sealed class UiTable : Behaviour
{
    private readonly List<(Transform Child, UiRect Bounds)> _cells = new();

    /// <summary>Cells per row; 0 puts every child in one row.</summary>
    public int Columns { get; set; }
    /// <summary>Space around every cell, in UI pixels.</summary>
    public Vector2 Padding { get; set; }
    public bool HideInactive { get; set; } = true;
    public bool RepositionNow { get; set; } = true;

    public event Action? Repositioned;

    protected override void LateUpdate()
    {
        if (RepositionNow) Reposition();
    }

    public void Reposition()
    {
        RepositionNow = false;
        _cells.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (HideInactive && (!c.GameObject.ActiveSelf || c.GameObject.GetComponent<Widget>() is { Visible: false })) continue;
            // Bounds in the table's space, relative to the child's position, so the child's scale counts.
            var b = UiBounds.Calculate(Transform, c) ?? new UiRect(c.LocalPosition.X, c.LocalPosition.Y, 0, 0);
            _cells.Add((c, new UiRect(b.X - c.LocalPosition.X, b.Y - c.LocalPosition.Y, b.Width, b.Height)));
        }
        int columns = Columns > 0 ? Columns : Math.Max(1, _cells.Count);
        int rows = (_cells.Count + columns - 1) / columns;
        Span<float> widths = stackalloc float[columns];
        Span<float> heights = stackalloc float[Math.Max(rows, 1)];
        for (int i = 0; i < _cells.Count; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], _cells[i].Bounds.Width);
            heights[i / columns] = MathF.Max(heights[i / columns], _cells[i].Bounds.Height);
        }
        float y = 0;
        for (int row = 0; row < rows; row++)
        {
            float x = 0;
            for (int col = 0; col < columns; col++)
            {
                int i = row * columns + col;
                if (i >= _cells.Count) break;
                var (child, b) = _cells[i];
                var p = new Vector2(x + Padding.X - b.X, -y - Padding.Y - b.YMax);
                child.LocalPosition = new Vector3(p, child.LocalPosition.Z);
                x += widths[col] + Padding.X * 2;
            }
            y += heights[row] + Padding.Y * 2;
        }
        _cells.Clear();
        Repositioned?.Invoke();
    }
}
