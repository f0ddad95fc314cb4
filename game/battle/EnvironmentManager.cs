using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>Shows the scenery set of the current campaign level: four sets, each for ten levels of every forty.</summary>
public sealed class EnvironmentManager : Behaviour
{
    public const int Cycle = 40;
    public const int LevelsPerMap = 10;

    public static EnvironmentManager? instance;

    /// <summary>The four scenery sets.</summary>
    public GameObject[] maps = [];

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>The set for a level: 1–10 → 0, 11–20 → 1, 21–30 → 2, 0 and 31–39 → 3 (of the level mod 40); −1 for a negative level.</summary>
    public static int MapIndex(int level)
    {
        int a = level % Cycle;
        if (a < 0) return -1;
        if (a == 0) return 3;
        return Math.Min((a - 1) / LevelsPerMap, 3);
    }

    public void SetMap()
    {
        int index = MapIndex(GameController.instance?.LevelPlay ?? 1);
        if (index < 0) return;
        for (int i = 0; i < maps.Length; i++) maps[i]?.SetActive(i == index);
    }
}
