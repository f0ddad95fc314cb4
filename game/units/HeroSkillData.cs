using System.Globalization;
using QuietLantern.Game.Data;

namespace QuietLantern.Game;

/// <summary>
/// The hero skill data in a hero's stats: written from the hero's skill record at each spawn (every copy gets it),
/// and checked once for completeness, so that a short value text or a missing duration is told at load and not
/// found in a fight (where it reads 0).
/// </summary>
public static class HeroSkillData
{
    /// <summary>Radii, cooldowns, value texts and durations of the four skills, and the attack choice weights.</summary>
    public static void Apply(HeroInfo info, DataSkill? data)
    {
        var skills = data?.skills;
        for (int k = 0; k < 4; k++)
        {
            var skill = skills != null && k < skills.Count ? skills[k] : null;
            info.aoeRangeSkill[k] = skill?.aoeRadius ?? 0;
            info.timeResetSkill[k] = skill?.countDown ?? 0;
            var values = skill?.value ?? [];
            var durations = skill?.existTime ?? [];
            switch (k)
            {
                case 0: info.valueSkill1 = values; info.timeExist1 = durations; break;
                case 1: info.valueSkill2 = values; info.timeExist2 = durations; break;
                case 2: info.valueSkill3 = values; info.timeExist3 = durations; break;
                default: info.valueSkill4 = values; info.timeExist4 = durations; break;
            }
        }
        info.probabilityAttack[1] = skills is { Count: > 1 } ? skills[1].probabilityActive : 0;
        info.probabilityAttack[2] = skills is { Count: > 2 } ? skills[2].probabilityActive : 0;
        info.probabilityAttack[0] = 100 - (info.probabilityAttack[1] + info.probabilityAttack[2]);
    }

    /// <summary>
    /// What the skill data lacks for hero <paramref name="heroId"/> of kind <paramref name="kind"/>: for every skill
    /// level a hero can reach (0 included), a value text with the fields the skill reads and a duration.
    /// </summary>
    public static List<string> Problems(SkillHeroAsset asset, int heroId, string kind)
    {
        var problems = new List<string>();
        var fields = HeroKinds.FieldsRead(kind);
        var data = heroId >= 0 && heroId < asset.dataSkills.Count ? asset.dataSkills[heroId] : null;
        int[][] thresholds = [asset.levelUnlockSkill1, asset.levelUnlockSkill2, asset.levelUnlockSkill3, asset.levelUnlockSkill4];
        for (int k = 0; k < 4; k++)
        {
            var skill = data != null && k < data.skills.Count ? data.skills[k] : null;
            var name = string.Create(CultureInfo.InvariantCulture, $"hero {heroId} ({kind}) skill {k + 1}");
            if (skill == null)
            {
                problems.Add($"{name} has no skill data");
                continue;
            }
            int levels = thresholds[k].Length;
            for (int level = 0; level <= levels; level++)
            {
                var at = string.Create(CultureInfo.InvariantCulture, $"{name} level {level}");
                var text = level < skill.value.Length ? skill.value[level] : null;
                var count = Hero.FieldCount(text);
                if (count < fields[k])
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"{at}: value \"{text}\" has {count} of the {fields[k]} fields it reads"));
                if (level >= skill.existTime.Length) problems.Add($"{at}: no duration");
            }
        }
        return problems;
    }
}
