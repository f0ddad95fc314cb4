using QuietLantern.Game;
using QuietLantern.Game.Data;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;
using QuietLantern.Platform.Desktop;
using QuietLantern.Platform.Resources;

namespace QuietLantern.App;

/// <summary>The composition root: options, data folder, settings, log sinks, services, the engine with its first scene, the window.</summary>
internal static class Program
{
    /// <summary>The last line of every run that ended as a quit (window closed, Quit, a quit signal, the frame limit).</summary>
    public const string ClosingLine = "closed: the profile and the outbox are saved";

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
        if (options.Battle > 0 && BattleDevScene.CampaignLevelCount() is var levels && options.Battle > levels)
        {
            Console.Error.WriteLine($"quiet-lantern: the campaign has levels 1 to {levels}; there is no level {options.Battle}");
            return 2;
        }
        if (!AppScenes.IsKnown(options.Scene))
        {
            Console.Error.WriteLine($"quiet-lantern: unknown scene '{options.Scene}' (known: {AppScenes.Game}, {string.Join(", ", AppScenes.Names)})");
            return 2;
        }

        var console = new ConsoleLogSink();
        Log.Attach(console);
        FileLogSink? file = null;
        // Until the settings files are read, only --set can ask for stack traces.
        bool stackTraces = options.Settings.Exists(s => s.Key == StackTracesSetting && s.Value == "true");
        try
        {
            var paths = AppPaths.Resolve(options.DataDir);
            paths.CheckWritable();
            var logPath = paths.DataFile("quiet-lantern.log");
            file = StartupFault.Guard("the log file", logPath, () => new FileLogSink(logPath));
            Log.Attach(file);
            var settings = Settings.Load(paths, options.Settings);
            stackTraces = settings.GetBool(StackTracesSetting, false);
            ScratchFolders.SweepStale();
            if (options.PreparePlayer != null) return DeveloperPlayerCommands.Prepare(paths, options.PreparePlayer, Console.Out, Console.Error);
            if (options.ShowPlayer) return DeveloperPlayerCommands.Show(paths, Console.Out, Console.Error);
            return Run(options, paths, settings, stackTraces);
        }
        catch (StartupFault fault)
        {
            Log.Error(fault.Message);
            if (stackTraces) Log.Error(fault.ToString());
            return 1;
        }
        catch (Exception e)
        {
            // Whatever was not foreseen still ends in one line and the ordinary exit code of a failure.
            Log.Error($"the game could not start ({e.GetType().Name}: {e.Message.TrimEnd('.')}); run it with --set {StackTracesSetting}=true to see where");
            if (stackTraces) Log.Error(e.ToString());
            return 1;
        }
        finally
        {
            if (file != null)
            {
                Log.Detach(file);
                file.Dispose();
            }
            Log.Detach(console);
        }
    }

    /// <summary>The setting that adds stack traces to the one-line fault reports.</summary>
    public const string StackTracesSetting = "debug.stacktraces";

    private static int Run(AppOptions options, AppPaths paths, Settings settings, bool stackTraces)
    {
        StartupChecks.Run(paths);

        int code;
        using (var engine = new Engine())
        {
            engine.MainThread.InstallContext();
            engine.Rendering.Shadows = ShadowModes.FromSetting(settings.GetString(ShadowModes.SettingKey, "blob"));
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
                StackTraces = stackTraces,
            });
            host.Overlays.Add(new UiRenderer());
            using var signals = QuitSignals.Register(host.RequestQuit);

            using var services = options.Battle > 0
                ? RegisterBattle(engine, options.Battle, paths)
                : options.Scene == AppScenes.Game
                ? ComposeGame(engine, paths, settings, host)
                : RegisterDeveloperScene(engine, options.Scene);
            // Scenes are built once graphics and sound exist, so renderers can load fonts and atlases and sources find the device.
            host.WindowOpened += () =>
            {
                StartupChecks.Font();
                engine.Audio.Backend = host.Audio;
                engine.Scenes.LoadSceneNow(0);
            };
            Log.Info($"data folder {paths.DataDir}; scene {options.Scene}");
            code = host.Run();
            // Leaving these blocks closes the services (outbox, backend) and then the engine with the preference store.
        }
        if (code == 0) Log.Info(ClosingLine);
        return code;
    }

    /// <summary>The whole game: the service ports, then scenes 0 (services), 1 (loading) and 2 (the game).</summary>
    private static IDisposable ComposeGame(Engine engine, AppPaths paths, Settings settings, DesktopHost host)
    {
        // The design tables are read on a worker while the window opens; the loading scene's profile object takes them.
        DesignDataPreload.Start(TextResources.Default, settings);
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
