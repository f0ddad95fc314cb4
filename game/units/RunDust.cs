using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// Kicks up a puff of the field's dust every so often while its unit runs (it moved since the last look); a horse
/// or a machine raises bigger ones. Looks only: nothing of the fight reads it.
/// </summary>
public sealed class RunDust : Behaviour
{
    /// <summary>Seconds between two puffs of one runner.</summary>
    public float interval = 0.32f;
    public float size = 0.12f;

    private Vector3 _last;
    private float _next;

    protected override void OnEnable()
    {
        _last = Transform.Position;
        _next = Time.TimeSinceStart + interval * EffectParticles.Random.Value;
    }

    protected override void Update()
    {
        float now = Time.TimeSinceStart;
        if (now < _next) return;
        _next = now + interval;
        var here = Transform.Position;
        var moved = here - _last;
        _last = here;
        moved.Y = 0;
        float distance = moved.Length();
        // Standing, or barely shuffling in a crowd: no dust.
        if (distance < 0.08f || FieldDust.Active is not { } dust) return;
        dust.Puff(here, moved / distance, size);
    }
}
