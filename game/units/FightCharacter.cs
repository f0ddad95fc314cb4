using System.Numerics;
using QuietLantern.Game.Data;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The fighting behaviour of every mobile fighter: target choice by weighted priority rules, approach through the
/// movement agent, the reach test, the turn before each attack, the attack cadence, stepping back, and death.
/// The battle calls <see cref="Move"/> once per frame while the fight runs.
/// </summary>
public abstract class FightCharacter : Character
{
    /// <summary>Draws of the watch-tower choice and the melee hit sounds (seeded for reproducible fights).</summary>
    public static IRandomSource random = new SeededRandom(0x5eed_0004);

    /// <summary>Seconds of the turn towards the target before each attack.</summary>
    public const float TurnSeconds = 0.5f;
    /// <summary>A ranged unit closer than this beyond the two bodies steps back after its cooldown.</summary>
    public const float StepBackGap = 3f;
    /// <summary>Campaign levels up to this one play a hit sound on every melee attack.</summary>
    public const int HitSoundLastLevel = 10;

    // One scratch list for the random picks: a copy of a roster list, shuffled, first element.
    private static readonly List<Character> Picks = new(1024);

    public RVOAgentMovement? agentMovement;
    /// <summary>The watch tower this unit attacks, or null.</summary>
    public WatchTower? WatchTower;
    /// <summary>The enemy tower this unit attacks, or null.</summary>
    public Tower? Tower;
    /// <summary>The live targeting rules; a rule that found nothing stays out until the list is rebuilt.</summary>
    public List<WeightedItem<PriorityAttack>> myList = new(8);

    /// <summary>Seconds a unit may make no headway towards its watch tower (others crowd it) before it fights elsewhere.</summary>
    public const float WatchTowerPatienceSeconds = 1f;

    private readonly List<WeightedItem<PriorityAttack>> _items = new(8);
    // Headway towards the watch tower: the closest distance so far and when it was last bettered.
    private float _towerBest;
    private double _towerBestAt;
    // Set when the unit gave up its watch tower; it fights units until its next start.
    private bool _skipWatchTower;
    private Action? _afterTurn;

    protected RVOAgentMovement Agent => agentMovement ??= GetComponent<RVOAgentMovement>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has no movement agent");

    /// <summary>Whether this unit's hit can damage a structure (tower, watch tower).</summary>
    protected virtual bool CanStrikeStructures => true;

    /// <summary>Whether this unit reaches a shooter standing up on a tower: only ranged units do (melee reach is a body's length).</summary>
    protected virtual bool CanStrikeUp => CharacterInfo.Range > 0;

    /// <summary>Whether this unit's attack does anything to a tower shooter.</summary>
    protected virtual bool CanAffectShooters => true;

    /// <summary>Whether this unit's attack does anything to <paramref name="target"/>; target choice keeps to those.</summary>
    public virtual bool CanAffect(Character target) => CanStrikeUp || target is not DefenseCharacter;

    /// <summary>Whether some of <paramref name="enemies"/> may be out of this unit's power (checked once per choice, so most choices test no candidate).</summary>
    protected virtual bool MayNotAffect(Legion enemies) => !CanStrikeUp && enemies.defenseTroops.Count > 0;

    protected override void Awake()
    {
        agentMovement = GetComponent<RVOAgentMovement>();
        _afterTurn = AfterTurn;
    }

    /// <summary>
    /// Back to the pool: the avoidance child a death switched off is switched on again (it stays idle while the unit
    /// is away), so a copy spawned again joins the avoidance at its spawn, in spawn order, exactly like a new one.
    /// </summary>
    protected override void OnDisable() => SetControllerActive(true);

    public override void ResetForBattle()
    {
        base.ResetForBattle();
        Tower = null;
        WatchTower = null;
        _skipWatchTower = false;
    }

    public override void OnStart()
    {
        var agent = Agent;
        SetControllerActive(true);
        RebuildRules();
        agent.maxSpeed = CharacterInfo.SpeedMove;
        agent.StartFromRest();
        agent.canMove = true;
        Tower = null;
        attacked = 0;
        Target = null;
        // A watch tower chosen in an earlier start may have broken since.
        WatchTower = null;
        _skipWatchTower = false;
        base.OnStart();
    }

