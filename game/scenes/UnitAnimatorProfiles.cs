using QuietLantern.Platform;

namespace QuietLantern.Game.Scenes;

/// <summary>The animator profiles of the combat units, built from their clip lengths.</summary>
public static class UnitAnimatorProfiles
{
    private const string Idle = CharacterAnimation.Idle_KeyAnim;
    private const string Run = CharacterAnimation.Move_KeyAnim;
    private const string Attack = CharacterAnimation.Attack_KeyAnim;
    private const string Win = CharacterAnimation.Win_KeyAnim;
    private const string Lose = CharacterAnimation.Lose_KeyAnim;

    /// <summary>
    /// A soldier: Idle and Run loop, Attack plays once and returns to Run, Win loops, Lose plays once and holds.
    /// </summary>
    public static AnimatorProfile Soldier(string name, UnitClips clips)
    {
        var p = new AnimatorProfile(name)
            .State(Idle, clips.Idle).State(Run, clips.Run).State(Attack, clips.Attack, loop: false)
            .State(Win, clips.Win).State(Lose, clips.Lose, loop: false)
            .Default(Idle)
            .Bool(Idle).Bool(Run).Bool(Win).Bool(Lose).Trigger(Attack);
        p.Transition(null, Lose, false, new AnimatorCondition(Lose, ConditionKind.BoolTrue));
        p.Transition(null, Win, false, new AnimatorCondition(Win, ConditionKind.BoolTrue), new AnimatorCondition(Lose, ConditionKind.BoolFalse));
        p.Transition(Attack, Run, true);
        p.Transition(Idle, Attack, false, new AnimatorCondition(Attack, ConditionKind.Trigger));
        p.Transition(Run, Attack, false, new AnimatorCondition(Attack, ConditionKind.Trigger));
        p.Transition(Idle, Run, false, new AnimatorCondition(Run, ConditionKind.BoolTrue), new AnimatorCondition(Idle, ConditionKind.BoolFalse));
        p.Transition(Run, Idle, false, new AnimatorCondition(Idle, ConditionKind.BoolTrue));
        p.Transition(Win, Idle, false, new AnimatorCondition(Win, ConditionKind.BoolFalse), new AnimatorCondition(Idle, ConditionKind.BoolTrue));
        return p;
    }

    /// <summary>A tower shooter: it stands in Idle; Attack plays once and returns to Idle.</summary>
    public static AnimatorProfile Shooter(string name, UnitClips clips)
    {
        var p = new AnimatorProfile(name)
            .State(Idle, clips.Idle).State(Attack, clips.Attack, loop: false).State(Win, clips.Win).State(Lose, clips.Lose, loop: false)
            .Default(Idle)
            .Bool(Idle).Bool(Run).Bool(Win).Bool(Lose).Trigger(Attack);
        p.Transition(null, Lose, false, new AnimatorCondition(Lose, ConditionKind.BoolTrue));
        p.Transition(null, Win, false, new AnimatorCondition(Win, ConditionKind.BoolTrue), new AnimatorCondition(Lose, ConditionKind.BoolFalse));
        p.Transition(Attack, Idle, true);
        p.Transition(Idle, Attack, false, new AnimatorCondition(Attack, ConditionKind.Trigger));
        return p;
    }
}
