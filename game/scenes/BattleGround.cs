using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>
/// Colours and shapes a scenery set's low-poly ground from its recipe: the pattern's patches and salt, a worn path
/// down the middle of the field, and beyond the field's edges land that rises gently and shades into the far colour,
/// so the field melts into the scenery. The same recipe always gives the same ground.
/// </summary>
public static class BattleGround
{
    /// <summary>Side of one ground cell, in world units.</summary>
    public const float CellSize = 1f;

    /// <summary>
    /// Fills <paramref name="surface"/> (already placed, centred on <paramref name="centre"/>, of size
    /// <paramref name="size"/>) from the recipe; inside <paramref name="flat"/> (x and z half extents round the field's
    /// centre <paramref name="fieldCentre"/>) it stays level, for the units walk there.
    /// </summary>
    public static void Fill(GroundSurface surface, GroundRecipe recipe, Vector3 centre, Vector2 size, Vector3 fieldCentre, Vector2 flat)
    {
        int columns = Math.Max(1, (int)MathF.Round(size.X / CellSize)), rows = Math.Max(1, (int)MathF.Round(size.Y / CellSize));
        surface.Resize(columns, rows, size);
        var colours = surface.Colours;
        var heights = surface.Heights;
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                var corner = surface.Corner(c, r);
                var world = new Vector2(centre.X + corner.X, centre.Z + corner.Y);
                float edge = Edge(world, fieldCentre, flat);
                float bump = 0.55f + 0.9f * Noise(world.X * 0.35f, world.Y * 0.35f, recipe.Seed + 7);
                heights[r * (columns + 1) + c] = recipe.EdgeHeight * edge * edge * bump;
            }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                for (int half = 0; half < 2; half++)
                {
                    var a = surface.Corner(c, r);
                    var b = surface.Corner(c + 1, r + 1);
                    // The triangle's centre: the +X side of the diagonal first, then the other.
                    var local = half == 0 ? new Vector2(a.X * 0.34f + b.X * 0.66f, a.Y * 0.66f + b.Y * 0.34f) : new Vector2(a.X * 0.66f + b.X * 0.34f, a.Y * 0.34f + b.Y * 0.66f);
                    var world = new Vector2(centre.X + local.X, centre.Z + local.Y);
                    colours[(r * columns + c) * 2 + half] = Colour(recipe, world, fieldCentre, flat, (uint)((r * columns + c) * 2 + half));
                }
        surface.Changed();
    }

    /// <summary>0 inside the flat field, rising to 1 six units beyond its edges.</summary>
    public static float Edge(Vector2 world, Vector3 fieldCentre, Vector2 flat)
    {
        float dx = MathF.Abs(world.X - fieldCentre.X) - flat.X;
        float dz = MathF.Abs(world.Y - fieldCentre.Z) - flat.Y;
        return Smooth(0f, 6f, MathF.Max(dx, dz));
    }

    /// <summary>The colour of the ground at a world point (x, z).</summary>
    public static Color Colour(GroundRecipe recipe, Vector2 world, Vector3 fieldCentre, Vector2 flat, uint cell)
    {
        var patches = recipe.Patches;
        Vector3 Of(int i) => Rgb(patches[Math.Min(i, patches.Count - 1)]);
        float n = Noise(world.X / recipe.Scale, world.Y / recipe.Scale, recipe.Seed);
        float fine = Noise(world.X / (recipe.Scale * 0.35f), world.Y / (recipe.Scale * 0.35f), recipe.Seed + 3);
        float salt = Hash(cell, recipe.Seed + 11);
        float k = recipe.Strength;
        var c = Rgb(recipe.Base);
        switch (recipe.Pattern)
        {
            case GroundPattern.Tufts:
            case GroundPattern.Moss:
                c = Vector3.Lerp(c, Of(0), k * Smooth(0.55f, 0.85f, n));
                c = Vector3.Lerp(c, Of(1), k * Smooth(0.5f, 0.2f, n));
                if (salt > 0.86f) c = Vector3.Lerp(c, Of(2), k * (recipe.Pattern == GroundPattern.Moss ? 0.55f : 0.4f));
                break;
            case GroundPattern.Ripples:
                float wave = 0.5f + 0.5f * MathF.Sin((world.Y + 1.6f * n * recipe.Scale) * MathF.Tau / recipe.Scale);
                c = Vector3.Lerp(c, Of(0), k * wave * (0.6f + 0.4f * fine));
                if (salt > 0.9f) c = Vector3.Lerp(c, Of(1), k * 0.5f);
                break;
            case GroundPattern.Drifts:
                c = Vector3.Lerp(c, Vector3.Lerp(Of(0), c, Smooth(0.25f, 0.7f, n)), k);
                if (salt > 0.88f) c = Vector3.Lerp(c, Of(1), 0.5f * k);
                break;
        }
        // The field's worn path: a band wandering down the middle where the armies meet, rougher at its edges.
        float pathX = fieldCentre.X + 0.8f * MathF.Sin(world.Y * 0.23f + 0.7f);
        float along = Smooth(flat.Y + 1f, flat.Y - 3f, MathF.Abs(world.Y - fieldCentre.Z));
        float worn = (1 - Smooth(1.1f, 2.6f, MathF.Abs(world.X - pathX) + 0.6f * fine)) * along;
        c = Vector3.Lerp(c, Rgb(recipe.Path), 0.75f * worn * (0.75f + 0.25f * salt));
        // Beyond the field, the land shades into the colour it has far away.
        c = Vector3.Lerp(c, Rgb(recipe.Far), 0.85f * Edge(world, fieldCentre, flat));
        // A little light jitter per triangle gives the faceted look.
        c *= 0.975f + 0.05f * Hash(cell, recipe.Seed + 29);
        return Color.FromArgb(255, ToByte(c.X), ToByte(c.Y), ToByte(c.Z));
    }

    private static Vector3 Rgb(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    private static int ToByte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255);

    private static float Smooth(float edge0, float edge1, float x)
    {
        var u = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return u * u * (3 - 2 * u);
    }

    /// <summary>Smooth value noise in [0, 1]: a hashed value at each whole point, blended between them.</summary>
    public static float Noise(float x, float y, ulong seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Lattice(x0, y0, seed), b = Lattice(x0 + 1, y0, seed), c = Lattice(x0, y0 + 1, seed), d = Lattice(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Lattice(int x, int y, ulong seed) => Hash(unchecked((uint)x * 73856093u ^ (uint)y * 19349663u), seed);

    /// <summary>A value in [0, 1) from a number and a seed (a fixed mix of bits, the same on every machine).</summary>
    public static float Hash(uint value, ulong seed)
    {
        ulong z = unchecked(value + seed * 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        z ^= z >> 31;
        return (z >> 40) / (float)(1UL << 24);
    }
}
