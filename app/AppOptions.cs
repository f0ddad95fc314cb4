/*
 * Turns the command line into one AppOptions object in a single pass from left to right. TryParse
 * handles the bare flags first, then takes an option and its value as a pair, and stops at the
 * first problem with a message in error. A repeated option overwrites its earlier value, while
 * --set adds another entry. Scene names and the highest campaign level are not judged here;
 * Program.Main checks them once parsing has succeeded.
 */
using System.Globalization;

namespace QuietLantern.App;

/// <summary>The command line of the game: what to show, where the data lives, and the smoke-run limits.</summary>
internal sealed class AppOptions
{
    public const string Usage = """
        usage: quiet-lantern [options]
          --scene NAME        what to open: game (default), placeholder, crowd, ui-gallery, skirmish-test,
                              or one panel of the game scene as panel:NAME (panel:TopStrip, panel:Cards, ...)
          --battle N          open campaign level N with the profile's roster: deploy, fight, win or lose
          --window WxH        window size in pixels (default: 540x960)
          --frames N          exit after N engine frames
          --screenshot PATH   with --frames, save the last drawn frame as PNG
          --data-dir DIR      data folder (default: $QUIET_LANTERN_DATA or $XDG_DATA_HOME/quiet-lantern)
          --set KEY=VALUE     override a setting
          --prepare-player P  write prepared player P (heroes) into the data folder's stored player, then exit
          --show-player       print the data folder's stored player record, then exit
          --help              show this text
        """;

    /// <summary>
    /// Holds whatever text was given. Main refuses a name AppScenes does not know, even when
    /// --battle is present and decides what is opened.
    /// </summary>
    public string Scene { get; private set; } = AppScenes.Default;
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    /// <summary>
    /// 0 means that --frames was not given, which is unambiguous because the parser refuses an
    /// explicit 0.
    /// </summary>
    public long Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>The campaign level <c>--battle</c> opens, or 0.</summary>
    public int Battle { get; private set; }
    public string? DataDir { get; private set; }
    public List<KeyValuePair<string, string>> Settings { get; } = new();
    public bool Help { get; private set; }
    /// <summary>The prepared player <c>--prepare-player</c> writes, or null.</summary>
    public string? PreparePlayer { get; private set; }
    public bool ShowPlayer { get; private set; }

    // The options that take a value; anything else starting with "--" is refused before its value is looked for.
    private static readonly HashSet<string> Known = new(StringComparer.Ordinal)
    {
        "--scene", "--data-dir", "--battle", "--screenshot", "--frames", "--window", "--set", "--prepare-player",
    };

    /// <summary>Parses the arguments; on failure <paramref name="error"/> says why.</summary>
    public static bool TryParse(string[] args, out AppOptions options, out string error)
    {
        // Assigned before the loop because both out parameters need a value on every return. After
        // a failure the object holds whatever was parsed up to that point.
        options = new AppOptions();
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            // Parsing goes on after --help, so a bad argument later in the line still makes the
            // whole parse fail.
            if (arg is "--help" or "-h") { options.Help = true; continue; }
            if (arg == "--show-player") { options.ShowPlayer = true; continue; }
            if (!arg.StartsWith("--", StringComparison.Ordinal)) { error = $"unexpected argument '{arg}'"; return false; }
            if (!Known.Contains(arg)) { error = $"unknown option {arg}"; return false; }
            if (i + 1 >= args.Length) { error = $"{arg} needs a value"; return false; }
            // Advancing i here keeps the loop from reading the value as an option. The value is
            // taken whatever it looks like: "--frames --help" fails as a bad number and shows no
            // help.
            var value = args[++i];
            switch (arg)
            {
                case "--scene": options.Scene = value; break;
                case "--data-dir": options.DataDir = value; break;
                case "--battle":
                    // NumberStyles.None admits digits only, so "+3", "-3" and " 3" are refused. 0
                    // is refused too, because Battle uses it for "no battle".
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level <= 0)
                    { error = $"--battle needs a campaign level (1 or more), not '{value}'"; return false; }
                    options.Battle = level;
                    break;
                case "--screenshot": options.ScreenshotPath = value; break;
                case "--prepare-player": options.PreparePlayer = value; break;
                case "--frames":
                    if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                    { error = $"--frames needs a positive whole number, not '{value}'"; return false; }
                    options.Frames = frames;
                    break;
                case "--window":
                    if (!TryParseSize(value, out var w, out var h)) { error = $"--window needs WIDTHxHEIGHT (e.g. 540x960), not '{value}'"; return false; }
                    options.Width = w;
                    options.Height = h;
                    break;
                case "--set":
                    // Only the first '=' splits: "a=b=c" gives key "a" and value "b=c", and "a="
                    // gives an empty value. "=b" (index 0) and "ab" (index -1) are both refused.
                    var eq = value.IndexOf('=', StringComparison.Ordinal);
                    if (eq <= 0) { error = $"--set needs KEY=VALUE, not '{value}'"; return false; }
                    options.Settings.Add(new(value[..eq], value[(eq + 1)..]));
                    break;
                // Each name in Known has a case above, so this is reached only if a name is added
                // there without one.
                default: error = $"unknown option {arg}"; return false;
            }
        }
        // Checked after the loop so that the two options may come in either order.
        if (options.ScreenshotPath != null && options.Frames == 0) { error = "--screenshot needs --frames"; return false; }
        return true;
    }

    /// <summary>
    /// Splits at the first x: "540x960" gives 540 and 960. "x960" has no width, "540x" has an empty
    /// height, and "540x960x2" leaves "960x2", which is not all digits, so all three fail. Both
    /// sides must lie within 64 to 8192 inclusive.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }
}
