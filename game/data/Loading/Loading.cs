using System.Collections;
using System.Globalization;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game;

/// <summary>
/// The loading screen: loads the game scene in the background with activation held, shows the progress, and lets the
/// scene activate in the first frame in which the load stands at 0.9, the profile is ready and the pathfinding scan
/// has finished.
/// </summary>
public sealed class Loading : Behaviour
{
    public const int GameSceneIndex = 2;
    public const string LabelPrefix = "Loading...";

    public UiSprite? loadingImg;
    public UiLabel? _TxtLoading;
    /// <summary>Set when the scene may activate; nothing reads it.</summary>
    public bool _isComplete;

    /// <summary>Whether the pathfinding library's start-up scan has finished; the scene supplies the check.</summary>
    public Func<bool> PathfindingReady = static () => true;

    protected override void Start() => StartRoutine(LoadAsyncGame(GameSceneIndex));

    public IEnumerator LoadAsyncGame(int buildIndex)
    {
        var op = Engine.Current.Scenes.LoadSceneAsync(buildIndex);
        op.AllowSceneActivation = false;
        while (!op.IsDone)
        {
            Show(op.Progress, (int)(op.Progress * 100));
            // Exactly 0.9: the engine holds a load there while activation is held back.
            if (op.Progress == 0.9f && GameController.instance is { CanLoadNextScene: true } && PathfindingReady())
            {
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

    private void Show(float fill, int percent)
    {
        if (loadingImg != null) loadingImg.FillAmount = fill;
        if (_TxtLoading != null) _TxtLoading.Text = LabelPrefix + percent.ToString(CultureInfo.InvariantCulture);
    }
}
