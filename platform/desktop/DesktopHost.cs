using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace QuietLantern.Platform.Desktop;

/// <summary>
/// Runs an engine in a native window: a resizable portrait window, engine frames paced to real time (several per
/// drawn frame when drawing falls behind, never more than the configured few), input from the window, the 3D world
/// from the main camera, then the overlay renderers, the overlay text, and screen captures before presenting.
/// </summary>
public sealed class DesktopHost
{
    private readonly Engine _engine;
    private readonly DesktopHostOptions _options;
    private readonly List<IOverlayRenderer> _overlays = new();

    public DesktopHost(Engine engine, DesktopHostOptions options)
    {
        _engine = engine;
        _options = options;
    }

    /// <summary>Overlay renderers, drawn in order after the 3D world (the UI canvas, debug aids).</summary>
    public IList<IOverlayRenderer> Overlays => _overlays;

    /// <summary>Called once the window and graphics exist, before the first frame (e.g. to load fonts and atlases).</summary>
    public event Action? WindowOpened;

    /// <summary>The sound backend for audio sources: Raylib's device when there is one, else silent. Set from <see cref="WindowOpened"/> on.</summary>
    public IAudioBackend Audio { get; private set; } = NullAudioBackend.Instance;

    private volatile bool _quitRequested;

    /// <summary>Ends the loop after the current frame (the game quitting, e.g. after the update prompt).</summary>
    public void RequestQuit() => _quitRequested = true;

    private volatile FaultScreen? _fault;

    /// <summary>The fault the window shows instead of the game, or null while the game runs.</summary>
    public string? Fault => _fault?.Message;

    /// <summary>
    /// Stops the game and shows <paramref name="message"/> (one line: what failed, which file, what to do) in the window
    /// until the player quits; <see cref="Run"/> then returns 1. The line is written to the log here.
    /// </summary>
    public void ShowFault(string message)
    {
        if (_fault != null) return;
        Log.Error(message);
        _fault = new FaultScreen(message);
    }

    private void ShowFault(Exception e)
    {
        ShowFault(e is StartupFault ? e.Message : $"the game stopped on an unexpected error ({e.GetType().Name}: {e.Message.TrimEnd('.')}); start it again, and if it happens again, send the log file");
        if (_options.StackTraces) Log.Error(e.ToString());
    }

    /// <summary>Engine frames run so far.</summary>
    public long FramesRun { get; private set; }

    /// <summary>
    /// Opens the window and runs until it is closed, the game quits or the frame limit is reached; returns the exit
    /// code. With no display to open the window on, a <see cref="StartupFault"/> says so before anything is tried.
    /// </summary>
    public int Run()
    {
        if (DisplayProbe.Problem() is { } noDisplay) throw new StartupFault(noDisplay);
        var flags = ConfigFlags.ResizableWindow;
        if (_options.Multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(1, _options.Width), Math.Max(1, _options.Height), _options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            return 1;
        }
        // Escape belongs to the game (back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(180, 320);
        using var audio = new DesktopAudio();
        audio.Open();
        Audio = audio.Backend;
        try
        {
            using var renderer = new WorldRenderer();
            if (!renderer.IsValid)
            {
                Log.Error("the model shader could not be compiled");
                return 1;
            }
            renderer.NavigationDebug.Shown = _options.ShowNavigation;
            _engine.AddSystem(EnginePhase.AfterLateUpdate, renderer.NavigationDebug);
            try { WindowOpened?.Invoke(); }
            catch (Exception e) { ShowFault(e); }
            var code = _fault == null ? Loop(renderer, audio) : 0;
            return _fault == null ? code : ShowFaultUntilQuit();
        }
        finally
        {
            Audio = NullAudioBackend.Instance;
            Raylib.CloseWindow();
        }
    }

