using System.Globalization;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>The four skill icons of the detail and the popup that describes one skill at the hero's level.</summary>
public partial class UiHero
{
    // Icon k shows the hero's picture for skill k + 1, locked below its first unlock level, which it names.
    private void SetSkillIcons(string heroName, int level)
    {
        var gc = Profile;
        if (gc == null) return;
        for (int k = 0; k < _ListIconSKillHero.Count && k < 4; k++)
        {
            var icon = _ListIconSKillHero[k];
            icon.Innit(SkillSprite(heroName, k), gc.GetDataLevelSkillHero(level, k) == 0,
                gc.GetLevelUnLockSkillHero(k).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The sprite of skill k (0 to 3) of a hero: the hero's name followed by k + 1.</summary>
    public static string SkillSprite(string heroName, int k) => heroName + (k + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the description of skill k (0 to 3) of the shown hero, at the level index its level reaches.</summary>
    public void ClickShowInformSkillHero(int k)
    {
        var menu = Menu;
        var gc = Profile;
        menu?.PlaySoundBtn();
        if (gc == null) return;
        var skills = gc.GetDataSkill(_idHeroCurrent)?.skills;
        if (skills == null || k < 0 || k >= skills.Count)
        {
            Log.Error($"heroes screen: hero {_idHeroCurrent} has no skill {k}");
            return;
        }
        var skill = skills[k];
        var heroName = gc.GetDataHero(_idHeroCurrent)?.name ?? "";
        int level = _CardHeroCurrent?._DataHeroCurrent?.levelHero ?? 1;
        int s = SkillLevelIndex(Thresholds(gc, k), level);
        string description = Describe(skill, s, _idHeroCurrent, k);
        _ShowInformSkillHero?.GameObject.SetActive(true);
        float x = k < _ListIconSKillHero.Count ? _ListIconSKillHero[k].Transform.Position.X : 0;
        _ShowInformSkillHero?.Innit(1, skill.name, SkillSprite(heroName, k), description, x);
    }

    public void UnActiveShowSkillHero() => _ShowInformSkillHero?.UnActive();

    /// <summary>
    /// The level index of a skill at a hero level: the position where the last threshold not above the level first
    /// stands; 0 when every threshold is above it.
    /// </summary>
    public static int SkillLevelIndex(IReadOnlyList<int> thresholds, int level)
    {
        int s = 0;
        int? reached = null;
        foreach (var t in thresholds)
            if (t <= level) reached = t;
        if (reached is { } value)
            for (int i = 0; i < thresholds.Count; i++)
                if (thresholds[i] == value) { s = i; break; }
        return s;
    }

    /// <summary>
    /// The skill's text with its arguments at level index s: the parts of <c>value[s]</c> split at "-", then
    /// <c>existTime[s]</c> when the skill has durations, in the invariant culture. A text whose placeholders do not
    /// fit the arguments is shown as it stands (logged).
    /// </summary>
    public static string Describe(Data.Skill skill, int s, int idHero, int k)
    {
        var args = new List<object>();
        if (s < skill.value.Length) args.AddRange(skill.value[s].Split('-'));
        if (skill.existTime.Length > 0 && s < skill.existTime.Length) args.Add(skill.existTime[s]);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, skill.content, [.. args]);
        }
        catch (FormatException)
        {
            Log.Error($"heroes screen: the text of skill {k} of hero {idHero} does not fit its {args.Count} arguments; shown as it stands");
            return skill.content;
        }
    }

    private static int[] Thresholds(GameController gc, int k) => k switch
    {
        0 => gc.skillHeroAsset.levelUnlockSkill1,
        1 => gc.skillHeroAsset.levelUnlockSkill2,
        2 => gc.skillHeroAsset.levelUnlockSkill3,
        _ => gc.skillHeroAsset.levelUnlockSkill4,
    };
}
