using System.Collections;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The battle's time line: the start routine, the tower break, the end routine, the clean-up and the shake.</summary>
public partial class Manager
{
    public const float StartDelay = 0.2f;
    public const float BreakDelay = 0.1f;
    public const float EndDelay = 0.1f;
    public const float ResultDelay = 3f;
    /// <summary>The flag is never shown at the start below this level.</summary>
    public const int FlagFirstLevel = 4;

    /// <summary>Draws of the tower shake (seeded for reproducible fights).</summary>
    public static IRandomSource random = new SeededRandom(0x5eed_0005);

    /// <summary>How the last battle ended; cleared by the start of the next fight.</summary>
    public BattleOutcome outcome;

    /// <summary>The fight button: the pre-battle music, then 0.2 s later every unit starts.</summary>
    public void OnStart()
    {
        isReplayWatchAds = false;
        outcome = BattleOutcome.None;
        var audio = SoundAndAudioManager.instance;
        audio?.PlayBGAudioSource(audio.preBattle, false);
        StartRoutine(StartRoutineSteps());
    }

    private IEnumerator StartRoutineSteps()
    {
        yield return new WaitForSeconds(StartDelay);
        var gc = GameController.instance;
        flag?.SetActive((gc?.LevelPlay ?? 1) >= FlagFirstLevel && tower == null);
        CameraManager.instance?.OnFight();
        groundController1?.GameObject.SetActive(false);
        groundController2?.GameObject.SetActive(false);
        heroParent?.SetActive(false);
        StartAll(legion1.troop);
        var heroes = legion1.heroes;
        for (int i = 0; i < heroes.Count; i++)
        {
            heroes[i].OnStart();
            MainMenuCTL._instance?.SetActiveCardSkill(heroes[i].CharacterInfo.ID, PlacedHeroQuality());
        }
        if (tower == null) StartAll(legion2.troop);
        else tower.OnStart();
        // A unit that found the other side empty already ended the battle (a fight with nothing placed).
        if (isEndGame) yield break;
        isStartGame = true;
        isFighting = true;
    }

    private static int PlacedHeroQuality()
    {
        var heroes = GameController.instance?.dataUserDisposeTroop.disposeHeros;
        if (heroes == null) return 0;
        for (int i = 0; i < heroes.Count; i++) if (heroes[i].position != -1) return heroes[i].qualityHero;
        return 0;
    }

    private static void StartAll(List<Character> units)
    {
        for (int i = 0; i < units.Count; i++) units[i].OnStart();
    }

    partial void StartBreakTowerRoutine()
    {
        var audio = SoundAndAudioManager.instance;
        audio?.StopBGAudioSource();
        audio?.PlayMediumAudioSource(audio.towerBreak, false);
        StartRoutine(BreakTowerSteps());
    }

    private IEnumerator BreakTowerSteps()
    {
        var broken = tower;
        Tower.RecycleShooters(legion2.defenseTroops);
        // Nobody keeps aiming at a shooter that went back to the pool.
        ForgetShooterTargets(legion1.troop);
        ForgetShooterTargets(legion1.heroes);
        broken?.RecycleDeadShooters();
        tower = null;
        towerPrefab?.SetActive(false);
        UpdateBarrierGraph();
        yield return new WaitForSeconds(BreakDelay);
        var audio = SoundAndAudioManager.instance;
        audio?.PlayBGAudioSource(audio.battle, true);
        isFighting = true;
        StartAll(legion1.troop);
        var heroes = legion1.heroes;
        for (int i = 0; i < heroes.Count; i++) heroes[i].OnStart();
        StartAll(legion2.troop);
        flag?.SetActive(true);
    }

    partial void StartEndRoutine()
    {
        StopAllRoutines();
        MainMenuCTL._instance?.StopAllCorotineGamePlay();
        var audio = SoundAndAudioManager.instance;
        audio?.StopBGAudioSource();
        audio?.PlayMediumAudioSource(audio.endGame, false);
        StartRoutine(EndSteps());
    }

    private IEnumerator EndSteps()
    {
        yield return new WaitForSeconds(EndDelay);
        var gc = GameController.instance;
        if (gc?.LevelPlay == CameraManager.FlagHintLevel) MainMenuCTL._instance?.UnActivePnlTutorialSetflagInGame(false);
        if (legion1.HasUnits)
        {
            SetWin(legion1.troop);
            var heroes = legion1.heroes;
            for (int i = 0; i < heroes.Count; i++) heroes[i].SetState(StateCharacter.Win);
        }
        else SetWin(legion2.troop);
        yield return new WaitForSeconds(ResultDelay);
        var audio = SoundAndAudioManager.instance;
        if (legion1.HasUnits)
        {
            outcome = BattleOutcome.Win;
            audio?.PlayAudioEffect(audio.winGame, 1f);
            // The campaign ends at the last authored level: winning it again replays it.
            if (gc != null && gc.LevelPlay < gc.LastLevel) gc.LevelPlay++;
            MainMenuCTL._instance?.ActivePnlWin();
        }
        else
        {
            outcome = BattleOutcome.Lose;
            audio?.PlayAudioEffect(audio.loseGame, 1f);
            MainMenuCTL._instance?.ActivePnlLose();
        }
    }

