/*
 * Hands the arguments to Startup.FirstBattle if the first equals its command, otherwise to
 * BenchmarkDotNet's switcher for this assembly.
 */
using BenchmarkDotNet.Running;

namespace QuietLantern.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Startup.FirstBattle.Command) return Startup.FirstBattle.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
