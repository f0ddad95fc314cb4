using BenchmarkDotNet.Running;

namespace QuietLantern.Bench;

/// <summary>Runs the benchmarks of this assembly chosen on the command line (every class with [Benchmark] methods).</summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