    /// <summary>Every unit aiming at <paramref name="unit"/> lets it go (it is about to go back to the pool).</summary>
    public void ForgetTarget(Character unit)
    {
        Forget(legion1.troop, unit);
        Forget(legion2.troop, unit);
        Forget(legion1.heroes, unit);
        Forget(legion2.heroes, unit);
    }

    private static void Forget<T>(List<T> units, Character unit) where T : Character
    {
        for (int i = 0; i < units.Count; i++)
            if (ReferenceEquals(units[i].Target, unit)) units[i].Target = null;
    }

    private static void ForgetShooterTargets<T>(List<T> units) where T : Character
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].Target is DefenseCharacter) units[i].Target = null;
    }

    private static void SetWin(List<Character> units)
    {
        for (int i = 0; i < units.Count; i++) units[i].SetState(StateCharacter.Win);
    }

    /// <summary>Back from deployment to the campaign map: the battle world goes off and is cleared.</summary>
    public void OnReturnTrainer()
    {
        gameplayObj?.SetActive(false);
        RecycleCharacter();
    }

    /// <summary>Clears a battle: every unit, projectile, squad, holder, shooter and watch tower back in the pool, every list empty.</summary>
    public void RecycleCharacter()
    {
        StopAllRoutines();
        var pool = Engine.Current.Pool;
        ResetAndRecycle(legion1.troop, fightersOnly: false);
        for (int i = legion1.heroes.Count - 1; i >= 0; i--)
        {
            if (i >= legion1.heroes.Count) continue;
            legion1.heroes[i].ResetCharacter();
            pool.Recycle(legion1.heroes[i].GameObject);
        }
        ResetAndRecycle(legion2.troop, fightersOnly: true);
        for (int i = weapon.Count - 1; i >= 0; i--)
        {
            if (i < weapon.Count) pool.Recycle(weapon[i]);
        }
        weapon.Clear();
        for (int i = 0; i < effectTemplates.Length; i++) pool.RecycleAll(effectTemplates[i]);
        legion1.Clear();
        legion2.Clear();
        RecycleGroups(troop1, squads: true);
        RecycleGroups(troop2, squads: true);
        RecycleGroups(hero1, squads: false);
        if (tower != null)
        {
            tower.RecycleTower();
            tower = null;
            towerPrefab?.SetActive(false);
        }
        for (int i = watchTowers.Count - 1; i >= 0; i--)
        {
            if (i < watchTowers.Count) watchTowers[i].Break();
        }
        watchTowers.Clear();
        // Watch towers still sinking have left the list but are still lent.
        RecycleSinkingWatchTowers();
        // Shooters that stood when the battle was left, and any left over by a broken structure.
        Tower.RecycleShooters(legion2.defenseTroops);
        legion2.defenseTroops.Clear();
        heroSession1.Clear();
        FieldDust.Active?.Settle();
    }

    private void RecycleSinkingWatchTowers()
    {
        if (watchTowerParent == null) return;
        Snapshot(watchTowerParent);
        for (int i = 0; i < _children.Count; i++) _children[i].GetComponent<WatchTower>()?.Break();
        _children.Clear();
    }

    private static void ResetAndRecycle(List<Character> units, bool fightersOnly)
    {
        var pool = Engine.Current.Pool;
        for (int i = units.Count - 1; i >= 0; i--)
        {
            if (i >= units.Count) continue;
            var unit = units[i];
            if (fightersOnly && unit is DefenseCharacter) continue;
            unit.ResetCharacter();
            pool.Recycle(unit.GameObject);
        }
    }

    // Squads and holders also hold units still lingering after death; those go back to the pool with them.
    private void RecycleGroups(Transform? parent, bool squads)
    {
        if (parent == null) return;
        var pool = Engine.Current.Pool;
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            if (i >= parent.ChildCount) continue;
            var group = parent.GetChild(i).GameObject;
            var inner = squads ? group.GetComponent<SquadController>()?.soliderParent : group.GetComponent<HeroPosition>()?.heroParent;
            if (inner != null) RecycleChildren(inner);
            pool.Recycle(group);
        }
    }

    /// <summary>Shakes <paramref name="tf"/> about its z axis for <paramref name="timeVibrate"/> seconds of frames (time runs twice as fast).</summary>
    public void VibrateTransform(Transform tf, float timeVibrate, float maxAngle) => StartRoutine(Shake(tf, timeVibrate, maxAngle));

    private static IEnumerator Shake(Transform tf, float timeVibrate, float maxAngle)
    {
        float t = timeVibrate - Time.DeltaTime;
        float limit = 0.75f * maxAngle;
        while (t > 0)
        {
            tf.Rotation = MathX.Euler(-90, 180, random.Range(-limit, limit));
            t -= 2 * Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        tf.Rotation = MathX.Euler(Tower.ModelRestEuler);
    }
}
