/*
 * Turns each device call into one line of text in a shared list, so that a test can compare
 * requests in order; Start hands out the voice numbers that later lines repeat.
 */
using System.Globalization;

namespace QuietLantern.Platform.Tests.Audio;

/// <summary>A backend that records every call as a short text, for asserting what a source asks of the device.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    private int _next;
    public List<string> Calls { get; } = [];
    public bool IsAvailable => true;

    public int Start(AudioClip clip, float volume, bool loop)
    {
        _next++;
        Calls.Add($"start {_next} {clip.Name} {F(volume)}{(loop ? " loop" : "")}");
        return _next;
    }

    public void Stop(int voice) => Calls.Add($"stop {voice}");
    public void Pause(int voice) => Calls.Add($"pause {voice}");
    public void Resume(int voice) => Calls.Add($"resume {voice}");
    public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {F(volume)}");
    public void SetLoop(int voice, bool loop) => Calls.Add($"loop {voice} {loop}");

    public List<string> Take()
    {
        // Copied before clearing, since Calls is one lasting list; the voice numbers carry on.
        var calls = Calls.ToList();
        Calls.Clear();
        return calls;
    }

    /// <summary>
    /// At most two decimals, with a point whatever the machine's culture: 0.5 gives "0.5", 1 gives
    /// "1".
    /// </summary>
    private static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
