/*
 * Checks the sound service, the synthesized sound library, the loading screen and the frame-rate
 * overlay on a headless engine. The sound and loading tests build a ProfileFixture, because those
 * components read their switches or readiness from the game profile; the overlay tests need just a
 * bare HeadlessHost. Time moves only when a test steps or runs the host, so frame counts and waits
 * are exact.
 */
using QuietLantern.Game.Data;
using QuietLantern.Platform;
using QuietLantern.Platform.UI;

namespace QuietLantern.Game.Tests.Profile;

/// <summary>
/// Belongs to the profile collection because SoundAndAudioManager.instance, GameController.instance
/// and GameServices are shared by the whole process, and tests running side by side would overwrite
/// them.
/// </summary>
[Collection(ProfileCollection.Name)]
public class AudioAndLoadingTests
{
    /// <summary>
    /// 8000 zero samples, which is silence: the tests look at the state of the sources and not at
    /// what is heard.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, 8000, new float[8000]);

    [Fact]
    public void Music_off_keeps_the_clip_and_turning_it_on_plays_it()
    {
        using var f = new ProfileFixture();
        var gc = f.Start("{}");
        // Music is switched off before the audio service exists, so its first frame must leave the
        // background source without a clip even though homeBG is set.
        gc.Music = false;
        var audio = new GameObject("audio").AddComponent<SoundAndAudioManager>();
        var home = Clip("home");
        audio.homeBG = home;
        f.Host.Step();
        Assert.Null(audio.bgSource.Clip);
        audio.bgSource.Clip = home;
        // With music off the request to play "battle" is dropped whole: it neither starts nor
        // replaces the clip held by the source.
        audio.PlayBGAudioSource(Clip("battle"), true);
        Assert.Same(home, audio.bgSource.Clip);
        Assert.False(audio.bgSource.IsPlaying);
        // ControlMusic flips the switch, stores it as 1 and resumes the clip that the source still
        // holds, here "home".
        audio.ControlMusic();
        Assert.True(gc.Music);
        Assert.Equal(1, f.Prefs.GetInt("Music"));
        Assert.True(audio.bgSource.IsPlaying);
        Assert.Same(home, audio.bgSource.Clip);
    }

    [Fact]
    public void Sound_effects_off_cuts_a_looping_effect_and_starts_nothing_new()
    {
        using var f = new ProfileFixture();
        var gc = f.Start("{}");
        var audio = new GameObject("audio").AddComponent<SoundAndAudioManager>();
        // An empty profile leaves sound effects on, so the loop starts; the ControlSoundFx call
        // below then flips the switch off and must cut it.
        audio.PlayMediumAudioSource(Clip("loop"), true);
        Assert.True(audio.mediumAudioSource.IsPlaying);
        audio.ControlSoundFx();
        Assert.False(gc.SoundFx);
        Assert.False(audio.mediumAudioSource.IsPlaying);
        audio.PlayAudioEffect(Clip("hit"), 1f);
        // A one-shot leaves no lasting clip on the source to look at, so the test reads the count
        // of one-shots started.
        Assert.Equal(0, audio.shortAudioSource.OneShotCount);
    }

