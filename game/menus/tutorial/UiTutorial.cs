using System.Collections;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The opening tutorial: a pointing hand that walks a new player through the map, the first battles, the soldier roll
/// and the Archery Range, and two hints (upgrade a soldier; set the rally flag in battle). Screens send numbered
/// steps as things happen; each acts only when its condition on the player's progress holds, while the tutorial runs.
/// </summary>
public partial class UiTutorial
{
    /// <summary>The pointer panel.</summary>
    public GameObject? _PnlTutorial;
    /// <summary>The pointer, moved onto the next target.</summary>
    public GameObject? _ObjMove;
    /// <summary>The upgrade-a-soldier hint.</summary>
    public GameObject? _PnlTutorialUpgradeSoldier;
    /// <summary>The in-battle set-the-flag hint.</summary>
    public GameObject? _PnlTutorialSetflagInGame;
    /// <summary>The pointer's targets 0 to 8.</summary>
    public List<Transform?> _ListTranFormToForcusMouse = new();
    /// <summary>The upgrade hint has been shown since the app started.</summary>
    public bool _isShowUpgradeSuggest;

    /// <summary>A step's first wait, in real seconds.</summary>
    public const float StepDelay = 0.01f;
    /// <summary>Step 8 shows the pointer on the reveal's close this long after the purchase; step 10 on the win panel's home this long after it opens.</summary>
    public const float RevealWait = 1.2f, WinWait = 0.3f;
    /// <summary>The building whose lock the steps read (the Archery Range).</summary>
    public const int ArcheryRange = 2;
    /// <summary>Step 11's point: the Archery Range's plate in the overview, local to the pointer's parent.</summary>
    public static readonly Vector3 ArcheryPlatePoint = new(53, 109, 0);

    private static MainMenuCTL? Menu => MainMenuCTL._instance;
    private static GameController? Profile => GameController.instance;

    /// <summary>Runs step <paramref name="step"/> while the tutorial is on; the fight at level 3 ends the tutorial at once.</summary>
    public virtual void TutorialWithCase(int step)
    {
        var gc = Profile;
        var menu = Menu;
        if (gc == null || menu == null || !gc.IsTutorial) return;
        // Before the fight button's push, so the push already carries the tutorial's end.
        if (step == 14)
        {
            if (gc.LevelPlay == 3) gc.IsTutorial = false;
            return;
        }
        menu.StartRoutine(Step(step));
    }

    /// <summary>One step: a short real-time wait, the step's action when its condition holds, and one frame.</summary>
    public IEnumerator Step(int step)
    {
        yield return new WaitForRealSeconds(StepDelay);
        var gc = Profile;
        if (gc != null)
        {
            int levelPlay = gc.LevelPlay;
            bool archeryLocked = !gc.CheckTrainerUnLock(ArcheryRange);
            switch (step)
            {
                case 1 when levelPlay == 1:
                    ShowPointer(true);
                    PointAt(0);
                    break;
                case 2 when levelPlay == 1:
                    PointAt(1);
                    break;
                case 3 when levelPlay == 1:
                    PointAt(2);
                    break;
                case 4 when levelPlay == 1:
                    ShowPointer(false);
                    break;
                case 5 when levelPlay == 2 && gc.LevelPlayer == 2:
                    yield return null;
                    ShowPointer(true);
                    PointAt(3);
                    break;
                case 6 when levelPlay > 0 && gc.IndexRollCardSoldier == 0:
                    PointAt(4);
                    break;
                case 7 when levelPlay > 0 && gc.IndexRollCardSoldier == 0:
                    PointAt(5);
                    break;
                case 8 when levelPlay > 0 && gc.IndexRollCardSoldier == 1:
                    ShowPointer(false);
                    yield return new WaitForRealSeconds(RevealWait);
                    ShowPointer(true);
                    PointAt(6);
                    break;
                case 9 when levelPlay > 0 && !_isShowUpgradeSuggest && archeryLocked:
                    Menu?.ActivePnlRollCardSoldier();
                    _isShowUpgradeSuggest = true;
                    ShowPointer(false);
                    _PnlTutorialUpgradeSoldier?.SetActive(true);
                    break;
                case 10 when levelPlay == 3 && archeryLocked:
                    yield return new WaitForRealSeconds(WinWait);
                    ShowPointer(true);
                    PointAt(7);
                    break;
                case 11 when archeryLocked && levelPlay > 2:
                    ShowPointer(true);
                    if (_ObjMove != null)
                    {
                        _ObjMove.GetComponent<TutorialHand>()?.Follow(null);
                        _ObjMove.Transform.LocalPosition = ArcheryPlatePoint;
                    }
                    break;
                case 12 when archeryLocked:
                    PointAt(8);
                    break;
                case 13:
                    ShowPointer(false);
                    break;
            }
        }
        yield return null;
    }

    private void ShowPointer(bool shown) => _PnlTutorial?.SetActive(shown);

    // The pointer onto target n (a missing target leaves it where it is).
    private void PointAt(int n)
    {
        if (_ObjMove == null) return;
        var target = n < _ListTranFormToForcusMouse.Count ? _ListTranFormToForcusMouse[n] : null;
        if (target == null)
        {
            Log.Error($"tutorial pointer target {n} is not in the scene");
            return;
        }
        _ObjMove.Transform.Position = target.Position;
        _ObjMove.GetComponent<TutorialHand>()?.Follow(target);
    }

    /// <summary>Hides the pointer panel.</summary>
    public virtual void UnActiveTutorial() => _PnlTutorial?.SetActive(false);

    /// <summary>Hides the upgrade hint (its close button).</summary>
    public void UnActivePnlTutorialUpgradeSoldier()
    {
        Menu?.PlaySoundBtn();
        _PnlTutorialUpgradeSoldier?.SetActive(false);
    }

    /// <summary>Shows or hides the in-battle set-the-flag hint (driven by the battle, tutorial or not).</summary>
    public virtual void UnActivePnlTutorialSetflagInGame(bool active) => _PnlTutorialSetflagInGame?.SetActive(active);
}
