namespace QuietLantern.Game.Data;

/// <summary>The four skills of one hero, skill 1 first.</summary>
public sealed class DataSkill
{
    public List<Skill> skills = [];
}
