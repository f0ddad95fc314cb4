using System.Diagnostics;

namespace QuietLantern.Platform.Tests;

/// <summary>
/// Runs this test assembly again as a separate process in one of the helper modes of <see cref="Program"/>,
/// so tests can check what survives a second process or a killed one.
/// </summary>
internal static class ChildProcess
{
    public static Process Start(params string[] args)
    {
        var assembly = typeof(ChildProcess).Assembly.Location;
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
