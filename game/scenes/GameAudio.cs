using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>The synthesized clips, made once per process on first use.</summary>
public static class GameAudio
{
    private static Dictionary<string, AudioClip>? _clips;

    public static IReadOnlyDictionary<string, AudioClip> Clips => _clips ??= AudioLibrary.Load(TextResources.Default);
}
