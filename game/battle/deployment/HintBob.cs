using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>A merge hint's arrow bobbing over the squad it points at, and the ring under it breathing in time.</summary>
public sealed class HintBob : Behaviour
{
    public Transform? arrow;
    public Transform? ring;
    public float height = 0.12f;
    public float period = 0.9f;

    private Vector3 _rest;
    private bool _rested;

    protected override void OnEnable()
    {
        if (arrow != null && !_rested) { _rest = arrow.LocalPosition; _rested = true; }
    }

    protected override void Update()
    {
        float wave = MathF.Sin(Time.TimeSinceStart * MathF.Tau / period);
        if (arrow != null) arrow.LocalPosition = _rest + new Vector3(0, height * (0.5f + 0.5f * wave), 0);
        if (ring != null) ring.LocalScale = new Vector3(0.9f + 0.12f * wave, 1f, 0.9f + 0.12f * wave);
    }
}
