using System.Diagnostics;

namespace QuietLantern.Smoke;

/// <summary>Runs the built game executable (copied next to this test assembly) and collects its exit code and output.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    /// <summary>The apphost when present, else the managed assembly run through the dotnet host.</summary>
    public static (string FileName, List<string> Arguments) Command()
    {
        var dir = AppContext.BaseDirectory;
        var apphost = Path.Combine(dir, OperatingSystem.IsWindows() ? "quiet-lantern.exe" : "quiet-lantern");
        if (File.Exists(apphost)) return (apphost, new List<string>());
        var dll = Path.Combine(dir, "quiet-lantern.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("the game is not built next to the smoke tests", dll);
        return ("dotnet", new List<string> { dll });
    }

    /// <summary>Runs to the end (or the timeout); <paramref name="environment"/> sets (or, with null, removes) variables of the child.</summary>
    public static Result Run(string fileName, IEnumerable<string> arguments, TimeSpan timeout, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(fileName)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{fileName} did not start");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return new Result(-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result + stderr.Result);
    }
}
