using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Which model a unit shows for a side: its recipe's variant for that side (the base plus the side's own parts),
/// else its base recipe, else a plain stand-in figure; every step down is logged once, so no unit is ever drawn
/// as nothing or in the wrong side's look without a word.
/// </summary>
public static class TeamLooks
{
    /// <summary>The stand-in figure for a unit whose recipe is missing altogether.</summary>
    public const string Fallback = "MissingUnit";

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);
    // Names already made, so a unit changing sides mid-fight (a priest's conversion) allocates nothing.
    private static readonly Dictionary<(string Recipe, string Team), string> Names = new();

    /// <summary>The name of a recipe's variant for a side ("Swordsman.Player1").</summary>
    public static string Name(string recipe, string team)
    {
        lock (Names)
        {
            if (!Names.TryGetValue((recipe, team), out var name)) Names[(recipe, team)] = name = recipe + "." + team;
            return name;
        }
    }

    /// <summary>The recipe to draw for <paramref name="recipe"/> on the side <paramref name="team"/>.</summary>
    public static string Resolve(string recipe, string team)
    {
        var variant = Name(recipe, team);
        if (ModelRecipes.Contains(variant)) return variant;
        if (ModelRecipes.Contains(recipe))
        {
            Report(variant, $"model {recipe} has no look for {team}; it is drawn in its base look");
            return recipe;
        }
        Report(variant, $"model {recipe} is missing; a {team} unit is drawn as the stand-in figure");
        return Fallback;
    }

    private static void Report(string key, string message)
    {
        lock (Reported)
        {
            if (!Reported.Add(key)) return;
        }
        Log.Error(message);
    }
}
