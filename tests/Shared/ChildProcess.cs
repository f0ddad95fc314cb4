using System.Diagnostics;

namespace QuietLantern.Tests.Support;

/// <summary>
/// Runs the calling test assembly again as a separate process in one of its helper modes (its own Program),
/// so tests can check what survives a second process or a killed one.
/// </summary>
internal static class ChildProcess
{
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public static Process Start(params string[] args)
    {
        var assembly = System.Reflection.Assembly.GetCallingAssembly().Location;
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host)) host = "dotnet";
        var info = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(assembly);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the child process did not start");
    }

    /// <summary>Reads the child's output until it prints <paramref name="line"/>; fails with its error output otherwise.</summary>
    public static void WaitForLine(Process child, string line)
    {
        string? read;
        while ((read = child.StandardOutput.ReadLine()) != null)
            if (read == line) return;
        child.WaitForExit();
        Assert.Fail($"child exited with {child.ExitCode} before printing {line}: {child.StandardError.ReadToEnd()}");
    }
}
