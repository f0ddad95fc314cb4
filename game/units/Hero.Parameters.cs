using System.Globalization;

namespace QuietLantern.Game;

/// <summary>A skill's parameters at the hero's current skill level: value fields v, duration t and radius r.</summary>
public abstract partial class Hero
{
    /// <summary>Field <paramref name="field"/> of skill <paramref name="skill"/>'s value text (1 to 4); 0 when the text has no such field.</summary>
    public float SkillValue(int skill, int field = 0)
    {
        var info = HeroInfo;
        var list = info.ValueList(skill);
        var level = SkillLevel(skill);
        return level < list.Length ? Field(list[level], field) : 0f;
    }

    /// <summary>Skill <paramref name="skill"/>'s duration in seconds at its level; 0 when the list has no entry for it.</summary>
    public float SkillDuration(int skill)
    {
        var list = HeroInfo.DurationList(skill);
        var level = SkillLevel(skill);
        return level < list.Length ? list[level] : 0f;
    }

    /// <summary>Skill <paramref name="skill"/>'s area radius.</summary>
    public float SkillRadius(int skill) => HeroInfo.aoeRangeSkill[skill - 1];

    private int SkillLevel(int skill) => Math.Max(0, HeroInfo.levelSkills[skill - 1]);

    /// <summary>Field <paramref name="index"/> of a "-" joined value text read as a number, 0 when missing or not a number; allocates nothing.</summary>
    public static float Field(string? text, int index) => TryField(text, index, out var value) ? value : 0f;

    /// <summary>How many leading fields of a value text read as numbers (the completeness check counts them).</summary>
    public static int FieldCount(string? text)
    {
        int count = 0;
        while (TryField(text, count, out _)) count++;
        return count;
    }

    private static bool TryField(string? text, int index, out float value)
    {
        value = 0f;
        if (text == null) return false;
        var span = text.AsSpan();
        for (int i = 0; i < index; i++)
        {
            int dash = span.IndexOf('-');
            if (dash < 0) return false;
            span = span[(dash + 1)..];
        }
        int end = span.IndexOf('-');
        if (end >= 0) span = span[..end];
        return float.TryParse(span.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
