namespace QuietLantern.Platform;

/// <summary>The animated poses of a model, chosen from its animator's current state.</summary>
public enum PoseKind
{
    /// <summary>No animator or an unknown state: the rest pose.</summary>
    Rest,
    /// <summary>Breathing.</summary>
    Idle,
    /// <summary>The walk (or, mounted, gallop) cycle; one stride per clip loop.</summary>
    Run,
    /// <summary>A weapon swing: wind-up, strike, recovery.</summary>
    Attack,
    /// <summary>A two-handed overhead slam.</summary>
    Skill1,
    /// <summary>A whirling spin with the arms out.</summary>
    Skill2,
    /// <summary>A cast: both arms raised forward, leaning back.</summary>
    Skill3,
    /// <summary>A lunge with a forward thrust.</summary>
    Skill4,
    /// <summary>A cheer: arms up, hopping.</summary>
    Win,
    /// <summary>Falling over (backwards, or sideways when mounted) and lying still.</summary>
    Lose,
}