    private int Loop(WorldRenderer renderer, DesktopAudio audio)
    {
        var input = new RaylibInput();
        var pacer = new FramePacer(_options.MaxFramesPerRender);
        var clock = Stopwatch.StartNew();
        // The engine's real-time clock is this stopwatch: it counts on through dropped frames and suspends.
        _engine.Clock.UseRealTimeSource(() => clock.Elapsed.TotalSeconds);
        long drawn = 0, drawTicks = 0, peakParts = 0, submitTicks = 0;
        bool capturesOk = true;
        bool paused = false;
        while (!Raylib.WindowShouldClose() && !_quitRequested && _fault == null)
        {
            var now = clock.Elapsed.TotalSeconds;
            pacer.TargetFrameRate = _engine.TargetFrameRate;
            int due = pacer.Take(now);
            if (_options.MaxFrames > 0) due = (int)Math.Min(due, _options.MaxFrames - FramesRun);
            if (due == 0)
            {
                var wait = pacer.SecondsUntilNext(now);
                if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(wait, 0.05)));
                continue;
            }

            bool minimized = Raylib.IsWindowMinimized();
            if (minimized != paused) { paused = minimized; _engine.SetPaused(paused); }
            try
            {
                for (int i = 0; i < due; i++)
                {
                    input.Feed(_engine.Input, firstOfBatch: i == 0);
                    _engine.Frame();
                    FramesRun++;
                }
            }
            catch (Exception e)
            {
                ShowFault(e);
                break;
            }

            audio.Update();
            bool last = _options.MaxFrames > 0 && FramesRun >= _options.MaxFrames;
            if (last && !string.IsNullOrWhiteSpace(_options.ScreenshotPath))
                _engine.Rendering.Captures.Enqueue(new ScreenCaptureRequest(Path.GetFullPath(_options.ScreenshotPath)));

            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(_engine);
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            foreach (var overlay in _overlays)
            {
                if (overlay is UiRenderer ui) ui.WorldShown = renderer.WindowParts > 0;
                overlay.Draw(w, h);
            }
            OverlayTextRenderer.Draw(_engine.Rendering);
            // Everything is handed to the graphics library here; presenting waits for the rasteriser.
            Rlgl.DrawRenderBatchActive();
            long submitted = Stopwatch.GetTimestamp() - start;
            submitTicks += submitted;
            _engine.Rendering.LastDraw = _engine.Rendering.LastDraw with { SubmitMilliseconds = (float)(submitted * 1000.0 / Stopwatch.Frequency) };
            capturesOk &= ScreenCapturer.FulfilPending(_engine.Rendering);
            Raylib.EndDrawing();
            drawTicks += Stopwatch.GetTimestamp() - start;
            drawn++;
            _engine.Rendering.FramesDrawn = drawn;
            peakParts = Math.Max(peakParts, renderer.WindowParts);
            if (last) break;
        }

        // Closing the window, a quit signal and the game's own quit all end here: the pause hook tells the game it
        // is going away, so it can store what it holds before the composition root closes the databases.
        if (_fault == null) _engine.SetPaused(true);

        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"{FramesRun} engine frames, {drawn} drawn in {seconds:0.00} s ({drawn / Math.Max(seconds, 1e-9):0.0} fps, " +
            $"{Milliseconds(drawTicks, drawn):0.00} ms per draw of which {Milliseconds(submitTicks, drawn):0.00} ms submitting, " +
            $"{pacer.FramesDropped} frames dropped, " +
            $"up to {peakParts} parts)"));

        return capturesOk ? 0 : 1;
    }

    // The fault's notice, drawn until the window is closed, Quit is pressed or the frame limit is reached.
    private int ShowFaultUntilQuit()
    {
        var screen = _fault!;
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            bool quit = screen.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (_options.MaxFrames > 0 && ++frames >= _options.MaxFrames && !string.IsNullOrWhiteSpace(_options.ScreenshotPath))
                ScreenCapturer.Capture(Path.GetFullPath(_options.ScreenshotPath));
            Raylib.EndDrawing();
            if (quit || _quitRequested || (_options.MaxFrames > 0 && frames >= _options.MaxFrames)) break;
        }
        return 1;
    }

    private static double Milliseconds(long ticks, long count) => ticks * 1000.0 / Stopwatch.Frequency / Math.Max(count, 1);
}