    /// <summary>Refills the live rules from the stats' rules, in order, each weighted by its probability.</summary>
    protected void RebuildRules()
    {
        myList.Clear();
        var rules = CharacterInfo.priorityAttacks;
        for (int i = 0; i < rules.Count; i++)
        {
            // Item objects are kept and reused, so restarts allocate nothing.
            if (i == _items.Count) _items.Add(new WeightedItem<PriorityAttack>(rules[i], rules[i].probability));
            var item = _items[i];
            item.value = rules[i];
            item.weight = rules[i].probability;
            myList.Add(item);
        }
    }

    /// <summary>Switches the object of the avoidance controller (a child of the unit) on or off.</summary>
    protected void SetControllerActive(bool active)
    {
        var c = Agent.controller;
        // The agent lives on a child of the unit; never switch the unit itself.
        if (c != null && !ReferenceEquals(c.GameObject, GameObject)) c.GameObject.SetActive(active);
    }

    public override void SetTarget(bool isStartGame)
    {
        var manager = Manager.instance;
        if (manager == null) return;
        var info = CharacterInfo;
        var side = info.TypePlayer;
        var enemies = manager.Opposing(side);

        // 1. The other side is empty: the battle ends (once).
        if (!enemies.HasUnits)
        {
            if (!manager.isEndGame) manager.OnEndGame();
            return;
        }

        // 2. Ranged player units shoot the tower and watch tower shooters first (a priest, which cannot convert a
        // shooter, goes on to its rules).
        var defenders = manager.legion2.defenseTroops;
        if (side == TypePlayer.Player1 && info.Range > 0 && defenders.Count > 0 && CanStrikeUp && CanAffectShooters)
        {
            GamePlayProcess.Shuffle(defenders);
            for (int i = 0; i < defenders.Count; i++)
            {
                var d = defenders[i];
                if (d.IsDie || d.CharacterInfo.TypePlayer == side) continue;
                Target = d;
                break;
            }
            SetState(StateCharacter.Move);
            return;
        }

        var agent = Agent;
        var position = CacheTransform.Position;
        bool skipRules = false;
        if (manager.tower != null && CanStrikeStructures)
        {
            // 3. The tower.
            Tower = manager.tower;
            var towerZ = Tower.CacheTransform.Position.Z;
            agent.SetTarget(new Vector3(position.X, position.Y, towerZ), isStartGame);
            skipRules = true;
        }
        else if (side == TypePlayer.Player1 && manager.watchTowers.Count > 0 && info.Range == 0 && CanStrikeStructures && !_skipWatchTower)
        {
            // 4. Melee player units go for a watch tower half of the time.
            if (random.Range(0, 100) < 50)
            {
                WatchTower = manager.watchTowers[random.Range(0, manager.watchTowers.Count)];
                agent.SetTarget(WatchTower.CacheTransform.Position, isStartGame);
                _towerBest = float.PositiveInfinity;
                _towerBestAt = Time.TimeAsDouble;
                skipRules = true;
            }
        }

        // 5. The weighted rules; a rule that finds nothing is dropped.
        if (!skipRules)
        {
            while (true)
            {
                var rule = WeightedItem<PriorityAttack>.Choose(myList);
                if (rule == null) break;
                Target = FindTarget(rule.typePriorityAttack);
                if (Target != null) break;
                RemoveRule(rule);
            }
        }

        // 6.
        if (Target != null) agent.SetTarget(Target.CacheTransform.Position, isStartGame);
        // 7.
        SetState(StateCharacter.Move);
    }

    private void RemoveRule(PriorityAttack rule)
    {
        for (int i = 0; i < myList.Count; i++)
        {
            if (!ReferenceEquals(myList[i].value, rule)) continue;
            myList.RemoveAt(i);
            return;
        }
    }

