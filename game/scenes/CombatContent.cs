/*
 * Loads the fight's three JSON files into tables keyed by ID or name. Load runs ReadUnits,
 * ReadModels and ReadAudio on one new instance; each fills tables of its own, and ReadUnits also
 * passes its root to ReadHeroes and its effects to Bursts. Entries without a usable key are
 * skipped, and a repeated key replaces the earlier entry. Links between entries, such as a unit's
 * recipe or a weapon's explosion, are stored as names and not looked up during loading.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Scenes;

/// <summary>Clip lengths, in seconds, of one unit's animator profile.</summary>
public sealed record UnitClips(float Idle, float Run, float Attack, float Win, float Lose);

/// <summary>The template values of one soldier type (or the tower shooter).</summary>
public sealed record UnitEntry(int Id, string Name, string Kind, Role Role, RangeAttack RangeAttack, float Size, float TimeAttack,
    UnitClips Clips, string Recipe, string? Weapon, Vector3 Launch);

/// <summary>The template values of one projectile kind.</summary>
public sealed record WeaponEntry(string Name, string Kind, string Recipe, string? Sound, string? Explosion, string? Child,
    float Speed, float Dist, uint? Trail, float TrailWidth = 0.035f);

/// <summary>The template values of one pooled effect: its model, life, whether it swells and fades, and its particle bursts.</summary>
public sealed record EffectEntry(string Name, string Recipe, float TimeLife, bool Fade = true, IReadOnlyList<ParticleBurst>? Particles = null);

/// <summary>One part of a procedural model: shape, bone, offset and size in model space, colour slot or fixed colour.</summary>
public sealed record ModelPartEntry(string Shape, string Bone, Vector3 Offset, Vector3 Size, string Slot, uint? Colour, Vector3 Rotation);

/// <summary>
/// A named procedural model recipe: its parts, how it fights and moves, bone joints where the parts' own do not
/// fit (a machine's axles), and for a unit each side's own parts added to the base (the cue that tells the sides apart).
/// </summary>
public sealed record ModelRecipeEntry(string Name, IReadOnlyList<ModelPartEntry> Parts, PoseStyle Pose = PoseStyle.Swing,
    IReadOnlyDictionary<string, Vector3>? Joints = null, IReadOnlyDictionary<string, IReadOnlyList<ModelPartEntry>>? Teams = null);

/// <summary>
/// The authored content of the fight: unit and projectile template values, model recipes and sound recipes, read
/// from <c>units/combat.json</c>, <c>models/combat.json</c> and <c>audio/combat.json</c>. A missing or broken file is
/// logged and gives empty content.
/// </summary>
public sealed partial class CombatContent
{
    public const string UnitsPath = "units/combat.json";
    public const string ModelsPath = "models/combat.json";
    public const string AudioPath = "audio/combat.json";

    public Dictionary<int, UnitEntry> Soldiers { get; } = new();
    /// <summary>
    /// Null when the file has no such member. It is held apart from Soldiers and carries ID -1,
    /// which no key there can have.
    /// </summary>
    public UnitEntry? TowerShooter { get; private set; }
    public Dictionary<string, WeaponEntry> Weapons { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, EffectEntry> Effects { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, ModelRecipeEntry> Models { get; } = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds rendered clips, not recipes: the synthesis is done during Load. A recipe that fails to
    /// render has no entry, so a lookup must allow for a missing name.
    /// </summary>
    public Dictionary<string, AudioClip> Sounds { get; } = new(StringComparer.Ordinal);
    /// <summary>The team colours by side.</summary>
    public uint[] SideColours { get; } = [0x3D7FE6, 0x9E2620];
    /// <summary>The team trim colours by side: light for the player's, dark for the enemy's, so they differ in more than hue.</summary>
    public uint[] TrimColours { get; } = [0xF4E9C8, 0x2B2320];

    /// <summary>
    /// Each file is read on its own: one that comes back null leaves its tables empty and does not
    /// stop the other two.
    /// </summary>
    public static CombatContent Load(TextResources resources)
    {
        var content = new CombatContent();
        content.ReadUnits(ContentFile.Read(resources, UnitsPath, "combat"));
        content.ReadModels(ContentFile.Read(resources, ModelsPath, "combat"));
        content.ReadAudio(ContentFile.Read(resources, AudioPath, "combat"));
        return content;
    }

    private void ReadUnits(JsonNode? root)
    {
        foreach (var s in JsonRead.Array(root, "soldiers") ?? [])
        {
            // A missing ID reads as -1 and the entry is dropped below; 0 is a valid ID.
            var entry = Unit(s, JsonRead.Int(s, "id", -1));
            if (entry.Id >= 0) Soldiers[entry.Id] = entry;
        }
        if (JsonRead.Member(root, "towerShooter") is { } shooter) TowerShooter = Unit(shooter, -1);
        foreach (var w in JsonRead.Array(root, "weapons") ?? [])
        {
            var name = JsonRead.String(w, "name");
            if (name.Length == 0) continue;
            // The recipe falls back to the weapon's own name, so a weapon drawn by a model of the
            // same name need not repeat it. A trail that is absent or malformed becomes null.
            Weapons[name] = new WeaponEntry(name, JsonRead.String(w, "kind"), JsonRead.String(w, "recipe", name), Optional(w, "sound"),
                Optional(w, "explosion"), Optional(w, "child"), JsonRead.Float(w, "speed", 12f), JsonRead.Float(w, "dist", 0.5f),
                Colour(JsonRead.String(w, "trail")), JsonRead.Float(w, "trailWidth", 0.035f));
        }
        foreach (var e in JsonRead.Array(root, "effects") ?? [])
        {
            var name = JsonRead.String(e, "name");
            if (name.Length > 0)
                Effects[name] = new EffectEntry(name, JsonRead.String(e, "recipe", name), JsonRead.Float(e, "timeLife", 1f), JsonRead.Bool(e, "fade", true),
                    Bursts(e, name));
        }
        ReadHeroes(root);
    }

    /// <summary>
    /// Builds soldiers and the tower shooter alike; the ID comes from the caller because the
    /// shooter has none in the file. An unknown role or range is replaced by Infantry or Melee
    /// explicitly, since a failed parse leaves the enum's zero value in the out variable.
    /// </summary>
    private static UnitEntry Unit(JsonNode? s, int id)
    {
        var clips = JsonRead.Member(s, "clips");
        return new UnitEntry(id, JsonRead.String(s, "name"), JsonRead.String(s, "kind", "Melee"),
            Enum.TryParse<Role>(JsonRead.String(s, "role"), out var role) ? role : Role.Infantry,
            Enum.TryParse<RangeAttack>(JsonRead.String(s, "rangeAttack"), out var range) ? range : RangeAttack.Melee,
            JsonRead.Float(s, "size", 0.15f), JsonRead.Float(s, "timeAttack", 0.5f),
            new UnitClips(JsonRead.Float(clips, "idle", 1f), JsonRead.Float(clips, "run", 0.6f), JsonRead.Float(clips, "attack", 0.8f),
                JsonRead.Float(clips, "win", 1f), JsonRead.Float(clips, "lose", 0.8f)),
            JsonRead.String(s, "recipe"), Optional(s, "weapon"), Vector(JsonRead.Array(s, "launch"), new Vector3(0, 0.5f, 0.15f)));
    }

    private void ReadModels(JsonNode? root)
    {
        if (JsonRead.Member(root, "sides") is { } sides)
        {
            // The order here is the index into SideColours and TrimColours: Player1 is 0 and
            // Player2 is 1.
            string[] names = [nameof(TypePlayer.Player1), nameof(TypePlayer.Player2)];
            for (int i = 0; i < names.Length; i++)
            {
                // A side is "#rrggbb" (its colour) or { "colour", "trim" }.
                var side = JsonRead.Member(sides, names[i]);
                if (side is JsonObject)
                {
                    // Colour gives null for absent or malformed text, so each of the two values
                    // keeps its built-in colour independently. The plain text form below changes
                    // the side colour alone and leaves the trim.
                    SideColours[i] = Colour(JsonRead.String(side, "colour")) ?? SideColours[i];
                    TrimColours[i] = Colour(JsonRead.String(side, "trim")) ?? TrimColours[i];
                }
                else SideColours[i] = Colour(JsonRead.String(sides, names[i])) ?? SideColours[i];
            }
        }
        foreach (var r in JsonRead.Array(root, "recipes") ?? [])
        {
            var name = JsonRead.String(r, "name");
            if (name.Length == 0) continue;
            var pose = PoseStyle.Swing;
            var poseText = JsonRead.String(r, "pose");
            if (poseText.Length > 0 && !Enum.TryParse(poseText, out pose)) Log.Warning($"model {name}: pose {poseText} is not known; it swings");
            // Stays null when the recipe has no joints. Bone names are kept as text here;
            // CombatModels parses them later and warns about unknown ones.
            Dictionary<string, Vector3>? joints = null;
            if (JsonRead.Member(r, "joints") is JsonObject jointList)
            {
                joints = new Dictionary<string, Vector3>(StringComparer.Ordinal);
                // A joint whose value is not an array of three becomes the zero vector; it is not
                // left out.
                foreach (var (bone, at) in jointList) joints[bone] = Vector(at as JsonArray, Vector3.Zero);
            }
            Dictionary<string, IReadOnlyList<ModelPartEntry>>? teams = null;
            if (JsonRead.Member(r, "teams") is JsonObject teamList)
            {
                teams = new Dictionary<string, IReadOnlyList<ModelPartEntry>>(StringComparer.Ordinal);
                // A team whose value is not an array gets an empty list, not null, so CombatModels
                // still registers a look for that side, made of the base parts alone.
                foreach (var (team, teamParts) in teamList) teams[team] = Parts(teamParts as JsonArray);
            }
            Models[name] = new ModelRecipeEntry(name, Parts(JsonRead.Array(r, "parts")), pose, joints, teams);
        }
    }

    /// <summary>
    /// Shape, bone and slot stay as text until CombatModels parses them, so an unknown name is not
    /// noticed here. A null colour has meaning there: the part then takes its colour from the slot,
    /// while a part with a colour becomes Fixed unless its slot is Glow.
    /// </summary>
    private static List<ModelPartEntry> Parts(JsonArray? list)
    {
        var parts = new List<ModelPartEntry>();
        foreach (var p in list ?? [])
        {
            parts.Add(new ModelPartEntry(JsonRead.String(p, "shape", "Box"), JsonRead.String(p, "bone", "Root"),
                Vector(JsonRead.Array(p, "offset"), Vector3.Zero), Vector(JsonRead.Array(p, "size"), Vector3.One),
                JsonRead.String(p, "slot", "Fixed"), Colour(JsonRead.String(p, "colour")), Vector(JsonRead.Array(p, "rotation"), Vector3.Zero)));
        }
        return parts;
    }

    private void ReadAudio(JsonNode? root)
    {
        foreach (var r in JsonRead.Array(root, "recipes") ?? [])
        {
            var name = JsonRead.String(r, "name");
            if (name.Length == 0) continue;
            var segments = new List<ToneSegment>();
            foreach (var s in JsonRead.Array(r, "segments") ?? [])
            {
                // A segment is a positional array: a waveform name, three required numbers and up
                // to three optional ones. Four elements alone give 1, 0, 0 for the rest. A shorter
                // array or an unknown waveform drops that segment, and the others still form the
                // sound.
                if (s is not JsonArray a || a.Count < 4 || !Enum.TryParse<Waveform>(JsonRead.ToText(a[0]), out var wave)) continue;
                segments.Add(new ToneSegment(wave, JsonRead.ToFloat(a[1]), JsonRead.ToFloat(a[2]), JsonRead.ToFloat(a[3]),
                    a.Count > 4 ? JsonRead.ToFloat(a[4], 1f) : 1f, a.Count > 5 ? JsonRead.ToFloat(a[5]) : 0f, a.Count > 6 ? JsonRead.ToFloat(a[6]) : 0f));
            }
            // Caught per recipe, so one that the synthesiser rejects is logged and the loop goes
            // on to the next. Exceptions of other types still leave Load.
            try
            {
                Sounds[name] = AudioSynth.Render(new AudioRecipe(name, segments));
            }
            catch (ArgumentException e)
            {
                Log.Error($"sound recipe {name} could not be rendered: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Folds absent and empty text into null, so callers have a single "none" to test for.
    /// </summary>
    private static string? Optional(JsonNode? obj, string key)
    {
        var text = JsonRead.String(obj, key);
        return text.Length == 0 ? null : text;
    }

    /// <summary>
    /// Takes three elements or nothing: an array of two gives the whole fallback, not a mix of
    /// both.
    /// </summary>
    private static Vector3 Vector(JsonArray? a, Vector3 fallback)
        => a is { Count: 3 } ? new Vector3(JsonRead.ToFloat(a[0]), JsonRead.ToFloat(a[1]), JsonRead.ToFloat(a[2])) : fallback;

    /// <summary>
    /// Gives 0xRRGGBB with the top byte zero, so "#9E2620" becomes 0x9E2620. The leading # is
    /// required, unlike in BattleWorldContent.ParseColour. Null leaves the choice to the caller:
    /// the sides keep their built-in colours, while a trail or part is stored without one.
    /// </summary>
    private static uint? Colour(string text)
    {
        if (text.Length != 7 || text[0] != '#') return null;
        return uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
