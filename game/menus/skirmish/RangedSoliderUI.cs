using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>An archer of the skirmish: stands, chooses a red soldier near the line and shoots it as fast as its bow allows.</summary>
public sealed class RangedSoliderUI : Character
{
    public Template? prefabWeapon;
    /// <summary>The launch point, a child of the archer.</summary>
    public Transform? parentWeapon;
    /// <summary>Kept with the melee soldiers' field; archers never walk.</summary>
    public Vector3 targetPos;

    private readonly List<Character> _candidates = new(16);
    private Action? _afterTurn;

    protected override void Awake() => _afterTurn = () => SkirmishUnit.Strike(this);

    public override void SetTarget(bool isStartGame)
    {
        if (Target is { IsDie: true }) Target = null;
        SkirmishUnit.Candidates(this, _candidates);
        float reachZ = CharacterInfo.TypePlayer == TypePlayer.Player1 ? MeleeSoliderUI.BlueReachZ : MeleeSoliderUI.RedReachZ;
        for (int i = 0; i < _candidates.Count; i++)
            if (_candidates[i].CacheTransform.LocalPosition.Z < reachZ) Target = _candidates[i];
        _candidates.Clear();
        SetState(StateCharacter.Idle);
    }

    public override void Move()
    {
        if (CharacterInfo.StateCharacter != StateCharacter.Idle) return;
        var target = Target;
        if (SkirmishUnit.IsLost(this, target))
        {
            SetTarget(false);
            return;
        }
        if (!SkirmishUnit.InReach(this, target!)) return;
        if (canAttack)
        {
            canAttack = false;
            attacked = 0;
            BeginAttack();
        }
        else if (attacked == 1)
        {
            if (CharacterAnimation.IsInState(CharacterAnimation.IdleId)) attacked = 2;
        }
        // No cooldown: the next arrow follows as soon as the last shot is done.
        else if (attacked == 2) canAttack = true;
    }

    public override void BeginAttack() => SkirmishUnit.Turn(this, _afterTurn ??= () => SkirmishUnit.Strike(this));

    public override void Attack()
    {
        base.Attack();
        if (IsDie) return;
        if (Target != null && prefabWeapon != null)
        {
            var from = (parentWeapon ?? CacheTransform).Position;
            Engine.Current.Pool.Spawn(prefabWeapon, from, null).GetComponent<WeaponGeneral>()?.OnStart(Target, this, CharacterInfo.Attack, CharacterInfo.BlastRadius);
        }
        SetState(StateCharacter.Idle);
    }

    public override void AddToList() => SkirmishUnit.Join(this, melee: false);

    public override void RemoveFromList() => SkirmishUnit.Leave(this);
}
