using System.Globalization;
using Microsoft.Extensions.Hosting;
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

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        try
        {
            var line = CommandLine.Parse(args);
            var paths = AppPaths.Resolve(line.Option("data-dir"));
            var command = string.Join(' ', line.Words.Take(2));
            switch (command)
            {
                case "giftcode add" when line.Words.Count == 3:
                    return AddGiftCode(new GameBackend(paths.DataDir, AppVersion.Current), line, output);
                case "version add" when line.Words.Count == 3:
                    new GameBackend(paths.DataDir, AppVersion.Current).Config.AcceptVersion(line.Words[2]);
                    output.WriteLine($"accepted version {line.Words[2]}");
                    return 0;
                default:
                    if (line.Words is ["serve"]) return Serve(paths, line);
                    throw new UsageException("unknown command");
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
    }

    private static int AddGiftCode(GameBackend backend, CommandLine line, TextWriter output)
    {
        var tables = line.Option("tables") ?? DesignTableCatalogue.FindTablesFolder(Directory.GetCurrentDirectory());
        var catalogue = tables is null ? null : DesignTableCatalogue.Load(tables);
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

    private static int Serve(AppPaths paths, CommandLine line)
    {
        var urls = (line.Option("urls") ?? throw new UsageException("serve needs --urls"))
            .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Log.Attach(new ConsoleLogSink());
        using var backend = new GameBackend(paths.DataDir, AppVersion.Current);
        try
        {
            var app = BackendHttpHost.Build(backend, urls);
            app.Start();
            BackendHttpHost.LogStarted(app);
            app.WaitForShutdown();
            return 0;
        }
        catch (ArgumentException e)
        {
            throw new UsageException(e.Message);
        }
    }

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
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var v)
            ? v : throw new UsageException($"--{name} must be an ISO date and time");
    }
}
