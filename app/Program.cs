using QuietLantern.Platform;
using QuietLantern.Platform.Desktop;

namespace QuietLantern.App;

/// <summary>The composition root: options, data folder, settings, log sinks, the engine with its first scene, the window.</summary>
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
        if (!AppScenes.All.TryGetValue(options.Scene, out var buildScene))
        {
            Console.Error.WriteLine($"quiet-lantern: unknown scene '{options.Scene}' (known: {string.Join(", ", AppScenes.All.Keys)})");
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
            engine.Scenes.Register(0, options.Scene, buildScene);
            var host = new DesktopHost(engine, new DesktopHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Multisample = settings.GetBool("render.multisample", false),
                MaxFrames = options.Frames,
                ScreenshotPath = options.ScreenshotPath,
            });
            // Scenes are built once graphics exist, so overlay renderers can load fonts and atlases first.
            host.WindowOpened += () => engine.Scenes.LoadSceneNow(0);
            Log.Info($"data folder {paths.DataDir}; scene {options.Scene}");
            return host.Run();
        }
        finally
        {
            Log.Detach(file);
            Log.Detach(console);
        }
    }
}
