/*
 * Holds the hero skill texts and numbers together with the four threshold tables, all filled by
 * FromJson from one JSON object. GameController reads the result: GetDataSkill indexes dataSkills
 * by hero ID, and its level lookups pick one threshold array per skill slot.
 */
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Data;

/// <summary>The heroes' skills (position = hero ID) and the hero levels at which each of the four skills gains a level.</summary>
public sealed class SkillHeroAsset
{
    /// <summary>
    /// Thresholds must ascend, because GetDataLevelSkillHero stops at the first one above the hero
    /// level. With [1, 20, 40], hero level 25 stops at index 2 and so gives skill level 2; the
    /// first entry is the unlock level.
    /// </summary>
    public int[] levelUnlockSkill1 = [];
    public int[] levelUnlockSkill2 = [];
    public int[] levelUnlockSkill3 = [];
    public int[] levelUnlockSkill4 = [];
    public List<DataSkill> dataSkills = [];

    /// <summary>Reads the asset's JSON (fields under their names); a bad text gives an empty asset (logged).</summary>
    public static SkillHeroAsset FromJson(string text, string source)
    {
        var asset = new SkillHeroAsset();
        if (!JsonRead.TryParse(text, out var root, out var error) || root is not JsonObject)
        {
            Log.Error($"{source}  is not a JSON object: {error}");
            return asset;
        }
        asset.levelUnlockSkill1 = Ints(JsonRead.Array(root, "levelUnlockSkill1"));
        asset.levelUnlockSkill2 = Ints(JsonRead.Array(root, "levelUnlockSkill2"));
        asset.levelUnlockSkill3 = Ints(JsonRead.Array(root, "levelUnlockSkill3"));
        asset.levelUnlockSkill4 = Ints(JsonRead.Array(root, "levelUnlockSkill4"));
        foreach (var hero in JsonRead.Array(root, "dataSkills") ?? [])
        {
            // A hero without a "skills" array still gets an entry; skipping it would shift every
            // later hero away from the position that equals its ID.
            var data = new DataSkill();
            foreach (var s in JsonRead.Array(hero, "skills") ?? [])
            {
                data.skills.Add(new Skill(JsonRead.String(s, "name"), JsonRead.String(s, "content"), JsonRead.Float(s, "countDown"),
                    Floats(JsonRead.Array(s, "existTime")), JsonRead.Float(s, "probabilityActive"), Texts(JsonRead.Array(s, "value")),
                    JsonRead.Float(s, "aoeRadius"), JsonRead.Int(s, "amountParse")));
            }
            asset.dataSkills.Add(data);
        }
        return asset;
    }

    /// <summary>
    /// A missing array becomes an empty one, so a skill without thresholds stays at level 0 instead
    /// of failing on null.
    /// </summary>
    private static int[] Ints(JsonArray? a) => a is null ? [] : [.. a.Select(n => JsonRead.ToInt(n))];
    private static float[] Floats(JsonArray? a) => a is null ? [] : [.. a.Select(n => JsonRead.ToFloat(n))];
    private static string[] Texts(JsonArray? a) => a is null ? [] : [.. a.Select(n => JsonRead.ToText(n))];
}
