/*
 * Builds the sound clips from JSON recipes. Load reads the recipe file and, for each named entry,
 * has ReadRecipe turn it into tone segments and AudioSynth render them. Melodies get their pitches
 * from NoteFrequency. Unreadable recipes surface as exceptions, which Load catches per sound, so
 * callers get a dictionary that may lack names.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using QuietLantern.Platform;
using QuietLantern.Platform.Json;
using QuietLantern.Platform.Resources;

namespace QuietLantern.Game.Data;

/// <summary>
/// The game's sounds, synthesized at start-up from the recipes in <c>content/audio/sounds.json</c>: each recipe is
/// either a list of tone segments or a melody (note names with lengths in beats, one waveform and envelope for all).
/// A recipe that cannot be read is logged and left out; its users then play nothing.
/// </summary>
public static class AudioLibrary
{
    public const string RecipesPath = "audio/sounds.json";

    /// <summary>
    /// The position is the number of semitones above C, which NoteFrequency uses in its arithmetic,
    /// so the order must stay. Only sharps are listed; a flat such as "Bb4" is rejected as unknown.
    /// </summary>
    private static readonly string[] NoteNames = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    public static Dictionary<string, AudioClip> Load(TextResources resources)
    {
        // Names are compared by exact case, so a recipe key must match the name
        // SoundAndAudioManager.AssignClips asks for letter by letter.
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        var text = resources.Load(RecipesPath);
        if (text == null) { Log.Error(RecipesPath + " is missing; the game is silent"); return clips; }
        if (!JsonRead.TryParse(text, out var root, out var error) || root is not JsonObject obj)
        {
            Log.Error($"{RecipesPath} is not a JSON object ({error}); the game is silent");
            return clips;
        }
        foreach (var (name, node) in obj)
        {
            // The try sits inside the loop so that one bad recipe costs only its own sound.
            // Exceptions outside the filter end the whole load.
            try
            {
                var recipe = ReadRecipe(name, node);
                clips[name] = AudioSynth.Render(recipe);
            }
            catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
            {
                Log.Error($"sound {name} cannot be made: {e.Message}");
            }
        }
        return clips;
    }

    internal static AudioRecipe ReadRecipe(string name, JsonNode? node)
    {
        var segments = new List<ToneSegment>();
        // A recipe with both arrays is read as a melody and its "segments" are ignored.
        if (JsonRead.Array(node, "melody") is { } melody)
        {
            var wave = ParseWave(JsonRead.String(node, "wave", "triangle"));
            var beat = JsonRead.Float(node, "beat", 0.25f);
            var volume = JsonRead.Float(node, "volume", 0.4f);
            var attack = JsonRead.Float(node, "attack", 0.01f);
            var decay = JsonRead.Float(node, "decay", 0.05f);
            foreach (var item in melody)
            {
                // "E4:2" is an E of octave 4 lasting two beats; "-" rests.
                var spec = JsonRead.ToText(item);
                var parts = spec.Split(':');
                var beats = parts.Length > 1 ? float.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture) : 1f;
                // With the default beat of 0.25, "E4:2" gets a duration of 0.5 and a plain "E4"
                // gets 0.25.
                var duration = beats * beat;
                // A rest is a segment of zero volume, not a skipped one, so that the following
                // notes keep their place in time.
                if (parts[0] == "-") segments.Add(new ToneSegment(Waveform.Sine, 0, 0, duration, 0));
                else
                {
                    var f = NoteFrequency(parts[0]);
                    // The same start and end frequency holds the pitch steady. The caps keep
                    // attack and decay within three quarters of a short note: at duration 0.02 the
                    // defaults 0.01 and 0.05 shrink to 0.005 and 0.01.
                    segments.Add(new ToneSegment(wave, f, f, duration, volume, Math.Min(attack, duration / 4), Math.Min(decay, duration / 2)));
                }
            }
        }
        else if (JsonRead.Array(node, "segments") is { } list)
        {
            foreach (var s in list)
            {
                // Without "to" the tone stays at its "from" frequency. Attack and decay are taken
                // as written here, without the caps that melody notes get.
                segments.Add(new ToneSegment(ParseWave(JsonRead.String(s, "wave", "sine")),
                    JsonRead.Float(s, "from"), JsonRead.Float(s, "to", JsonRead.Float(s, "from")), JsonRead.Float(s, "duration", 0.1f),
                    JsonRead.Float(s, "volume", 0.5f), JsonRead.Float(s, "attack"), JsonRead.Float(s, "decay")));
            }
        }
        else throw new FormatException("neither \"melody\" nor \"segments\"");
        if (segments.Count == 0) throw new FormatException("no tones");
        // The seed is raised to at least 1 before the cast, since a negative number would wrap to
        // a huge unsigned one.
        return new AudioRecipe(name, segments, JsonRead.Int(node, "sampleRate", 22050), (ulong)Math.Max(1, JsonRead.Int(node, "seed", 1)));
    }

    private static Waveform ParseWave(string text) => Enum.TryParse<Waveform>(text, ignoreCase: true, out var w)
        ? w : throw new FormatException($"unknown waveform \"{text}\"");

    /// <summary>Equal-tempered frequency of a note name such as "A4" (440 Hz) or "C#5".</summary>
    internal static float NoteFrequency(string note)
    {
        // A sharp needs a third character for the octave: "C#5" splits into "C#" and 5, "A4" into
        // "A" and 4.
        var letterLength = note.Length > 2 && note[1] == '#' ? 2 : 1;
        var index = Array.IndexOf(NoteNames, note[..letterLength]);
        if (index < 0 || !int.TryParse(note[letterLength..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"unknown note \"{note}\"");
        // A has index 9, so A4 gives 0. "C#5" gives 12 + 1 − 9 = 4 semitones, about 554.4 Hz; "C4"
        // gives −9, about 261.6 Hz.
        var semitonesFromA4 = (octave - 4) * 12 + index - 9;
        return 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
    }
}
