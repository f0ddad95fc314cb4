using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>The box a recipe fills at rest, in model space: what a collider sized to the model takes.</summary>
public readonly record struct ModelBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    /// <summary>The axis-aligned box round every part of <paramref name="recipe"/> (turned parts included); empty at the origin without parts.</summary>
    public static ModelBounds Of(ModelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var parts = recipe.Parts;
        if (parts.Count == 0) return new ModelBounds(Vector3.Zero, Vector3.Zero);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            // Every shape fits its unit cube, so the cube's corners bound the part.
            var m = part.LocalMatrix;
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -0.5f : 0.5f, (c & 4) == 0 ? -0.5f : 0.5f);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return new ModelBounds(min, max);
    }
}
