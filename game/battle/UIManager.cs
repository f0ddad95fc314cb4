using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The battle's command object: what the fight HUD's buttons do to the battle itself (time scale, music, a soldier at
/// the rally flag, a hero's ultimate), the placing and recalling of units (<c>UIManager.Placement.cs</c>) and the
/// battle side of leaving or restarting a battle (<c>UIManager.Leaving.cs</c>).
/// </summary>
public partial class UIManager : Behaviour
{
    /// <summary>The scene's command object, set at creation when still empty.</summary>
    public static UIManager? instance;

    /// <summary>The soldier type and level spawned at the rally flag.</summary>
    public const int FlagSoldierId = 0, FlagSoldierLevel = 1;

    // Two scene fields the design declares and nothing reads.
    public Transform? uiRoot;
    public GameObject? uiObject;

    protected override void Awake() => Singleton.ClaimScene(ref instance, this, static () => instance = null);

    protected override void OnDestroy() => Singleton.Release(ref instance, this);

    /// <summary>Pause: the time scale 0 and the background music paused.</summary>
    public void OnPausePressed()
    {
        Time.TimeScale = 0;
        SoundAndAudioManager.instance?.PauseBGAudioSource();
    }

    public void OnResumePressed()
    {
        Time.TimeScale = 1;
        SoundAndAudioManager.instance?.ResumeBGAudioSource();
    }

    /// <summary>Double speed: 2 when the time scale is exactly 1, otherwise 1.</summary>
    public void OnSpeedPressed() => Time.TimeScale = Time.TimeScale == 1f ? 2f : 1f;

    /// <summary>Turns automatic play over without touching the HUD (no button calls it).</summary>
    public void OnAutoSkillPressed()
    {
        var gc = GameController.instance;
        if (gc != null) gc.AutoPlay = !gc.AutoPlay;
    }

    /// <summary>One level-1 soldier of type 0 at the rally flag, while the flag stands and the fight runs.</summary>
    public void OnSpawnSoliderPressed()
    {
        var m = Manager.instance;
        if (m == null || m.flag is not { ActiveInHierarchy: true } || !m.isFighting || m.troop1 == null) return;
        var unit = m.SpawnSolider(FlagSoldierId, FlagSoldierLevel, m.troop1, m.flag.Transform.Position, true);
        if (unit == null) return;
        m.AddAmountUserAuto();
        unit.OnStart();
    }

    public bool OnPressedUltimateHero1() => CastUltimate(0);

    public bool OnPressedUltimateHero2() => CastUltimate(1);

    public bool OnPressedUltimateHero3() => CastUltimate(2);

    /// <summary>The ultimate of the battle's hero <paramref name="slot"/>: refused with a notice while the tower stands, silently for a dead or missing hero.</summary>
    public virtual bool CastUltimate(int slot)
    {
        var m = Manager.instance;
        if (m == null) return false;
        if (m.tower != null)
        {
            MainMenuCTL._instance?.ShowNotification(NoticeTexts.NoUltimateWhileTower);
            return false;
        }
        if (slot < 0 || slot >= m.heroSession1.Count) return false;
        var hero = m.heroSession1[slot];
        if (hero.IsDie) return false;
        hero.Skill4();
        return true;
    }
}
