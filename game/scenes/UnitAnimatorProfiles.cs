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
    private const string Skill1 = CharacterAnimation.Skill1_KeyAnim;
    private const string Skill2 = CharacterAnimation.Skill2_KeyAnim;
    private const string Skill3 = CharacterAnimation.Skill3_KeyAnim;
    private const string Skill4 = CharacterAnimation.Skill4_KeyAnim;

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

    /// <summary>
    /// A hero: a soldier's states with the four skills, each on its trigger from Idle or Run and back to Run when its
    /// clip ends. No Idle bool sends Run back to Idle, so a hero spawned Idle reaches the end of its opening skill in
    /// Run. Lose is entered only while the hero neither runs nor cheers and never from Skill3, so a hero revived
    /// through Skill3 stays up although the Lose flag is still set; Lose leaves for Skill3 on its trigger.
    /// </summary>
    public static AnimatorProfile Hero(string name, HeroClips clips)
    {
        var p = new AnimatorProfile(name)
            .State(Idle, clips.Idle).State(Run, clips.Run).State(Attack, clips.Attack, loop: false)
            .State(Skill1, clips.Skill1, loop: false).State(Skill2, clips.Skill2, loop: false)
            .State(Skill3, clips.Skill3, loop: false).State(Skill4, clips.Skill4, loop: false)
            .State(Win, clips.Win).State(Lose, clips.Lose, loop: false)
            .Default(Idle)
            .Bool(Idle).Bool(Run).Bool(Win).Bool(Lose).Trigger(Attack).Trigger(Skill1).Trigger(Skill2).Trigger(Skill3).Trigger(Skill4);
        foreach (var from in new[] { Idle, Run, Attack, Skill1, Skill2, Skill4 })
            p.Transition(from, Lose, false, new AnimatorCondition(Lose, ConditionKind.BoolTrue), new AnimatorCondition(Run, ConditionKind.BoolFalse),
                new AnimatorCondition(Win, ConditionKind.BoolFalse));
        p.Transition(Lose, Skill3, false, new AnimatorCondition(Skill3, ConditionKind.Trigger));
        p.Transition(Idle, Win, false, new AnimatorCondition(Win, ConditionKind.BoolTrue));
        p.Transition(Run, Win, false, new AnimatorCondition(Win, ConditionKind.BoolTrue));
        foreach (var skill in new[] { Skill1, Skill2, Skill3, Skill4 })
        {
            p.Transition(Idle, skill, false, new AnimatorCondition(skill, ConditionKind.Trigger));
            p.Transition(Run, skill, false, new AnimatorCondition(skill, ConditionKind.Trigger));
            p.Transition(skill, Run, true);
        }
        p.Transition(Attack, Run, true);
        p.Transition(Idle, Attack, false, new AnimatorCondition(Attack, ConditionKind.Trigger));
        p.Transition(Run, Attack, false, new AnimatorCondition(Attack, ConditionKind.Trigger));
        p.Transition(Idle, Run, false, new AnimatorCondition(Run, ConditionKind.BoolTrue), new AnimatorCondition(Idle, ConditionKind.BoolFalse));
        p.Transition(Win, Idle, false, new AnimatorCondition(Win, ConditionKind.BoolFalse), new AnimatorCondition(Idle, ConditionKind.BoolTrue));
        return p;
    }
}
