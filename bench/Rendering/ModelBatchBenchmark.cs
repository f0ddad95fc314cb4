/*
 * Fills a headless scene with running soldier figures and times how a ModelBatch collects them.
 * The host is stepped only in Setup, so each measured call gathers the same unchanged scene into
 * the same reused batch. Setup also collects once, which keeps the first gathering out of the
 * measurement.
 */
using System.Drawing;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Rendering;

/// <summary>Gathering a full field (441 running soldiers a side, ten parts each) into instance lists, as the renderer does every frame.</summary>
[MemoryDiagnoser]
public class ModelBatchBenchmark
{
    private HeadlessHost _host = null!;
    private readonly ModelBatch _batch = new();

    [Params(882)]
    public int Figures;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.EmptyScene("bench");
        PlaceholderFigures.Register();
        for (int i = 0; i < Figures; i++)
        {
            var go = new GameObject("Figure");
            // Rows of 21: figure 25 stands at X 4, Z 1, and 882 figures fill 42 rows.
            go.Transform.Position = new Vector3(i % 21, 0, i / 21);
            var animator = go.AddComponent<Animator>();
            animator.Profile = PlaceholderFigures.Profile;
            animator.Play("Run");
            var model = go.AddComponent<ModelRenderer>();
            model.RecipeName = PlaceholderFigures.Soldier;
            model.SideColor = i % 2 == 0 ? Color.Blue : Color.Red;
        }
        _host.Step(10);
        _batch.Collect(_host.Engine.Rendering);
    }

    [Benchmark]
    public int Collect()
    {
        _batch.Collect(_host.Engine.Rendering);
        // Returning a result lets BenchmarkDotNet consume it, so the work is not optimised away.
        return _batch.PartCount;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
