namespace QuietLantern.Game;

/// <summary>What a fighter is doing; drives its animator parameters.</summary>
public enum StateCharacter
{
    Idle = 0,
    Move = 1,
    Attack = 2,
    Win = 3,
    Lose = 4,
    Skill1 = 5,
    Skill2 = 6,
    Skill3 = 7,
    Skill4 = 8,
}
