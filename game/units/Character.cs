using System.Collections;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The base of every fighter: its target, state, attack timing, damage and death. Its stats and animator adapter
/// are companions on the same object.
/// </summary>
public abstract class Character : Behaviour
{
    /// <summary>Seconds a dead unit lies on the field before it returns to the pool.</summary>
    public const float DeathLingerSeconds = 2f;
    private static readonly WaitForSeconds DeathLinger = new(DeathLingerSeconds);

    public CharacterInfo? characterInfo;
    public CharacterAnimation? characterAnimation;

    /// <summary>The unit being fought, or null.</summary>
    public Character? Target;
    /// <summary>Delay from entering the attack state to the hit.</summary>
    public float timeAttack = 0.5f;
    /// <summary>Start of the current cooldown, in scaled game seconds (double, so a cooldown lasts as long an hour into the game as at its start).</summary>
    public double timeStartAttack;
    /// <summary>The next attack may begin.</summary>
    public bool canAttack = true;
    /// <summary>Attack cycle: 0 ready, 1 attack under way, 2 cooling down.</summary>
    public int attacked;

    private WaitUntil? _backInRun;

    public CharacterInfo CharacterInfo => characterInfo ??= GetComponent<CharacterInfo>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has no stats");
    public CharacterAnimation CharacterAnimation => characterAnimation ??= GetComponent<CharacterAnimation>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has no animator adapter");

    /// <summary>The unit's transform (its stats' cached one).</summary>
    public Transform CacheTransform => CharacterInfo.CacheTransform;

    /// <summary>Whether this unit has died.</summary>
    public bool IsDie => CharacterInfo.IsDie;

    /// <summary>Placed for a battle (its stats are set): nothing of an earlier life in the pool is left.</summary>
    public virtual void ResetForBattle()
    {
        Target = null;
        attacked = 0;
        canAttack = true;
        timeStartAttack = 0;
    }

    /// <summary>The fight begins for this unit.</summary>
    public virtual void OnStart()
    {
        CharacterInfo.IsDie = false;
        canAttack = true;
        SetTarget(true);
    }

    /// <summary>The hit lands: the attack is under way. Every concrete attack calls this first.</summary>
    public virtual void Attack() => attacked = 1;

    /// <summary>Death: out of every roster list, Lose, and back to the pool a little later.</summary>
    public virtual void Die()
    {
        // A health write below 0 calls this on every write; a dead unit dies once.
        if (CharacterInfo.IsDie) return;
        CharacterInfo.IsDie = true;
        RemoveFromList();
        SetState(StateCharacter.Lose);
        if (IsActiveAndEnabled) RunRoutine(NextDeathRoutine());
    }

    // Made with the unit, so a death allocates nothing; one still waiting (its routine was stopped) is left, and a
    // new one made.
    private DeathRoutine _deathRoutine = new();

    private DeathRoutine NextDeathRoutine()
    {
        if (_deathRoutine.Waiting) _deathRoutine = new DeathRoutine();
        _deathRoutine.Restart(this);
        return _deathRoutine;
    }

    /// <summary>The death linger, then back to the pool: the steps of a routine, reusable unlike a compiled iterator.</summary>
    private sealed class DeathRoutine : IEnumerator
    {
        private Character? _unit;
        private int _step;

        public bool Waiting => _step == 1;
        public object? Current { get; private set; }

        public void Restart(Character unit)
        {
            _unit = unit;
            _step = 0;
            Current = null;
        }

        public bool MoveNext()
        {
            switch (_step)
            {
                case 0:
                    _step = 1;
                    Current = DeathLinger;
                    return true;
                case 1:
                    _step = 2;
                    Current = null;
                    // Nobody keeps aiming at a body that goes back to the pool.
                    Manager.instance?.ForgetTarget(_unit!);
                    Engine.Current.Pool.Recycle(_unit!.GameObject);
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => _step = 0;
    }

    public abstract void SetTarget(bool isStartGame);
    public abstract void Move();
    public abstract void BeginAttack();
    public abstract void AddToList();
    public abstract void RemoveFromList();

    /// <summary>Writes the state and moves the animator with it.</summary>
    public void SetState(StateCharacter state)
    {
        CharacterInfo.StateCharacter = state;
        CharacterAnimation.SetAnimState(state);
    }

    /// <summary>A hit: armour divides it, the block effect takes its share; a dead unit ignores it.</summary>
    public void TakeDamage(float damage)
    {
        var info = CharacterInfo;
        if (info.IsDie) return;
        float hp = info.Armor == 0
            ? info.CurHp - (1 - info.BlockEffect) * damage
            : info.CurHp - damage / info.Armor * (1 - info.BlockEffect);
        info.CurHp = hp;
        FlashHit();
    }

    /// <summary>
    /// Seconds the white flash of a hit takes to fade from a struck unit: short, since a unit in a thick melee is struck
    /// several times a second, and a longer flash keeps whole ranks pale and hides their side's colour.
    /// </summary>
    public const float HitFlashSeconds = 0.1f;

    /// <summary>Least seconds between two flashes of one unit: hits that come faster (a burn's ticks, a volley) blink, not glare.</summary>
    public const float HitFlashGapSeconds = 0.3f;

    private ModelRenderer? _look;
    private float _nextFlash;

    // The struck unit lights up for a moment (its model, found once; a unit without one shows nothing).
    private void FlashHit()
    {
        float now = Time.TimeSinceStart;
        if (now < _nextFlash) return;
        _nextFlash = now + HitFlashGapSeconds;
        _look ??= GameObject.GetComponentInChildren<ModelRenderer>();
        _look?.Flash(HitFlashSeconds);
    }

    /// <summary>Back to Idle at once: routines, delayed calls and tweens (its effects' included) stopped.</summary>
    public void ResetCharacter()
    {
        CharacterInfo.StateCharacter = StateCharacter.Idle;
        CharacterAnimation.Animator?.Play(CharacterAnimation.IdleId);
        StopAllRoutines();
        CancelInvoke();
        Engine.Current.Tweens.KillTree(GameObject);
    }

    /// <summary>Waits until the animator is back in "Run", then walks on.</summary>
    public void CompleteAction() => StartRoutine(WaitForRun());

    /// <summary>A wait that ends in the first frame the animator is in "Run" (checked first in the frame it begins).</summary>
    // One wait per unit, made on first use: a wait holds no state of its own.
    protected WaitUntil BackInRun => _backInRun ??= new WaitUntil(() => CharacterAnimation.IsInState(CharacterAnimation.RunId));

    private IEnumerator WaitForRun()
    {
        yield return BackInRun;
        SetState(StateCharacter.Move);
    }
}
