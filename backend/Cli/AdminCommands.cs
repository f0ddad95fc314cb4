/*
 * Turns a command line into one backend operation and an exit code. Run parses the arguments, has
 * Command check which command the words name, resolves the data folder and only then opens a
 * GameBackend and hands over to AddGiftCode, Serve or the config's version list. The helpers below
 * Run report bad input by throwing UsageException, which Run alone turns into a message, the usage
 * text and a code. Serve differs from the other commands in that it blocks until the web host
 * shuts down.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using QuietLantern.Backend.Config;
using QuietLantern.Backend.GiftCodes;
using QuietLantern.Backend.Http;
using QuietLantern.Platform;
using QuietLantern.Platform.Services;

namespace QuietLantern.Backend.Cli;

/// <summary>
/// The backend's command line: defining gift codes, accepting app versions and serving over HTTP, all against the
/// database in the game's data folder (--data-dir, else QUIET_LANTERN_DATA, else the default).
/// </summary>
internal static class AdminCommands
{
    public const string Usage = """
        usage: backend [--data-dir DIR] COMMAND
          giftcode add CODE [--gold N] [--diamonds N] [--item T-N-Q/...] [--hero ID-N-Q/...] [--solider ID-N-L/...]
                            [--starts ISO] [--expires ISO] [--max N] [--tables DIR]
          version add VERSION
          serve --urls http://127.0.0.1:PORT
        """;

    /// <summary>
    /// Gives 0 when the command is done, 1 when the backend or the start-up refuses it, and 2, with
    /// the usage text, when the line cannot be understood. Other exceptions pass through to the
    /// caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        try
        {
            var line = CommandLine.Parse(args);
            if (line.Help)
            {
                output.WriteLine(Usage);
                return 0;
            }
            // The command is understood in full before anything is created on disk.
            var command = Command(line);
            var paths = AppPaths.Resolve(line.Option("data-dir"));
            switch (command)
            {
                case "giftcode add":
                    return AddGiftCode(new GameBackend(paths.DataDir, AppVersion.Current), line, output);
                case "version add":
                    new GameBackend(paths.DataDir, AppVersion.Current).Config.AcceptVersion(line.Words[2]);
                    output.WriteLine($"accepted version {line.Words[2]}");
                    return 0;
                // Command returns one of three names, so what is left here is serve. Its addresses
                // have already passed ListenUrls once; this second call fetches them.
                default:
                    return Serve(paths, ListenUrls(line), errors);
            }
        }
        catch (UsageException e)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(Usage);
            return 2;
        }
        catch (BackendException e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
        catch (StartupFault e)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>The command the words name, checked with its arguments; a line that names none is a usage error.</summary>
    private static string Command(CommandLine line)
    {
        // The first two words select the command and the count guards the rest: "version add
        // 1.0.1" gives "version add" with three words, while "version add" alone falls to the
        // default case and is refused.
        var command = string.Join(' ', line.Words.Take(2));
        switch (command)
        {
            case "giftcode add" when line.Words.Count == 3:
                return command;
            case "version add" when line.Words.Count == 3:
                if (!ConfigService.IsVersion(line.Words[2]))
                    throw new UsageException($"a version is dotted numbers such as 1.0.1, not '{Shorten(line.Words[2])}'");
                return command;
            default:
                // The pattern matches the single word only, so serve followed by any other word is
                // an unknown command.
                if (line.Words is ["serve"])
                {
                    // Called for its exceptions; the result is dropped, so a bad address is
                    // refused before the data folder is resolved.
                    ListenUrls(line);
                    return "serve";
                }
                throw new UsageException(line.Words.Count == 0 ? "no command given" : $"unknown command '{Shorten(string.Join(' ', line.Words))}'");
        }
    }

    /// <summary>The listen addresses of <c>serve</c>: each an http address on this machine with a port from 1 to 65535.</summary>
    private static string[] ListenUrls(CommandLine line)
    {
        var urls = (line.Option("urls") ?? throw new UsageException("serve needs --urls"))
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // A value such as ";" is present but splits into nothing, so it is treated like a missing
        // option.
        if (urls.Length == 0) throw new UsageException("serve needs --urls");
        foreach (var url in urls)
        {
            // An address without a port skips this test. NumberStyles.None admits digits only, so
            // "+80", an empty port and "70000" all end in the same message.
            if (PortText(url) is { } port && (!int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n is < 1 or > 65535))
                throw new UsageException($"the port of {url} is out of range: a port is a number from 1 to 65535");
            if (!BackendHttpHost.IsLoopback(url))
                throw new UsageException($"refusing to listen on {url}: only loopback addresses are allowed");
        }
        return urls;
    }

    // The digits after the host's colon of "scheme://host:port[/...]", or null when the address names no port.
    private static string? PortText(string url)
    {
        var start = url.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return null;
        var rest = url[(start + 3)..];
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0) rest = rest[..slash];
        var colon = rest.LastIndexOf(':');
        // A bracketed IPv6 host has colons of its own: "[::1]" ends with the bracket and so names
        // no port, while "[::1]:5080" gives "5080".
        if (colon < 0 || rest.EndsWith(']')) return null;
        return rest[(colon + 1)..];
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static int AddGiftCode(GameBackend backend, CommandLine line, TextWriter output)
    {
        // Without --tables the folder is searched for from the current directory. When none is
        // found the catalogue is null, and Define receives it as such.
        var tables = line.Option("tables") ?? DesignTableCatalogue.FindTablesFolder(Directory.GetCurrentDirectory());
        var catalogue = tables is null ? null : DesignTableCatalogue.Load(tables);
        // An absent amount becomes 0 and an absent reward list an empty string, but an absent
        // --max stays null, so that no maximum can be told from a maximum of 0.
        var definition = new GiftCodeDefinition(
            line.Words[2],
            Integer(line, "gold"), Integer(line, "diamonds"),
            line.Option("item") ?? "", line.Option("hero") ?? "", line.Option("solider") ?? "",
            Date(line, "starts"), Date(line, "expires"),
            line.Option("max") is null ? null : Integer(line, "max"));
        backend.GiftCodes.Define(definition, catalogue);
        output.WriteLine($"gift code {definition.Code} added");
        return 0;
    }

    private static int Serve(AppPaths paths, string[] urls, TextWriter errors)
    {
        // Attached before the backend is opened, so that what is logged while opening it reaches
        // the console too.
        Log.Attach(new ConsoleLogSink());
        using var backend = new GameBackend(paths.DataDir, AppVersion.Current);
        WebApplication app;
        try
        {
            app = BackendHttpHost.Build(backend, urls);
        }
        catch (ArgumentException e)
        {
            // An address the host builder rejects is the user's input, so it is reported like
            // other usage errors, with code 2.
            throw new UsageException(e.Message);
        }
        try
        {
            // Only a taken port is turned into advice here, recognised by the socket error or,
            // failing that, by the message text; other I/O failures leave through Run.
            app.Start();
        }
        catch (IOException e) when (e.InnerException is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse } || e.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase))
        {
            errors.WriteLine($"the port of {string.Join(", ", urls)} is taken: another program listens there; stop it or choose another port with --urls");
            return 1;
        }
        BackendHttpHost.LogStarted(app);
        // Blocks until the host is told to stop; the backend is disposed only after this returns,
        // so requests have it while the host runs.
        app.WaitForShutdown();
        return 0;
    }

    /// <summary>
    /// An absent option counts as 0. A leading sign is accepted, but spaces and digit separators
    /// are not: "-5" parses and "1,000" is refused.
    /// </summary>
    private static int Integer(CommandLine line, string name)
    {
        var text = line.Option(name);
        if (text is null) return 0;
        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new UsageException($"--{name} must be an integer");
    }

    private static DateTime? Date(CommandLine line, string name)
    {
        var text = line.Option(name);
        if (text is null) return null;
        // A time without an offset is taken as UTC and one with an offset is converted, so
        // 12:00+02:00 becomes 10:00 UTC.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var v)
            ? v : throw new UsageException($"--{name} must be an ISO date and time");
    }
}
