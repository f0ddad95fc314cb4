using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

/// <summary>Tests that use the engine's current instance run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}

/// <summary>A behaviour that records its lifecycle calls into a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = null!;
    public string Label = "";

    protected override void Awake() => Journal?.Add($"{Label}.Awake");
    protected override void OnEnable() => Journal?.Add($"{Label}.OnEnable");
    protected override void Start() => Journal?.Add($"{Label}.Start");
    protected override void Update() => Journal?.Add($"{Label}.Update");
    protected override void LateUpdate() => Journal?.Add($"{Label}.LateUpdate");
    protected override void OnDisable() => Journal?.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal?.Add($"{Label}.OnDestroy");
    protected override void OnPause(bool paused) => Journal?.Add($"{Label}.OnPause({paused})");
}

/// <summary>A behaviour with nothing of its own, for routines and delayed calls.</summary>
public sealed class Host : Behaviour { }
