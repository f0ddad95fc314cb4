using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Game.Tests.Menus;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Home;

/// <summary>Helpers of the home base, top bar, map and tutorial tests on the whole game scene.</summary>
internal static class HomeFixture
{
    /// <summary>The tutorial panel, recording every step sent to it (and still running it).</summary>
    public sealed class RecordingTutorial : UiTutorial
    {
        public readonly List<int> Steps = new();

        public override void TutorialWithCase(int step)
        {
            Steps.Add(step);
            base.TutorialWithCase(step);
        }
    }

    /// <summary>Swaps in a recording tutorial that keeps the scene's widgets.</summary>
    public static RecordingTutorial RecordTutorial(this MenuFixture f)
    {
        var built = f.Menu._UiTutorial;
        var recording = new RecordingTutorial
        {
            _PnlTutorial = built._PnlTutorial,
            _ObjMove = built._ObjMove,
            _PnlTutorialUpgradeSoldier = built._PnlTutorialUpgradeSoldier,
            _PnlTutorialSetflagInGame = built._PnlTutorialSetflagInGame,
            _ListTranFormToForcusMouse = built._ListTranFormToForcusMouse,
        };
        f.Menu._UiTutorial = recording;
        return recording;
    }

    /// <summary>The upgrade row that leads building <paramref name="id"/> to <paramref name="level"/>.</summary>
    public static DataTrainerUpgrade Row(GameController gc, int id, int level) => gc.allDataAsset._AllDataUpgradeTrainer[id].AllDataTrainerUpgrade[level - 1];

    /// <summary>The pushes since <paramref name="from"/> of one slice, told by a key only it carries.</summary>
    public static int PushesOf(this MenuFixture f, TypePushData kind, int from = 0) => f.Backend.Pushes.Skip(from).Count(p => Is(p, kind));

    private static bool Is(OrderedDictionary<string, object> slice, TypePushData kind) => kind switch
    {
        TypePushData.Trainer => slice.ContainsKey("LevelTownCenter"),
        TypePushData.LevelUp => slice.ContainsKey("LevelPlayer") && slice.Count == 6,
        TypePushData.Play => slice.ContainsKey("IsTutorial") && !slice.ContainsKey("LevelPlay"),
        TypePushData.Win => slice.ContainsKey("LevelPlay") && slice.ContainsKey("X2GoldTicket") && slice.Count == 8,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public static void Wait(this MenuFixture f, float seconds) => f.Host.Step((int)Math.Ceiling(seconds * 60));

    public static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>The window point of a world position seen by the main camera.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToViewportPoint(world);
        return new Vector2(p.X * Screen.Width, (1 - p.Y) * Screen.Height);
    }

    public static Widget W(Component c) => c.GameObject.GetComponent<Widget>()!;
}
