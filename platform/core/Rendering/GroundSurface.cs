using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A low-poly ground: a rectangle of <see cref="Columns"/> × <see cref="Rows"/> cells centred on its object, each cell
/// two flat triangles with a colour of their own, the corners raised by <see cref="Heights"/>. The game fills the
/// colours and heights (a field's grass tufts, sand ripples, snow drifts and worn paths), then calls
/// <see cref="Changed"/>; a host uploads the mesh once per change and draws it under everything else, lit by the
/// scene's light.
/// </summary>
public sealed class GroundSurface : LiveComponent
{
    private Color[] _colours = [];
    private float[] _heights = [];

    public int Columns { get; private set; }
    public int Rows { get; private set; }
    /// <summary>Extent along X and Z in world units.</summary>
    public Vector2 Size { get; private set; }
    /// <summary>Bumped by <see cref="Changed"/>; a host rebuilds its mesh when it differs from the one it drew.</summary>
    public int Version { get; private set; }

    /// <summary>Colour of each triangle: two per cell, row by row from −Z, in each cell the triangle on the +X side of its diagonal first.</summary>
    public Color[] Colours => _colours;
    /// <summary>Height of each corner, (Columns + 1) × (Rows + 1), row by row from −Z.</summary>
    public float[] Heights => _heights;

    /// <summary>Sets the grid and clears colours (to white) and heights.</summary>
    public void Resize(int columns, int rows, Vector2 size)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), "a ground needs at least one cell");
        Columns = columns;
        Rows = rows;
        Size = size;
        _colours = new Color[columns * rows * 2];
        Array.Fill(_colours, Color.White);
        _heights = new float[(columns + 1) * (rows + 1)];
        Changed();
    }

    /// <summary>The local position (x, z) of corner (column, row).</summary>
    public Vector2 Corner(int column, int row) => new(-Size.X / 2 + Size.X * column / Columns, -Size.Y / 2 + Size.Y * row / Rows);

    /// <summary>Tells the host the colours or heights changed.</summary>
    public void Changed() => Version++;

    internal override void OnLiveChanged(bool live)
    {
        var world = Engine.Current.Rendering;
        if (live) world.Grounds.Add(this); else world.Grounds.Remove(this);
    }
}
