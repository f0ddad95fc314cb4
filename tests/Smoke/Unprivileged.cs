namespace QuietLantern.Smoke;

/// <summary>
/// How to run the game as a user that file permissions bind. Root ignores permission bits, so as root the command
/// goes through setpriv as "nobody"; any other user is bound already and runs the game directly.
/// </summary>
internal static class Unprivileged
{
    private const string Nobody = "65534";

    /// <summary>The command prefix (empty when this user is bound already), or null (with the reason) when there is none.</summary>
    public static List<string>? Prefix(out string reason)
    {
        reason = "";
        if (OperatingSystem.IsWindows())
        {
            reason = "file permission bits are not how Windows refuses a write";
            return null;
        }
        if (!Environment.IsPrivilegedProcess) return [];
        var setpriv = Display.FindOnPath("setpriv");
        if (setpriv == null)
        {
            reason = "running as root and setpriv is not installed, so no user that permission bits bind can run the game";
            return null;
        }
        List<string> prefix = [setpriv, "--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups", "--"];
        var (exe, exeArgs) = GameProcess.Command();
        var probe = GameProcess.Run(setpriv, [.. prefix.Skip(1), "test", "-r", exeArgs.Count > 0 ? exeArgs[0] : exe], TimeSpan.FromSeconds(20));
        if (probe.ExitCode != 0)
        {
            reason = "the unprivileged user cannot read the built game (its folders are private to root)";
            return null;
        }
        return prefix;
    }
}
