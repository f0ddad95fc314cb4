using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.App;

/// <summary>The scenes <c>--scene</c> can open, by name. Add a scene with one line.</summary>
internal static class AppScenes
{
    public const string Default = "placeholder";

    public static readonly IReadOnlyDictionary<string, Action<Scene>> All = new Dictionary<string, Action<Scene>>(StringComparer.Ordinal)
    {
        [Default] = PlaceholderScene.Build,
        ["crowd"] = CrowdScene.Build,
    };
}