    [Fact]
    public void A_second_audio_service_destroys_itself()
    {
        using var f = new ProfileFixture();
        var first = new GameObject("a").AddComponent<SoundAndAudioManager>();
        // The second service gives way as soon as it is added, without a frame in between, and its
        // whole GameObject goes with it. The first stays the instance.
        var second = new GameObject("b").AddComponent<SoundAndAudioManager>();
        Assert.Same(first, SoundAndAudioManager.instance);
        Assert.True(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_shipped_sound_recipes_all_synthesize()
    {
        // Capture must start before the load, or errors logged while the recipes are read would be
        // missed.
        using var log = Log.Capture();
        var clips = AudioLibrary.Load(new Platform.Resources.TextResources(Path.Combine(AppContext.BaseDirectory, "content")));
        Assert.Empty(log.Texts(LogChannel.Error));
        foreach (var name in new[] { "buttonClick", "attack1", "soliderDie", "towerBreak", "winGame", "loseGame", "homeBG", "battle" })
            Assert.True(clips[name].Length > 0.03f, name);
    }

    /// <summary>
    /// Each semitone multiplies the frequency by 2^(1/12), counted from A4 = 440 Hz. C4 lies nine
    /// semitones below: 440 × 2^(-9/12) = 261.63. The comparison rounds to one decimal.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    public void Note_names_map_to_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, AudioLibrary.NoteFrequency(note), 1);

    [Fact]
    public void The_loading_gate_waits_for_the_held_load_the_profile_and_the_pathfinding_scan()
    {
        using var f = new ProfileFixture();
        var labels = new List<string>();
        // The lambda given to PathfindingReady reads this variable on each call, so setting it to
        // true later opens that gate in the middle of the test.
        bool navReady = false;
        UiLabel label = null!;
        f.Host.Scene(2, "game", _ => new GameObject("game-object"));
        f.Host.Scene(1, "loading", _ =>
        {
            label = new GameObject("label").AddComponent<UiLabel>();
            var loading = new GameObject("Loading").AddComponent<Loading>();
            loading._TxtLoading = label;
            loading.PathfindingReady = () => navReady;
        });
        f.Host.Load(1);
        var gc = f.Start(null); // no answer yet: the profile is not ready
        // Twenty frames are enough for the number to climb to 90 and stop there, while both the
        // profile and the scan are missing.
        for (int i = 0; i < 20; i++) { f.Host.Step(); labels.Add(label.Text); }
        Assert.Equal("Loading...90", labels[^1]);
        Assert.Equal(1, f.Host.Engine.Scenes.ActiveScene!.BuildIndex);
        // The profile arrives, but five more frames must not change the scene, because the scan is
        // still not ready.
        gc.OnDataUserLoaded("{}");
        f.Host.Step(5);
        Assert.Equal(1, f.Host.Engine.Scenes.ActiveScene!.BuildIndex);
        navReady = true;
        // With both conditions met, one frame shows 100 and just the next one changes the scene,
        // so the player sees the full number.
        f.Host.Step();
        Assert.Equal("Loading...100", label.Text);
        f.Host.Step();
        Assert.Equal(2, f.Host.Engine.Scenes.ActiveScene!.BuildIndex);
        // The number never passes 90 before it shows 100, and 89 never shows.
        Assert.DoesNotContain("Loading...89", labels);
        Assert.All(labels, l => Assert.True(int.Parse(l["Loading...".Length..], System.Globalization.CultureInfo.InvariantCulture) <= 90));
        // The profile survived the scene change.
        Assert.Same(gc, GameController.instance);
    }

    [Fact]
    public void A_stalled_load_says_after_20_seconds_what_it_waits_for_and_goes_on_when_it_arrives()
    {
        using var f = new ProfileFixture();
        using var log = Log.Capture();
        UiLabel text = null!;
        GameObject notice = null!;
        f.Host.Scene(2, "game", _ => new GameObject("game-object"));
        f.Host.Scene(1, "loading", _ =>
        {
            var loading = new GameObject("Loading").AddComponent<Loading>();
            notice = new GameObject("notice");
            text = new GameObject("text", notice.Transform).AddComponent<UiLabel>();
            notice.SetActive(false);
            loading.waitingNotice = notice;
            loading.waitingText = text;
        });
        f.Host.Load(1);
        var gc = f.Start(null); // the backend never answers

        // 19.5 s is still under the limit of 20 s; one more second passes it.
        f.Host.RunFor(19.5);
        Assert.False(notice.ActiveSelf);
        f.Host.RunFor(1);
        Assert.True(notice.ActiveSelf);
        Assert.Equal(Loading.WaitingPrefix + Loading.WaitingForProfile + "." + Loading.WaitingAdvice, text.Text);
        // Exactly one warning is expected, so the wait is logged once and not on each frame that
        // it lasts.
        Assert.Single(log.Texts(LogChannel.Warning), t => t.StartsWith(Loading.WaitingPrefix + Loading.WaitingForProfile, StringComparison.Ordinal));

        // A late answer must still work: the notice goes away and the game scene loads, with no
        // restart needed.
        gc.OnDataUserLoaded("{}");
        f.Host.Step(3);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(2, f.Host.Engine.Scenes.ActiveScene!.BuildIndex);
    }
}

/// <summary>
/// The overlay is driven by stepping frames of a known length. Its text is smoothed, so each test
/// runs well over a hundred frames before it reads a number.
/// </summary>
[Collection(ProfileCollection.Name)]
public class ShowFpsTests
{
    [Fact]
    public void F3_shows_the_smoothed_frame_time_and_hides_it_again()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        host.Engine.TargetFrameRate = 20;
        var fps = new GameObject("fps").AddComponent<ShowFps>();
        // 120 frames of 1/60 s settle the average at 16.7 ms while the overlay is hidden, so it
        // measures even when it is not shown.
        host.Step(120);
        Assert.False(fps.Shown);
        Assert.Empty(host.Engine.Rendering.OverlayTexts);
        host.Engine.Rendering.LastDraw = new DrawStats(10, 120, 5, 10, 7, 3.2f);
        host.PressKey(Key.F3);
        Assert.True(fps.Shown);
        Assert.Equal("16.7 ms (60 fps)", fps.Text);
        Assert.Equal("120 parts, 5 particles, 10 shadows, 7 draws, 3.2 ms submit", fps.Detail);
        host.PressKey(Key.F3);
        Assert.False(fps.Shown);
    }

    [Fact]
    public void The_overlay_paces_the_host_to_sixty_draws_a_second_and_shows_real_frame_times()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        host.Engine.TargetFrameRate = 20;
        var fps = new GameObject("fps").AddComponent<ShowFps>();
        // The host takes its pacing from the engine, as the desktop loop does each pass.
        var pacer = new FramePacer(4) { TargetFrameRate = host.Engine.TargetFrameRate };
        // A thousand passes, one per millisecond, cover one second. 60 of them draw although the
        // target was set to 20 before, so adding the overlay raised the engine's target.
        var draws = Enumerable.Range(0, 1000).Count(ms => pacer.Take(ms / 1000.0) > 0);
        Assert.Equal(60, draws);

        // Frames that take twice their time show as 30 fps, not as the fixed frame time.
        fps.Shown = true;
        // Each round takes a stall of 1/60 s plus a frame of 1/60 s: 2/60 s = 33.3 ms, or 30 fps.
        for (var i = 0; i < 200; i++)
        {
            host.Stall(1 / 60.0);
            host.Step();
        }
        Assert.Equal("33.3 ms (30 fps)", fps.Text);
    }

    [Fact]
    public void A_window_that_draws_every_third_engine_frame_shows_the_drawn_rate()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var fps = new GameObject("fps").AddComponent<ShowFps>();
        fps.Shown = true;
        // Engine frames of 1/60 s each, a draw after every third: 20 draws a second.
        for (var i = 1; i <= 300; i++)
        {
            host.Step();
            // The overlay must follow FramesDrawn and not the engine's steps: three steps of 1/60
            // s per draw make 50 ms, or 20 fps.
            if (i % 3 == 0) host.Engine.Rendering.FramesDrawn++;
        }
        Assert.Equal("50.0 ms (20 fps)", fps.Text);
    }
}
