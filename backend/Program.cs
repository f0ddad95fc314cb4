/*
 * Hands the command line to AdminCommands.Run, whose result becomes the exit code.
 */
namespace QuietLantern.Backend;

internal static class Program
{
    private static int Main(string[] args) => Cli.AdminCommands.Run(args, Console.Out, Console.Error);
}