    /// <summary>One rule's pick among the opposing legion, or null.</summary>
    public Character? FindTarget(TypePriorityAttack type)
    {
        var manager = Manager.instance;
        if (manager == null) return null;
        var enemies = manager.Opposing(CharacterInfo.TypePlayer);
        switch (type)
        {
            case TypePriorityAttack.Nearest: return Nearest(enemies);
            case TypePriorityAttack.LeastHealth: return LeastHealth(enemies);
            case TypePriorityAttack.Ranged: return RandomOf(enemies.ranged, enemies);
            case TypePriorityAttack.Melee: return RandomOf(enemies.melee, enemies);
            case TypePriorityAttack.RangedSpread: return RandomOf(enemies.rangedSpread, enemies);
            case TypePriorityAttack.MeleeSpread: return RandomOf(enemies.meleeSpread, enemies);
            case TypePriorityAttack.Spread: return RandomOf(enemies.spread, enemies);
            case TypePriorityAttack.Priest: return RandomOf(enemies.priest, enemies);
            case TypePriorityAttack.Random:
            {
                Picks.Clear();
                var check = MayNotAffect(enemies);
                AddAffected(enemies.troop, check);
                AddTargetableHeroes(enemies.heroes, check);
                return ShuffledFirst();
            }
            case TypePriorityAttack.MeleeInfantry: return RandomOf(enemies.meleeInfantry, enemies);
            case TypePriorityAttack.RangedInfantry: return RandomOf(enemies.rangedInfantry, enemies);
            case TypePriorityAttack.MeleeCavalry: return RandomOf(enemies.meleeCavalry, enemies);
            case TypePriorityAttack.RangedCavalry: return RandomOf(enemies.rangedCavalry, enemies);
            default: return null;
        }
    }

    private Character? Nearest(Legion enemies)
    {
        var position = CacheTransform.Position;
        Character? best = null;
        float bestDistance = float.PositiveInfinity;
        var troop = enemies.troop;
        var check = MayNotAffect(enemies);
        for (int i = 0; i < troop.Count; i++)
        {
            if (check && !CanAffect(troop[i])) continue;
            var d = Vector3.DistanceSquared(position, troop[i].CacheTransform.Position);
            if (d < bestDistance) { bestDistance = d; best = troop[i]; }
        }
        var heroes = enemies.heroes;
        for (int i = 0; i < heroes.Count; i++)
        {
            if (!heroes[i].canTarget || (check && !CanAffect(heroes[i]))) continue;
            var d = Vector3.DistanceSquared(position, heroes[i].CacheTransform.Position);
            if (d < bestDistance) { bestDistance = d; best = heroes[i]; }
        }
        return best;
    }

    private Character? LeastHealth(Legion enemies)
    {
        Character? best = null;
        float bestHp = float.PositiveInfinity;
        var troop = enemies.troop;
        var check = MayNotAffect(enemies);
        for (int i = 0; i < troop.Count; i++)
        {
            if (check && !CanAffect(troop[i])) continue;
            var hp = troop[i].CharacterInfo.CurHp;
            if (hp < bestHp) { bestHp = hp; best = troop[i]; }
        }
        var heroes = enemies.heroes;
        for (int i = 0; i < heroes.Count; i++)
        {
            if (!heroes[i].canTarget || (check && !CanAffect(heroes[i]))) continue;
            var hp = heroes[i].CharacterInfo.CurHp;
            if (hp < bestHp) { bestHp = hp; best = heroes[i]; }
        }
        return best;
    }

    private void AddTargetableHeroes(List<Hero> heroes, bool check)
    {
        for (int i = 0; i < heroes.Count; i++)
            if (heroes[i].canTarget && (!check || CanAffect(heroes[i]))) Picks.Add(heroes[i]);
    }

    private void AddAffected(List<Character> list, bool check)
    {
        if (!check)
        {
            Picks.AddRange(list);
            return;
        }
        for (int i = 0; i < list.Count; i++)
            if (CanAffect(list[i])) Picks.Add(list[i]);
    }

    private Character? RandomOf(List<Character> list, Legion enemies)
    {
        Picks.Clear();
        AddAffected(list, MayNotAffect(enemies));
        return ShuffledFirst();
    }

    private static Character? ShuffledFirst()
    {
        if (Picks.Count == 0) return null;
        GamePlayProcess.Shuffle(Picks);
        var first = Picks[0];
        Picks.Clear();
        return first;
    }

