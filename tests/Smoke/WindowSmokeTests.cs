using QuietLantern.Platform;
using Xunit.Abstractions;

namespace QuietLantern.Smoke;

/// <summary>Starts the real game in a window for a couple of seconds and checks that it drew something and quit cleanly.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quiet-lantern-smoke-" + Guid.NewGuid().ToString("N"));

    [SkippableTheory]
    [InlineData(null)] // the whole game from its first scene
    [InlineData("placeholder")] // the 3D world: lit ground and figures of both sides
    public void The_game_draws_its_scene_and_exits_after_the_requested_frames(string? scene)
    {
        var prefix = Display.Prefix(out var reason);
        if (prefix == null)
        {
            if (Display.InCi) Assert.Fail(reason + " (CI is set, so the smoke test cannot be skipped)");
            output.WriteLine("skipped: " + reason);
            Skip.If(true, reason);
        }
        Directory.CreateDirectory(_dir);
        var png = Path.Combine(_dir, "last-frame.png");
        var (exe, exeArgs) = GameProcess.Command();
        var args = new List<string>(prefix!);
        string file = exe;
        if (args.Count > 0) { file = args[0]; args.RemoveAt(0); args.Add(exe); }
        args.AddRange(exeArgs);
        args.AddRange(["--frames", "120", "--screenshot", png, "--data-dir", Path.Combine(_dir, "data")]);
        if (scene != null) args.AddRange(["--scene", scene]);

        var result = GameProcess.Run(file, args, TimeSpan.FromMinutes(2));
        output.WriteLine(result.Output);

        Assert.True(result.ExitCode == 0, $"the game exited with {result.ExitCode}:\n{result.Output}");
        Assert.True(File.Exists(png), "no screenshot was saved");
        var image = PngReader.Read(png);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.False(image.IsSingleColour, "the screenshot is one colour");
        Assert.True(File.Exists(Path.Combine(_dir, "data", "quiet-lantern.log")), "no log file in the data folder");
        if (scene == "placeholder")
        {
            // Both armies' colours must show: the figures were drawn, not only sky and ground.
            Assert.True(CountPixels(image, (r, g, b) => b > r + 80 && b > g + 40) > 300, "no blue figures drawn");
            Assert.True(CountPixels(image, (r, g, b) => r > g + 80 && r > b + 80) > 300, "no red figures drawn");
        }
    }

    private static int CountPixels(PngImage image, Func<int, int, int, bool> match)
    {
        int n = 0;
        var p = image.Rgba;
        for (int i = 0; i < p.Length; i += 4) if (match(p[i], p[i + 1], p[i + 2])) n++;
        return n;
    }

    [Theory]
    [InlineData("--scene", "no-such-scene")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "540")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--bogus", "1")]
    public void Bad_options_exit_with_code_2_before_opening_a_window(string option, string value)
    {
        var (exe, exeArgs) = GameProcess.Command();
        var result = GameProcess.Run(exe, [.. exeArgs, option, value, "--data-dir", Path.Combine(_dir, "data")], TimeSpan.FromMinutes(1));
        Assert.True(result.ExitCode == 2, $"exit {result.ExitCode}: {result.Output}");
        Assert.Contains("quiet-lantern:", result.Output, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_dir, "data")), "nothing is written for bad options");
    }

    public void Dispose()
    {
        try { if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
