using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;

namespace QuietLantern.Game.Scenes;

/// <summary>Clip lengths, in seconds, of a hero's animator profile: a soldier's clips and the four skills'.</summary>
public sealed record HeroClips(float Idle, float Run, float Attack, float Win, float Lose, float Skill1, float Skill2, float Skill3, float Skill4);

/// <summary>One skill's effect object: the body drawn while it is shown, the burst it plays, their size and place on the hero.</summary>
public sealed record SkillEffectEntry(string? Body, string? Burst, float Life, float Size, Vector3 Offset);

/// <summary>
/// The template values of one hero: its class kind, body radius, wind-up, clips, model, targeting rules, projectile
/// and launch point, skill parent, the four skill effects and the templates its skills spawn.
/// </summary>
public sealed record HeroEntry(int Id, string Name, string Kind, float Size, float TimeAttack, HeroClips Clips, string Recipe,
    IReadOnlyList<PriorityAttack> Rules, string? Weapon, Vector3 Launch, Vector3 ParentSkill, IReadOnlyList<SkillEffectEntry> Skills,
    string? ExplosionSkill2, string? ExplosionSkill4, string? ProjectileSkill4, string? WeaponUlti);

public sealed partial class CombatContent
{
    /// <summary>The heroes by hero ID.</summary>
    public Dictionary<int, HeroEntry> Heroes { get; } = new();

    private void ReadHeroes(JsonNode? root)
    {
        foreach (var h in JsonRead.Array(root, "heroes") ?? [])
        {
            var id = JsonRead.Int(h, "id", -1);
            var kind = JsonRead.String(h, "kind");
            if (id < 0 || HeroKinds.Create(kind) == null)
            {
                Log.Error($"combat content: hero entry {id} of kind \"{kind}\" skipped");
                continue;
            }
            var c = JsonRead.Member(h, "clips");
            var clips = new HeroClips(JsonRead.Float(c, "idle", 1.4f), JsonRead.Float(c, "run", 0.6f), JsonRead.Float(c, "attack", 0.9f),
                JsonRead.Float(c, "win", 1.2f), JsonRead.Float(c, "lose", 1f), JsonRead.Float(c, "skill1", 1.2f), JsonRead.Float(c, "skill2", 1.5f),
                JsonRead.Float(c, "skill3", 1.5f), JsonRead.Float(c, "skill4", 2f));
            var rules = new List<PriorityAttack>();
            foreach (var r in JsonRead.Array(h, "rules") ?? [])
            {
                if (Enum.TryParse<TypePriorityAttack>(JsonRead.String(r, "type"), out var type)) rules.Add(new PriorityAttack(type, JsonRead.Float(r, "probability")));
                else Log.Error($"combat content: hero {id} has an unknown targeting rule \"{JsonRead.String(r, "type")}\"");
            }
            var skills = new List<SkillEffectEntry>();
            foreach (var s in JsonRead.Array(h, "skills") ?? [])
                skills.Add(new SkillEffectEntry(Optional(s, "body"), Optional(s, "burst"), JsonRead.Float(s, "life", 0.8f), JsonRead.Float(s, "size", 1f),
                    Vector(JsonRead.Array(s, "offset"), Vector3.Zero)));
            Heroes[id] = new HeroEntry(id, JsonRead.String(h, "name"), kind, JsonRead.Float(h, "size", 0.22f), JsonRead.Float(h, "timeAttack", 0.5f),
                clips, JsonRead.String(h, "recipe"), rules, Optional(h, "weapon"), Vector(JsonRead.Array(h, "launch"), new Vector3(0.2f, 0.9f, 0.15f)),
                Vector(JsonRead.Array(h, "parentSkill"), new Vector3(0, 0.9f, 0.2f)), skills, Optional(h, "explosionSkill2"),
                Optional(h, "explosionSkill4"), Optional(h, "projectileSkill4"), Optional(h, "weaponUlti"));
        }
    }
}
