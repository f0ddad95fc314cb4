using System.Globalization;

namespace QuietLantern.Game.Scenes;

/// <summary>Which menu scene a view of the home-world scene shows.</summary>
public enum HomeWorldStage { Home, Castle, PhuBan, Map }

/// <summary>
/// One view of the home-world developer scene: a scene, a camera preset and the levels shown (the buildings' levels
/// at home, with <see cref="Trainer"/> (1 to 6) seen close at <see cref="Level"/>; the campaign level of the castle and the map).
/// </summary>
public sealed record HomeWorldView(string Name, HomeWorldStage Stage, int Trainer, int Level, int[] TrainerLevels);

/// <summary>The views the home-world scene steps through, in order.</summary>
public static class HomeWorldViews
{
    /// <summary>The buildings' levels behind the overview and the close views: a village some way along.</summary>
    public static readonly int[] Grown = [6, 5, 4, 3, 2, 1];
    /// <summary>A new player's buildings.</summary>
    public static readonly int[] NewPlayer = [1, 1, 0, 0, 0, 0];
    /// <summary>The levels each building is seen at close.</summary>
    public static readonly int[] CloseLevels = [0, 1, 5, 10];
    public static readonly string[] TrainerNames = ["towncenter", "barracks", "archeryrange", "stable", "siegeworkshop", "temple"];

    public static IReadOnlyList<HomeWorldView> All { get; } = Build();

    /// <summary>The index of the view named <paramref name="name"/> (or given by its number), else 0.</summary>
    public static int IndexOf(string name)
    {
        for (int i = 0; i < All.Count; i++) if (string.Equals(All[i].Name, name, StringComparison.OrdinalIgnoreCase)) return i;
        return int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 0 && n < All.Count ? n : 0;
    }

    private static List<HomeWorldView> Build()
    {
        var views = new List<HomeWorldView>
        {
            new("overview", HomeWorldStage.Home, 0, 0, Grown),
            new("overview-new", HomeWorldStage.Home, 0, 0, NewPlayer),
        };
        for (int t = 1; t <= TrainerNames.Length; t++)
            foreach (var level in CloseLevels)
            {
                var levels = (int[])Grown.Clone();
                levels[t - 1] = level;
                views.Add(new(TrainerNames[t - 1] + "-" + level.ToString(CultureInfo.InvariantCulture), HomeWorldStage.Home, t, level, levels));
            }
        views.Add(new("castle-19", HomeWorldStage.Castle, 0, 19, Grown));
        views.Add(new("castle-40", HomeWorldStage.Castle, 0, 40, Grown));
        views.Add(new("phuban", HomeWorldStage.PhuBan, 0, 0, Grown));
        views.Add(new("map-1", HomeWorldStage.Map, 0, 1, Grown));
        views.Add(new("map-12", HomeWorldStage.Map, 0, 12, Grown));
        views.Add(new("map-40", HomeWorldStage.Map, 0, 40, Grown));
        return views;
    }
}
