/*
 * Drives AudioSource by hand against a backend that records each command as text, so the tests
 * check both the source's own state and exactly what the device is told. Time moves only through
 * Advance. Each start takes the next voice number, shared by the main clip and the one-shots, and
 * later commands refer to that number. Take returns the recorded commands and clears them, so a
 * test can call it to drop its set-up before the step it examines.
 */
namespace QuietLantern.Platform.Tests.Audio;

public class AudioSourceTests
{
    // Clips of whole seconds at a low rate keep the arithmetic readable.
    private static AudioClip Clip(string name, int seconds) => new(name, 10, new float[seconds * 10]);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so voice numbers start from 1 every
    /// time.
    /// </summary>
    private readonly RecordingAudioBackend _backend = new();

    [Fact]
    public void A_clip_plays_to_its_end_and_stops_with_its_time_rewound()
    {
        var source = new AudioSource(_backend) { Clip = Clip("homeBG", 2) };
        source.Play();
        source.Advance(1.5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.5f, source.Time);

        // Reaching the length exactly, 1.5 + 0.5 = 2 seconds, already counts as the end.
        source.Advance(0.5f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(["start 1 homeBG 1", "stop 1"], _backend.Take());
    }

    [Fact]
    public void A_looping_clip_wraps_its_time_and_keeps_playing()
    {
        var source = new AudioSource(_backend) { Clip = Clip("battle", 2), Loop = true };
        source.Play();
        // Five seconds of a two-second clip wrap twice and leave 1. Wrapping sends no command,
        // because the voice was started with the loop flag.
        source.Advance(5f);
        Assert.True(source.IsPlaying);
        Assert.Equal(1f, source.Time);
        Assert.Equal(["start 1 battle 1 loop"], _backend.Take());

        source.Loop = false;
        // Looping is now off, so going from 1 to 2 seconds reaches the end and stops the voice
        // instead of wrapping.
        source.Advance(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(["loop 1 False", "stop 1"], _backend.Take());
    }

    [Fact]
    public void Pause_holds_the_clock_and_Play_or_UnPause_continue_where_it_was()
    {
        var source = new AudioSource(_backend) { Clip = Clip("homeBG", 10) };
        source.Play();
        source.Advance(3f);
        source.Pause();
        source.Advance(4f);
        Assert.False(source.IsPlaying);
        Assert.Equal(3f, source.Time);

        // After a pause, Play resumes the same voice and keeps the time; only Play on a source
        // that is already playing starts again from zero.
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(3f, source.Time);
        source.Pause();
        source.UnPause();
        source.Advance(1f);
        Assert.Equal(4f, source.Time);
        Assert.Equal(["start 1 homeBG 1", "pause 1", "resume 1", "pause 1", "resume 1"], _backend.Take());
    }

    [Fact]
    public void Play_while_playing_restarts_and_a_new_clip_stops_the_old_one()
    {
        var source = new AudioSource(_backend) { Clip = Clip("a", 10) };
        source.Play();
        source.Advance(2f);
        source.Play();
        Assert.Equal(0f, source.Time);

        source.Advance(2f);
        // Assigning a clip stops the current voice at once and does not start the new one, which
        // is why voice 3 appears only after the next Play.
        source.Clip = Clip("b", 10);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        source.Play();
        Assert.Equal(["start 1 a 1", "stop 1", "start 2 a 1", "stop 2", "start 3 b 1"], _backend.Take());
    }

    [Fact]
    public void Play_without_a_clip_does_nothing()
    {
        var source = new AudioSource(_backend);
        source.Play();
        source.Advance(1f);
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Calls);
    }

    [Fact]
    public void One_shots_overlap_end_on_their_own_and_leave_the_main_clip_alone()
    {
        var source = new AudioSource(_backend) { Clip = Clip("music", 10), Volume = 0.5f };
        source.Play();
        source.PlayOneShot(Clip("hit", 1));
        source.Advance(0.5f);
        // The scale is multiplied by the source's volume, 0.5 × 0.5, which gives the 0.25 in the
        // start command.
        source.PlayOneShot(Clip("hit", 1), 0.5f);
        Assert.Equal(2, source.OneShotCount);

        // The first hit has now run its full second and ends, while the second, started half a
        // second later, has half a second left.
        source.Advance(0.5f);
        Assert.Equal(1, source.OneShotCount);
        source.Advance(0.5f);
        Assert.Equal(0, source.OneShotCount);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.5f, source.Time);
        Assert.Equal(["start 1 music 0.5", "start 2 hit 0.5", "start 3 hit 0.25", "stop 2", "stop 3"], _backend.Take());
    }

