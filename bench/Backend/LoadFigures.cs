/*
 * Collects the figures of each load run in a static table and turns them into columns of the
 * benchmark summary. The benchmark adds one LoadRun after each iteration under a key made of host
 * and client count. When the summary is printed, each column rebuilds that key from the case's
 * parameters, asks Median for the combined run and formats one figure of it. Both sides must build
 * the key with Key, or the column finds nothing.
 */
using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace QuietLantern.Bench.Backend;

/// <summary>What one measured load gave: calls per second, latency percentiles, failed calls and lost writes.</summary>
internal readonly record struct LoadRun(double CallsPerSecond, double P50Ms, double P99Ms, int Errors, int Lost, double Cores, double KbPerCall);

/// <summary>
/// The figures of every load run, by benchmark case. The benchmark runs in the host process, so the summary's
/// columns read them here; each column shows the median over the measured runs (the jitting and warm-up runs
/// come first and are left out).
/// </summary>
internal static class LoadFigures
{
    /// <summary>
    /// Only the dictionary is concurrent; the lists in it are plain, so runs of one case must be
    /// added one after another.
    /// </summary>
    private static readonly ConcurrentDictionary<string, List<LoadRun>> Runs = new(StringComparer.Ordinal);

    public static void Add(string caseKey, LoadRun run) => Runs.GetOrAdd(caseKey, _ => []).Add(run);

    /// <summary>
    /// The host goes in by its text, so the enum value from the benchmark and the boxed one from
    /// the case parameters agree: Serve with 50 clients gives "Serve/50".
    /// </summary>
    public static string Key(object host, int clients) => host + "/" + clients.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null when the case has no runs; with fewer runs than asked for, it uses those there
    /// are.
    /// </summary>
    public static LoadRun? Median(string caseKey, int measured)
    {
        if (!Runs.TryGetValue(caseKey, out var all) || all.Count == 0) return null;
        // Runs are kept in the order they were added, so the last ones are the measured ones: of 7
        // runs with 5 measured, the first 2 are skipped.
        var runs = all.Skip(Math.Max(0, all.Count - measured)).ToArray();
        static double Mid(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            // Takes the middle value without averaging: index 2 of 5 values, and for 4 values also
            // index 2, the upper of the middle two.
            return sorted[sorted.Length / 2];
        }
        // Each median is taken on its own, so the result may mix figures from different runs.
        // Errors and lost writes are summed instead, because a median would hide a single bad run.
        return new LoadRun(Mid(runs.Select(r => r.CallsPerSecond)), Mid(runs.Select(r => r.P50Ms)), Mid(runs.Select(r => r.P99Ms)),
            runs.Sum(r => r.Errors), runs.Sum(r => r.Lost), Mid(runs.Select(r => r.Cores)), Mid(runs.Select(r => r.KbPerCall)));
    }

    public static IColumn[] Columns(int measured) =>
    [
        new LoadColumn("calls/s", "calls answered per second, median of the measured runs", measured, r => r.CallsPerSecond.ToString("F0", CultureInfo.InvariantCulture)),
        new LoadColumn("p50 ms", "median call latency seen by the client, median of the runs", measured, r => r.P50Ms.ToString("F1", CultureInfo.InvariantCulture)),
        new LoadColumn("p99 ms", "99th-percentile call latency seen by the client, median of the runs", measured, r => r.P99Ms.ToString("F1", CultureInfo.InvariantCulture)),
        new LoadColumn("errors", "calls not answered 200 OK, total over the runs", measured, r => r.Errors.ToString(CultureInfo.InvariantCulture)),
        new LoadColumn("lost", "keys whose stored value is not the last one sent, total over the runs", measured, r => r.Lost.ToString(CultureInfo.InvariantCulture)),
        new LoadColumn("cores", "processor time of the whole process (service and clients) over wall time", measured, r => r.Cores.ToString("F1", CultureInfo.InvariantCulture)),
        new LoadColumn("KB/call", "bytes allocated in the whole process (service and clients) per call", measured, r => r.KbPerCall.ToString("F1", CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// One summary column; the format function picks its figure from the combined run and fixes the
    /// decimals.
    /// </summary>
    private sealed class LoadColumn(string name, string legend, int measured, Func<LoadRun, string> format) : IColumn
    {
        public string Id => "load." + name;
        public string ColumnName => name;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => legend;
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        /// <summary>
        /// Both overloads give the same text, as the style is not used.
        /// </summary>
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            // These names must match the benchmark's Host and Clients properties, and Clients must
            // be an int for the cast to succeed.
            var host = benchmarkCase.Parameters["Host"];
            var clients = (int)benchmarkCase.Parameters["Clients"];
            // A case that recorded no run shows "?" rather than a zero that could pass for a
            // measurement.
            return Median(Key(host, clients), measured) is { } run ? format(run) : "?";
        }
    }
}
