using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// Runs the engine without a window, as fast as the CPU allows, in fixed 1/60 s frames: for tests, tools and
/// benchmarks. Input is scripted through the same model the desktop host feeds; data goes to a temporary folder
/// that is deleted on dispose, and static singletons are reset through the engine's dispose hooks.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private Vector2 _mouse;
    private readonly bool[] _buttons = new bool[3];
    private float _wheel;
    private readonly HashSet<Key> _keys = new();
    private string _typed = "";
    private readonly List<ButtonEvent> _events = new();
    private readonly List<Key> _keyPresses = new();
    private readonly bool _ownsPaths;

    public Engine Engine { get; }
    public AppPaths Paths { get; }

    public HeadlessHost(int width = 540, int height = 960, AppPaths? paths = null)
    {
        Engine = new Engine();
        Engine.Input.SetScreen(width, height);
        _ownsPaths = paths == null;
        Paths = paths ?? AppPaths.CreateTemporary();
    }

    /// <summary>Registers a scene builder by build index.</summary>
    public HeadlessHost Scene(int buildIndex, string name, Action<Scene> build)
    {
        Engine.Scenes.Register(buildIndex, name, build);
        return this;
    }

    public Scene Load(int buildIndex) => Engine.Scenes.LoadSceneNow(buildIndex);

    /// <summary>An empty active scene to build objects into by hand.</summary>
    public Scene EmptyScene(string name = "Test") => Engine.Scenes.CreateEmptyScene(name);

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Input.Feed(_mouse, _buttons[0], _buttons[1], _buttons[2], _wheel, _keys, _typed, _events, _keyPresses);
            _wheel = 0;
            _typed = "";
            _events.Clear();
            _keyPresses.Clear();
            Engine.Frame();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass before the next frame without running frames (a suspend or a stall); the real-time clock jumps, the frame clocks do not.</summary>
    public void Stall(double seconds) => Engine.Clock.Stall(seconds);

    /// <summary>Runs frames for the given real seconds (whole frames, rounded up).</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds * 60 - 1e-9));

    /// <summary>Runs frames until the predicate holds; false when <paramref name="maxSeconds"/> of frames pass first.</summary>
    public bool RunUntil(Func<bool> predicate, double maxSeconds = 30)
    {
        var limit = (long)Math.Ceiling(maxSeconds * 60);
        for (long i = 0; i < limit; i++)
        {
            if (predicate()) return true;
            Step();
        }
        return predicate();
    }

    /// <summary>
    /// Runs frames until the predicate holds, letting real time pass between frames (a millisecond each) so that
    /// worker threads (backend calls, remote configuration) can answer; false after <paramref name="realSeconds"/>.
    /// </summary>
    public bool RunUntilWithWorkers(Func<bool> predicate, double realSeconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!predicate())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
            Step();
        }
        return true;
    }

    // ---- scripted input, held until changed ----

    public void MoveMouse(Vector2 position) => _mouse = position;
    public void SetButton(int button, bool down) => _buttons[button] = down;
    public void Scroll(float steps) => _wheel += steps;
    public void SetKey(Key key, bool down) { if (down) _keys.Add(key); else _keys.Remove(key); }
    public void Type(string text) => _typed += text;

    /// <summary>Presses the left button at a point for one frame and releases it the next.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        SetButton(0, true);
        Step();
        SetButton(0, false);
        Step();
    }

    /// <summary>Presses and releases the left button at a point within the next frame, as a quick click or a tap does.</summary>
    public void ClickWithinFrame(Vector2 position)
    {
        MoveMouse(position);
        _events.Add(new ButtonEvent(0, true, position));
        _events.Add(new ButtonEvent(0, false, position));
        Step();
    }

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void PressKeyWithinFrame(Key key)
    {
        _keyPresses.Add(key);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it the next.</summary>
    public void PressKey(Key key)
    {
        SetKey(key, true);
        Step();
        SetKey(key, false);
        Step();
    }

    /// <summary>Drags with the left button from one point to another over the given frames.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveMouse(from);
        SetButton(0, true);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        SetButton(0, false);
        Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (_ownsPaths)
        {
            try { Directory.Delete(Path.GetDirectoryName(Paths.DataDir)!, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