    public override void Move()
    {
        var info = CharacterInfo;
        if (info.isStun || info.StateCharacter != StateCharacter.Move) return;

        // A broken watch tower is let go of, and the unit chooses again.
        if (WatchTower != null && WatchTower.isBreak)
        {
            WatchTower = null;
            if (Target == null && Tower == null) SetTarget(false);
        }

        var position = CacheTransform.Position;
        if (Target == null)
        {
            if (Tower != null)
            {
                var aim = new Vector3(position.X, position.Y, Tower.CacheTransform.Position.Z);
                Reach(position, aim, info.Range + info.SizeCharacter + Tower.size, null);
            }
            else if (WatchTower != null)
            {
                var aim = WatchTower.CacheTransform.Position;
                var reach = info.Range + info.SizeCharacter + WatchTower.size;
                if (!GaveUpCrowdedWatchTower(Vector3.Distance(position, aim), reach)) Reach(position, aim, reach, null);
            }
            else
            {
                SetTarget(false);
            }
        }
        else if (Target.IsDie || !Target.GameObject.ActiveInHierarchy || Target.CharacterInfo.TypePlayer == info.TypePlayer || !CanAffect(Target))
        {
            // Dead, back in the pool, turned, or out of this unit's power (a priest's hero, a melee unit's tower shooter).
            Target = null;
            SetTarget(false);
        }
        else if (this is Hero { canTarget: false })
        {
            Target = null;
            SetTarget(false);
            Agent.Move();
            return;
        }
        else
        {
            var target = Target;
            Reach(position, target.CacheTransform.Position, info.Range + info.SizeCharacter + target.CharacterInfo.SizeCharacter, target);
        }
        Agent.Move();
    }

    /// <summary>
    /// A unit that gets no closer to its watch tower for a while (the ring round it is full) fights the squads
    /// instead of standing behind the others until the tower falls.
    /// </summary>
    private bool GaveUpCrowdedWatchTower(float distance, float reach)
    {
        var now = Time.TimeAsDouble;
        if (distance < reach || distance < _towerBest - 0.05f)
        {
            _towerBest = MathF.Min(_towerBest, distance);
            _towerBestAt = now;
            return false;
        }
        if (now - _towerBestAt < WatchTowerPatienceSeconds) return false;
        WatchTower = null;
        _skipWatchTower = true;
        SetTarget(false);
        return true;
    }

    /// <summary>The reach rules towards an aim point; the extras apply only with a unit target.</summary>
    private void Reach(Vector3 position, Vector3 aim, float reach, Character? target)
    {
        var info = CharacterInfo;
        var agent = Agent;
        var d = Vector3.Distance(position, aim);
        if (d >= reach)
        {
            RestoreWalking();
            agent.SetTarget(aim, false);
            return;
        }
        if (canAttack)
        {
            StartAttack();
            return;
        }
        var now = Time.TimeAsDouble;
        if (attacked == 2)
        {
            if (now - timeStartAttack < info.SpeedAttack) return;
            timeStartAttack = now;
            canAttack = true;
            if (target == null) return;
            var targetPosition = target.CacheTransform.Position;
            if (IsMeleeInfantry)
            {
                agent.SetTarget(targetPosition, false);
            }
            else if (info.Range > 0 && MathF.Abs(d - (info.SizeCharacter + target.CharacterInfo.SizeCharacter)) < StepBackGap)
            {
                var away = position - targetPosition;
                var length = away.Length();
                var direction = length > 1e-6f ? away / length : -CacheTransform.Forward;
                agent.SetTarget(position + direction * reach, false);
                agent.enableRotation = false;
                agent.canMove = true;
                agent.maxSpeed = info.SpeedMove / 3;
            }
        }
        else if (attacked == 1)
        {
            if (!CharacterAnimation.IsInState(CharacterAnimation.RunId)) return;
            attacked = 2;
            timeStartAttack = now;
            if (target != null && IsMeleeInfantry)
            {
                RestoreWalking();
                agent.SetTarget(target.CacheTransform.Position, false);
            }
        }
    }

