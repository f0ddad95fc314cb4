namespace QuietLantern.Backend.Cli;

/// <summary>Positional words and "--name value" options of one command line.</summary>
internal sealed class CommandLine
{
    public List<string> Words { get; } = [];
    public Dictionary<string, string> Options { get; } = new(StringComparer.Ordinal);

    /// <summary>The line asks for the usage text (<c>--help</c>, <c>-h</c> or the word <c>help</c> first).</summary>
    public bool Help { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a is "--help" or "-h" || (a == "help" && line.Words.Count == 0)) line.Help = true;
            else if (a.StartsWith("--", StringComparison.Ordinal))
            {
                if (i + 1 >= args.Count) throw new UsageException($"option {a} needs a value");
                line.Options[a[2..]] = args[++i];
            }
            else line.Words.Add(a);
        }
        return line;
    }

    public string? Option(string name) => Options.GetValueOrDefault(name);
}

/// <summary>A command line that cannot be understood.</summary>
internal sealed class UsageException(string message) : Exception(message);
