using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A fighter's animator adapter: turns its state into the animator's bool and trigger parameters.</summary>
public class CharacterAnimation : Behaviour
{
    public const string Idle_KeyAnim = "Idle";
    public const string Move_KeyAnim = "Run";
    public const string Attack_KeyAnim = "Attack";
    public const string Win_KeyAnim = "Win";
    public const string Lose_KeyAnim = "Lose";
    public const string Skill1_KeyAnim = "Skill1";
    public const string Skill2_KeyAnim = "Skill2";
    public const string Skill3_KeyAnim = "Skill3";
    public const string Skill4_KeyAnim = "Skill4";

    // Interned once so per-frame state checks compare integers.
    internal static readonly int IdleId = AnimatorNames.Id(Idle_KeyAnim);
    internal static readonly int RunId = AnimatorNames.Id(Move_KeyAnim);
    internal static readonly int AttackId = AnimatorNames.Id(Attack_KeyAnim);
    internal static readonly int WinId = AnimatorNames.Id(Win_KeyAnim);
    internal static readonly int LoseId = AnimatorNames.Id(Lose_KeyAnim);
    private static readonly int[] SkillIds =
    [
        AnimatorNames.Id(Skill1_KeyAnim), AnimatorNames.Id(Skill2_KeyAnim),
        AnimatorNames.Id(Skill3_KeyAnim), AnimatorNames.Id(Skill4_KeyAnim),
    ];

    public Animator? animator;

    /// <summary>The animator among the object's children, found on first use.</summary>
    public Animator? Animator => animator ??= GameObject.GetComponentInChildren<Animator>(includeInactive: true);

    /// <summary>Sets the parameters of a state, in the fixed order of the state table.</summary>
    public void SetAnimState(StateCharacter state)
    {
        var a = Animator;
        if (a == null) return;
        switch (state)
        {
            case StateCharacter.Idle:
                a.SetBool(WinId, false);
                a.SetBool(LoseId, false);
                a.SetBool(IdleId, true);
                break;
            case StateCharacter.Move:
                a.SetBool(IdleId, false);
                a.SetBool(RunId, true);
                break;
            case StateCharacter.Attack:
                a.SetTrigger(AttackId);
                break;
            case StateCharacter.Win:
                a.SetBool(RunId, false);
                a.SetBool(WinId, true);
                break;
            case StateCharacter.Lose:
                a.SetBool(IdleId, false);
                a.SetBool(RunId, false);
                a.SetBool(LoseId, true);
                break;
            case StateCharacter.Skill1:
            case StateCharacter.Skill2:
            case StateCharacter.Skill3:
            case StateCharacter.Skill4:
                a.SetTrigger(SkillIds[state - StateCharacter.Skill1]);
                break;
        }
    }

    public void SetSpeedAnimation(float speed)
    {
        if (Animator is { } a) a.Speed = speed;
    }

    /// <summary>Plays "Idle" at once, then sets the Idle parameters.</summary>
    public void ResetAnimation()
    {
        // Parameters left by an earlier life (a pooled copy's attack trigger) would otherwise fire now.
        Animator?.Rebind();
        Animator?.Play(IdleId);
        SetAnimState(StateCharacter.Idle);
    }

    /// <summary>The fight begins: the walking parameters, with "Idle" off.</summary>
    public void OnStartFight()
    {
        SetAnimState(StateCharacter.Move);
        Animator?.SetBool(IdleId, false);
    }

    public void ResetKey()
    {
        var a = Animator;
        if (a == null) return;
        a.SetBool(IdleId, false);
        a.SetBool(WinId, false);
        a.SetBool(RunId, false);
        a.SetBool(LoseId, false);
    }

    /// <summary>Whether the animator's current state (layer 0) is the one named by <paramref name="stateId"/>.</summary>
    internal bool IsInState(int stateId) => Animator is { } a && a.IsInState(stateId);
}