    private bool IsMeleeInfantry => CharacterInfo.Range == 0 && CharacterInfo.Role == Role.Infantry;

    private void RestoreWalking()
    {
        var agent = Agent;
        if (!agent.canMove) agent.canMove = true;
        if (!agent.enableRotation)
        {
            agent.enableRotation = true;
            agent.maxSpeed = CharacterInfo.SpeedMove;
        }
    }

    private void StartAttack()
    {
        attacked = 0;
        Agent.canMove = false;
        canAttack = false;
        BeginAttack();
    }

    public override void BeginAttack()
    {
        CharacterInfo.StateCharacter = StateCharacter.Attack;
        var tf = CacheTransform;
        var position = tf.Position;
        Vector3 look;
        if (Target != null) look = Target.CacheTransform.Position;
        else if (Tower != null) look = new Vector3(position.X, position.Y, Tower.CacheTransform.Position.Z);
        else if (WatchTower != null) look = WatchTower.CacheTransform.Position;
        else look = position + tf.Forward;
        var direction = look - position;
        var euler = direction.LengthSquared() > 1e-10f ? MathX.ToEuler(MathX.LookRotation(direction)) : tf.EulerAngles;
        tf.Rotate(new Vector3(0, euler.Y, euler.Z), TurnSeconds).SetEase(Ease.Linear).SetRecyclable().OnComplete(_afterTurn ??= AfterTurn);
    }

    private void AfterTurn()
    {
        // A unit that died during the turn strikes no more, nor does one whose side won meanwhile: it keeps cheering.
        if (CharacterInfo.IsDie || CharacterInfo.StateCharacter == StateCharacter.Win) return;
        if (CharacterInfo.Range == 0) PlayMeleeSound();
        RunAttack();
    }

    private static void PlayMeleeSound()
    {
        var audio = SoundAndAudioManager.instance;
        if (audio == null) return;
        var level = GameController.instance?.LevelPlay ?? 1;
        if (level <= HitSoundLastLevel)
        {
            if (audio.soliderUIAttack.Length > 0)
                audio.PlayAudioEffect(audio.soliderUIAttack[random.Range(0, audio.soliderUIAttack.Length)], 0.5f);
            return;
        }
        var manager = Manager.instance;
        if (manager == null || manager.isFirstAttack) return;
        manager.isFirstAttack = true;
        audio.PlayBGAudioSource(audio.shortBattle, true);
    }

    /// <summary>The attack proper, after the turn.</summary>
    public abstract void RunAttack();

    public override void Die()
    {
        var info = CharacterInfo;
        if (info.IsDie) return;
        var level = GameController.instance?.LevelPlay ?? 1;
        var scale = level < 5 ? new Vector2(2, 2) : new Vector2(1, 1);
        MainMenuCTL._instance?.ShowCoinShowInGame(CacheTransform, new Vector2(0, 50), scale, 0.5f);
        SetControllerActive(false);
        if (info.TypeCharacter == TypeCharacter.Troop) MainMenuCTL._instance?.SetAmountMission(TypeDataMission.KillSoldier, 1, info.ID);
        Agent.canMove = false;
        var manager = Manager.instance;
        if (manager != null)
        {
            if (info.TypePlayer == TypePlayer.Player2) manager.AmountEnemySolider = manager.AmountEnemySolider - 1;
            else manager.AmountUserSolider = manager.AmountUserSolider - 1;
        }
        base.Die();
        var audio = SoundAndAudioManager.instance;
        audio?.PlayAudioEffect(audio.soliderDie, 1f);
    }

    /// <summary>Freezes the unit for a hero skill.</summary>
    public void Stop()
    {
        CharacterInfo.StateCharacter = StateCharacter.Idle;
        CharacterAnimation.Animator?.Play(CharacterAnimation.IdleId);
        Tower = null;
        var agent = Agent;
        agent.canMove = false;
        attacked = 0;
        canAttack = true;
        Engine.Current.Tweens.KillTree(GameObject);
        CancelInvoke();
        StopAllRoutines();
    }

    /// <summary>Walks on after a freeze.</summary>
    public void Resume()
    {
        Agent.canMove = true;
        SetState(StateCharacter.Move);
    }
}
