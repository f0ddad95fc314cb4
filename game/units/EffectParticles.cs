using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The particles of a pooled effect: each time the effect is shown, every burst is thrown out afresh from where it
/// stands into its own particle system (made with the template, so showing allocates nothing); a recycled effect's
/// particles vanish with it.
/// </summary>
public sealed class EffectParticles : Behaviour
{
    /// <summary>The looks' own draws, apart from the battle's seeded ones, so effects never change a fight.</summary>
    internal static readonly SeededRandom Random = new(0x1f3c_e77eUL);

    public ParticleBurst[] bursts = [];
    public ParticleSystem[] systems = [];

    /// <summary>Builds one particle system per burst on children of <paramref name="holder"/>.</summary>
    public static EffectParticles Add(GameObject holder, IReadOnlyList<ParticleBurst> bursts)
    {
        var effect = holder.AddComponent<EffectParticles>();
        effect.bursts = [.. bursts];
        effect.systems = new ParticleSystem[bursts.Count];
        for (int i = 0; i < bursts.Count; i++)
        {
            var b = bursts[i];
            var system = new GameObject("Particles", holder.Transform).AddComponent<ParticleSystem>();
            system.Shape = b.Shape;
            system.Pass = b.Pass;
            system.Gravity = b.Gravity;
            system.Drag = b.Drag;
            system.Capacity = Math.Max(1, b.Count);
            effect.systems[i] = system;
        }
        return effect;
    }

    protected override void OnEnable()
    {
        var at = Transform.Position;
        for (int i = 0; i < bursts.Length && i < systems.Length; i++) Emit(systems[i], bursts[i], at, at.Y);
    }

    /// <summary>Throws out one burst at a point; particles that land stop at <paramref name="floor"/>.</summary>
    public static void Emit(ParticleSystem system, ParticleBurst b, Vector3 at, float floor)
    {
        system.Clear();
        system.Floor = b.Lands ? floor : null;
        for (int k = 0; k < b.Count; k++)
        {
            float angle = Random.Range(0f, MathF.Tau);
            var outwards = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            float speed = Random.Range(b.Speed.X, b.Speed.Y);
            var velocity = outwards * speed + new Vector3(0, b.Up * Random.Range(0.6f, 1.2f), 0);
            var start = at + outwards * (b.Spread * Random.Value);
            system.Emit(start, velocity, Random.Range(b.Life.X, b.Life.Y), b.Size.X, b.Size.Y, b.From, b.To,
                b.Spin * Random.Range(-1f, 1f));
        }
    }
}
