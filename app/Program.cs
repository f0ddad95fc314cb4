using QuietLantern.Game;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Desktop;

namespace QuietLantern.App;

/// <summary>The composition root: options, data folder, settings, log sinks, services, the engine with its first scene, the window.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (!AppOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("quiet-lantern: " + error);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (!AppScenes.IsKnown(options.Scene))
        {
            Console.Error.WriteLine($"quiet-lantern: unknown scene '{options.Scene}' (known: {AppScenes.Game}, {string.Join(", ", AppScenes.Names)})");
            return 2;
        }

        var console = new ConsoleLogSink();
        Log.Attach(console);
        AppPaths paths;
        try { paths = AppPaths.Resolve(options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"the data folder could not be prepared: {e.Message}");
            return 1;
        }
        using var file = new FileLogSink(paths.DataFile("quiet-lantern.log"));
        Log.Attach(file);
        try
        {
            var settings = Settings.Load(paths, options.Settings);
            using var engine = new Engine();
            engine.MainThread.InstallContext();
            GameServices.Paths = paths;
            GameServices.Settings = settings;
            engine.OnDispose(GameServices.Reset);

            var host = new DesktopHost(engine, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Multisample = settings.GetBool("render.multisample", false),
                ShowNavigation = settings.GetBool("debug.navigation", false),
                MaxFrames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
            host.Overlays.Add(new UiRenderer());

            using var services = options.Battle > 0
                ? RegisterBattle(engine, options.Battle, paths)
                : options.Scene == AppScenes.Game
                ? ComposeGame(engine, paths, settings, host)
                : RegisterDeveloperScene(engine, options.Scene);
            // Scenes are built once graphics and sound exist, so renderers can load fonts and atlases and sources find the device.
            host.WindowOpened += () =>
            {
                engine.Audio.Backend = host.Audio;
                engine.Scenes.LoadSceneNow(0);
            };
            Log.Info($"data folder {paths.DataDir}; scene {options.Scene}");
            return host.Run();
        }
        finally
        {
            Log.Detach(file);
            Log.Detach(console);
        }
    }

    /// <summary>The whole game: the service ports, then scenes 0 (services), 1 (loading) and 2 (the game).</summary>
    private static IDisposable ComposeGame(Engine engine, AppPaths paths, Settings settings, DesktopHost host)
    {
        GameScenes.Register(engine.Scenes);
        return ServicesComposition.Compose(engine, paths, settings, new UrlOpener(), host.RequestQuit);
    }

    /// <summary>A development aid: campaign level <paramref name="level"/> fought with the profile's placed roster.</summary>
    private static IDisposable? RegisterBattle(Engine engine, int level, AppPaths paths)
    {
        engine.Scenes.Register(0, "battle", BattleDevScene.Builder(level, paths));
        return null;
    }

    private static IDisposable? RegisterDeveloperScene(Engine engine, string name)
    {
        engine.Scenes.Register(0, name, AppScenes.Builder(name));
        return null;
    }
}
