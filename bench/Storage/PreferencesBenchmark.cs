/*
 * Times reads and writes against a preference store opened in a temporary folder, which setup
 * creates and cleanup deletes around the measured calls.
 */
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Storage;

/// <summary>The cost of the profile's write-through: one committed upsert per set, and a read.</summary>
[MemoryDiagnoser]
public class PreferencesBenchmark
{
    private AppPaths _paths = null!;
    private Preferences _prefs = null!;
    private readonly string[] _cards = Enumerable.Range(0, 50).Select(i => $"{i}_3_1_-1_1").ToArray();
    /// <summary>
    /// Grows with each call, so successive writes store different numbers.
    /// </summary>
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _paths = AppPaths.CreateTemporary();
        _prefs = Preferences.Open(_paths);
        // Gives GetInt a stored key to read, since setup runs separately for each benchmark.
        _prefs.SetInt("Gold", 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closed before the delete, because open files can block it.
        _prefs.Dispose();
        Directory.Delete(Path.GetDirectoryName(_paths.DataDir)!, recursive: true);
    }

    [Benchmark]
    public void SetInt() => _prefs.SetInt("Gold", _value++);

    [Benchmark]
    public int GetInt() => _prefs.GetInt("Gold");

    [Benchmark]
    public void SetStringArrayOf50Cards() => _prefs.SetStringArray("DisposeSolider", _cards);
}
