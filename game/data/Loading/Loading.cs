using System.Collections;
using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The loading screen: loads the game scene in the background with activation held, shows the progress, and lets the
/// scene activate in the first frame in which the load stands at 0.9, the profile is ready and the pathfinding scan
/// has finished. When nothing moves for 20 s it says in a notice what it is still waiting for.
/// </summary>
public sealed class Loading : Behaviour
{
    public const int GameSceneIndex = 2;
    public const string LabelPrefix = "Loading...";

    /// <summary>Seconds without progress after which the waiting notice says what the gate still waits for.</summary>
    public const float StallSeconds = 20f;

    public const string WaitingPrefix = "Still loading. Waiting for ";
    public const string WaitingForProfile = "the player's profile from the game's server";
    public const string WaitingForPathfinding = "the battlefield's pathfinding scan";
    public const string WaitingForScene = "the game scene to be built";
    public const string WaitingAdvice = "\nThe game keeps trying; close the window to quit.";

    public UiSprite? loadingImg;
    public UiLabel? _TxtLoading;
    /// <summary>Set when the scene may activate; nothing reads it.</summary>
    public bool _isComplete;

    /// <summary>Whether the pathfinding library's start-up scan has finished; the scene supplies the check.</summary>
    public Func<bool> PathfindingReady = static () => true;

    /// <summary>The notice shown once loading has stood still for <see cref="StallSeconds"/>, and its text.</summary>
    public GameObject? waitingNotice;
    public UiLabel? waitingText;

    // What the gate stood at when it last moved, and the real time of that move.
    private (float Progress, bool Profile, bool Pathfinding) _lastState = (-1, false, false);
    private double _lastChange;
    private bool _stallShown;

    protected override void Start() => StartRoutine(LoadAsyncGame(GameSceneIndex));

    public IEnumerator LoadAsyncGame(int buildIndex)
    {
        var op = Engine.Current.Scenes.LoadSceneAsync(buildIndex);
        op.AllowSceneActivation = false;
        // The game scene is built at the end of a frame and drawn right after: the first frame of the home.
        op.Completed += static _ => Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"home shown {(DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the process started"));
        while (!op.IsDone)
        {
            Show(op.Progress, (int)(op.Progress * 100));
            bool profile = GameController.instance is { CanLoadNextScene: true }, pathfinding = PathfindingReady();
            Watch(op.Progress, profile, pathfinding);
            // Exactly 0.9: the engine holds a load there while activation is held back.
            if (op.Progress == 0.9f && profile && pathfinding)
            {
                waitingNotice?.SetActive(false);
                Show(1f, 100);
                _isComplete = true;
                op.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    /// <summary>Loads the same way but activates once 9 s of scaled time have passed, whatever the profile's state.</summary>
    public IEnumerator LoadAsyncGame2(int buildIndex)
    {
        var op = Engine.Current.Scenes.LoadSceneAsync(buildIndex);
        op.AllowSceneActivation = false;
        float waited = 0;
        while (!op.IsDone)
        {
            Show(op.Progress, (int)(op.Progress * 100));
            waited += Time.DeltaTime;
            if (waited >= 9f) op.AllowSceneActivation = true;
            yield return null;
        }
    }

    // Without a time limit the gate would wait for ever in silence; after a stall it says what is missing, and the
    // notice goes as soon as anything moves.
    private void Watch(float progress, bool profile, bool pathfinding)
    {
        var now = Time.RealTimeSinceStartup;
        if ((progress, profile, pathfinding) != _lastState)
        {
            _lastState = (progress, profile, pathfinding);
            _lastChange = now;
            _stallShown = false;
            waitingNotice?.SetActive(false);
            return;
        }
        if (_stallShown || now - _lastChange < StallSeconds) return;
        var missing = new List<string>(3);
        if (progress < 0.9f) missing.Add(WaitingForScene);
        if (!profile) missing.Add(WaitingForProfile);
        if (!pathfinding) missing.Add(WaitingForPathfinding);
        if (missing.Count == 0) return;
        _stallShown = true;
        var text = WaitingPrefix + string.Join(" and ", missing) + ".";
        Log.Warning(text.Replace('\n', ' ') + " (no progress for " + ((int)(now - _lastChange)).ToString(CultureInfo.InvariantCulture) + " s)");
        if (waitingText != null) waitingText.Text = text + WaitingAdvice;
        waitingNotice?.SetActive(true);
    }

    private void Show(float fill, int percent)
    {
        if (loadingImg != null) loadingImg.FillAmount = fill;
        if (_TxtLoading != null) _TxtLoading.Text = LabelPrefix + percent.ToString(CultureInfo.InvariantCulture);
    }
}