    [Fact]
    public void Stop_cuts_the_main_clip_and_every_one_shot()
    {
        var source = new AudioSource(_backend) { Clip = Clip("loop", 5), Loop = true };
        source.Play();
        source.PlayOneShot(Clip("hit", 1));
        source.PlayOneShot(Clip("die", 1));
        _backend.Take();

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
        // The main voice is stopped first, then the one-shots in the order they were started.
        Assert.Equal(["stop 1", "stop 2", "stop 3"], _backend.Take());
    }

    [Fact]
    public void Pause_holds_the_one_shots_too()
    {
        var source = new AudioSource(_backend);
        source.PlayOneShot(Clip("hit", 1));
        // There is no main clip here, so the pause and resume commands can only be for the
        // one-shot's voice.
        source.Pause();
        source.Advance(5f);
        Assert.Equal(1, source.OneShotCount);
        source.UnPause();
        source.Advance(1f);
        Assert.Equal(0, source.OneShotCount);
        Assert.Equal(["start 1 hit 1", "pause 1", "resume 1", "stop 1"], _backend.Take());
    }

    [Fact]
    public void Mute_silences_every_voice_and_volume_changes_apply_to_voices_already_playing()
    {
        var source = new AudioSource(_backend) { Clip = Clip("music", 10) };
        source.Play();
        source.PlayOneShot(Clip("hit", 5), 0.5f);
        _backend.Take();

        source.Mute = true;
        // A one-shot started while muted still gets a voice, at volume 0, so that unmuting can
        // raise it to its own level.
        source.PlayOneShot(Clip("hit", 5));
        source.Mute = false;
        // The value is clamped to 1, which is already the volume, yet the levels are sent to all
        // three voices again. The first hit stays at 1 × 0.5.
        source.Volume = 2f;

        Assert.Equal(1f, source.Volume);
        Assert.Equal(
            [
                "volume 1 0", "volume 2 0", "start 3 hit 0",
                "volume 1 1", "volume 2 0.5", "volume 3 1",
                "volume 1 1", "volume 2 0.5", "volume 3 1",
            ],
            _backend.Take());
    }

    [Fact]
    public void Too_many_one_shots_stop_the_oldest()
    {
        var source = new AudioSource(_backend);
        // Ten-second clips keep the voices from ending by themselves, so the stop seen later is
        // due to the limit, and the short advances give each voice a different age.
        for (var i = 0; i < AudioSource.MaxOneShots; i++)
        {
            source.PlayOneShot(Clip("hit", 10));
            source.Advance(0.1f);
        }
        _backend.Take();

        // One shot over the limit stops voice 1, the oldest, before the new voice starts, so the
        // count stays at the maximum.
        source.PlayOneShot(Clip("hit", 10));

        Assert.Equal(AudioSource.MaxOneShots, source.OneShotCount);
        Assert.Equal(["stop 1", $"start {AudioSource.MaxOneShots + 1} hit 1"], _backend.Take());
    }

    [Fact]
    public void Without_a_device_the_source_keeps_the_same_state()
    {
        // The null backend plays nothing, so play state and voice counts must come from the
        // source's own clock and never from the device.
        var source = new AudioSource(NullAudioBackend.Instance) { Clip = Clip("homeBG", 1) };
        source.Play();
        source.PlayOneShot(Clip("hit", 1));
        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotCount);
        source.Advance(1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotCount);
    }
}
