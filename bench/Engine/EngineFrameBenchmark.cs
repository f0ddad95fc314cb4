/*
 * Times single steps of a headless host over a scene whose objects carry a Walker, with a
 * per-frame update and a routine, and a Move tween on the same transform. Setup fills and warms
 * the scene; Frame then advances that one host, so state carries over from call to call.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using QuietLantern.Platform;

namespace QuietLantern.Bench.Engine;

/// <summary>One engine frame with many behaviours, each running a routine and a looping tween.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(2000)]
    public int Behaviours;

    private sealed class Walker : Behaviour
    {
        /// <summary>
        /// Shared by all walkers, so the loop creates no wait object per cycle.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.25f);
        public float Phase;

        protected override void Start() => StartRoutine(Walk());

        protected override void Update() => Phase += Time.DeltaTime;

        private IEnumerator Walk()
        {
            // A cycle yields twice, so the step of 0.01 comes once per cycle, not once per frame.
            while (true)
            {
                yield return null;
                Transform.LocalPosition += new Vector3(0, 0, 0.01f);
                yield return Pause;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.EmptyScene("bench");
        for (int i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("w");
            go.AddComponent<Walker>();
            // A tween long enough to run for the whole measurement.
            go.Transform.Move(new Vector3(i, 0, 1_000_000), 1_000_000f);
        }
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
