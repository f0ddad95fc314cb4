using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A melee soldier of the skirmish: walks with its movement agent to the nearest line of the other side, strikes hand
/// to hand (only red soldiers are wounded), and a red one that falls drops coins and is replaced at once.
/// </summary>
public sealed class MeleeSoliderUI : Character
{
    /// <summary>Where a soldier without a target walks to, in its side's space: the line between the sides.</summary>
    public const float LineZ = 1.88f;
    /// <summary>Candidates stand between these x, and nearer than these z to the line (blue choosers, red choosers).</summary>
    public const float CandidateMinX = -1.5f, CandidateMaxX = 1f, BlueReachZ = 3f, RedReachZ = 2.5f;
    /// <summary>Coins a death drops (the upper bound exclusive), their push and spin.</summary>
    public const int MinCoins = 4, MaxCoinsExclusive = 7;
    public const float CoinPushUp = 5f, CoinPushSide = 0.75f, CoinSpinMin = 10f, CoinSpinMax = 15f;

    /// <summary>Draws of the skirmish: shuffles aside, the clips, the coins and the replacements' places.</summary>
    public static IRandomSource random = new SeededRandom(0x5eed_0015);

    public RVOAgentMovement? agentMovement;
    public Vector3 targetPos;
    public Template? prefabCoin;

    private readonly List<Character> _candidates = new(16);
    private Action? _afterTurn;

    private RVOAgentMovement Agent => agentMovement ??= GetComponent<RVOAgentMovement>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has no movement agent");

    protected override void Awake()
    {
        agentMovement = GetComponent<RVOAgentMovement>();
        _afterTurn = () => SkirmishUnit.Strike(this);
    }

    public override void OnStart()
    {
        CharacterInfo.IsDie = false;
        SetControllerActive(true);
        Target = null;
        base.OnStart();
        var agent = Agent;
        agent.maxSpeed = CharacterInfo.SpeedMove;
        // A pooled copy's agent forgets the velocity of its last life.
        agent.StartFromRest();
        agent.canMove = true;
    }

    public override void SetTarget(bool isStartGame)
    {
        bool blue = CharacterInfo.TypePlayer == TypePlayer.Player1;
        // A fallen target goes back to the pool: it is dropped rather than followed.
        if (Target is { IsDie: true }) Target = null;
        SkirmishUnit.Candidates(this, _candidates);
        float reachZ = blue ? BlueReachZ : RedReachZ;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i].CacheTransform.LocalPosition;
            if (p.X > CandidateMinX && p.X < CandidateMaxX && p.Z < reachZ) Target = _candidates[i];
        }
        var own = CacheTransform.LocalPosition;
        if (Target == null)
        {
            if (blue) targetPos = new Vector3(own.X, own.Y, LineZ);
            else if (_candidates.Count > 0) targetPos = new Vector3(_candidates[0].CacheTransform.LocalPosition.X, own.Y, LineZ);
        }
        else Agent.SetTarget(Target.CacheTransform.Position, isStartGame);
        // Without a target as well: the step only runs while walking.
        SetState(StateCharacter.Move);
        _candidates.Clear();
    }

    public override void Move()
    {
        if (CharacterInfo.StateCharacter != StateCharacter.Move) return;
        var agent = Agent;
        var target = Target;
        if (SkirmishUnit.IsLost(this, target))
        {
            agent.SetTarget(LinePoint(), false);
            SetTarget(false);
            agent.Move();
            return;
        }
        if (!SkirmishUnit.InReach(this, target!))
        {
            WalkOn(agent);
            agent.SetTarget(target!.CacheTransform.Position, false);
        }
        else if (canAttack)
        {
            attacked = 0;
            agent.canMove = false;
            canAttack = false;
            BeginAttack();
        }
        else if (attacked == 2)
        {
            var now = Time.TimeAsDouble;
            if (now - timeStartAttack >= CharacterInfo.SpeedAttack)
            {
                timeStartAttack = now;
                canAttack = true;
            }
            agent.SetTarget(target!.CacheTransform.Position, false);
        }
        else if (attacked == 1 && CharacterAnimation.IsInState(CharacterAnimation.RunId))
        {
            attacked = 2;
            timeStartAttack = Time.TimeAsDouble;
            WalkOn(agent);
            agent.SetTarget(target!.CacheTransform.Position, false);
        }
        agent.Move();
    }

    // The point on the line this soldier walks to, in the world.
    private Vector3 LinePoint() => CacheTransform.Parent is { } parent ? parent.TransformPoint(targetPos) : targetPos;

    private void WalkOn(RVOAgentMovement agent)
    {
        agent.canMove = true;
        if (agent.enableRotation) return;
        agent.enableRotation = true;
        agent.maxSpeed = CharacterInfo.SpeedMove;
    }

    public override void BeginAttack() => SkirmishUnit.Turn(this, _afterTurn ??= () => SkirmishUnit.Strike(this));

    public override void Attack()
    {
        base.Attack();
        var audio = SoundAndAudioManager.instance;
        if (audio != null && audio.soliderUIAttack.Length > 0)
            audio.PlayAudioEffect(audio.soliderUIAttack[random.Range(0, audio.soliderUIAttack.Length)], 0.5f);
        if (IsDie) return;
        // Only red soldiers are wounded: the blue side never falls.
        if (Target is { IsDie: false } target && target.CharacterInfo.TypePlayer == TypePlayer.Player2) target.TakeDamage(CharacterInfo.Attack);
        SetState(StateCharacter.Move);
    }

    public override void Die()
    {
        if (CharacterInfo.IsDie) return;
        var audio = SoundAndAudioManager.instance;
        audio?.PlayAudioEffect(audio.soliderDie, 1f);
        DropCoins();
        Agent.canMove = false;
        SetControllerActive(false);
        base.Die();
        if (CharacterInfo.TypePlayer == TypePlayer.Player2) UIBattleManager.instance?.SpawnSolider();
    }

    private void DropCoins()
    {
        if (prefabCoin == null) return;
        var pool = Engine.Current.Pool;
        var at = CacheTransform.Position;
        int n = random.Range(MinCoins, MaxCoinsExclusive);
        for (int i = 0; i < n; i++)
        {
            var force = new Vector3(random.Range(-CoinPushSide, CoinPushSide), CoinPushUp, random.Range(-CoinPushSide, CoinPushSide));
            var torque = new Vector3(random.Range(CoinSpinMin, CoinSpinMax), 0, random.Range(CoinSpinMin, CoinSpinMax));
            pool.Spawn(prefabCoin, at, null).GetComponent<CoinEffect>()?.OnStart(force, torque);
        }
    }

    public override void AddToList() => SkirmishUnit.Join(this, melee: true);

    public override void RemoveFromList() => SkirmishUnit.Leave(this);

    // The avoidance agent lives on a child; never switch the unit itself.
    private void SetControllerActive(bool active)
    {
        var c = Agent.controller;
        if (c != null && !ReferenceEquals(c.GameObject, GameObject)) c.GameObject.SetActive(active);
    }
}
