using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The shared battle state every fighter, structure and projectile reads and writes.</summary>
public partial class Manager
{
    /// <summary>From the end of the start routine until the end of the battle.</summary>
    public bool isStartGame;
    /// <summary>The player replays after a rewarded video: player soldiers set up now get hp and attack × 1.5.</summary>
    public bool isReplayWatchAds;
    /// <summary>Cleared at set-up; the first melee attack of a late battle switches the music once.</summary>
    public bool isFirstAttack;
    /// <summary>Units move and fight only while set.</summary>
    public bool isFighting;
    /// <summary>The end routine has started.</summary>
    public bool isEndGame;
    /// <summary>The standing enemy tower, or null.</summary>
    public Tower? tower;
    /// <summary>Live projectiles: each adds itself when started and leaves when recycled.</summary>
    public List<GameObject> weapon = new(256);
    /// <summary>The player's live units.</summary>
    public Legion legion1 = new();
    /// <summary>The enemy's live units, the tower and watch tower shooters included.</summary>
    public Legion legion2 = new();
    /// <summary>The player's heroes on the field in spawn order.</summary>
    public List<Hero> heroSession1 = new(4);
    /// <summary>Standing watch towers.</summary>
    public List<WatchTower> watchTowers = new(2);
    public int amountUserSolider;
    public int amountEnemySolider;

    /// <summary>How many times the battle's end was called for (tests and fixtures read it).</summary>
    internal int endGameCalls;

    /// <summary>The enemy's living-unit counter; a negative write stores 0; every write is shown on the HUD.</summary>
    public int AmountEnemySolider
    {
        get => amountEnemySolider;
        set
        {
            amountEnemySolider = Math.Max(0, value);
            MainMenuCTL._instance?.SetAmountEnemySoldier(amountEnemySolider, false);
        }
    }

    /// <summary>The player's living-unit counter; a negative write stores 0; every write is shown on the HUD.</summary>
    public int AmountUserSolider
    {
        get => amountUserSolider;
        set
        {
            amountUserSolider = Math.Max(0, value);
            MainMenuCTL._instance?.SetAmountMySoldier(amountUserSolider, false);
        }
    }

    /// <summary>A reinforcement joined the player's side.</summary>
    public void AddAmountUserAuto() => AmountUserSolider = AmountUserSolider + 1;

    /// <summary>The legion a unit of <paramref name="side"/> fights against.</summary>
    public Legion Opposing(TypePlayer side) => side == TypePlayer.Player1 ? legion2 : legion1;

    /// <summary>The legion of <paramref name="side"/>.</summary>
    public Legion Own(TypePlayer side) => side == TypePlayer.Player1 ? legion1 : legion2;

    /// <summary>A unit found the other side empty: the fight stops at once and the end routine decides the result.</summary>
    public void OnEndGame()
    {
        endGameCalls++;
        isFighting = false;
        isEndGame = true;
        isStartGame = false;
        StartEndRoutine();
    }

    /// <summary>The tower has sunk: its shooters and the tower leave and every unit starts again.</summary>
    public void BreakTower() => StartBreakTowerRoutine();

    /// <summary>The battle's end routine (win or loss), written with the battle's life cycle.</summary>
    partial void StartEndRoutine();

    /// <summary>The tower-break routine, written with the battle's life cycle.</summary>
    partial void StartBreakTowerRoutine();
}
