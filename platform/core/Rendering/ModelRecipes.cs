namespace QuietLantern.Platform;

/// <summary>The registry of model recipes by name, filled by the game's content at start-up and read by renderers.</summary>
public static class ModelRecipes
{
    private static readonly Dictionary<string, ModelRecipe> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>Freezes and registers a recipe; a recipe of the same name is replaced.</summary>
    public static ModelRecipe Register(ModelRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Freeze();
        lock (Gate)
        {
            ByName[recipe.Name] = recipe;
            ReportedMissing.Remove(recipe.Name);
        }
        return recipe;
    }

    /// <summary>The recipe of that name, or null (logged once per name) when none is registered.</summary>
    public static ModelRecipe? Get(string name)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var r)) return r;
            if (ReportedMissing.Add(name)) Log.Error($"model recipe {name} is not registered");
            return null;
        }
    }

    public static bool Contains(string name) { lock (Gate) return ByName.ContainsKey(name); }
}
