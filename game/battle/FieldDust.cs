using System.Drawing;
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The dust a scenery set's ground gives off under running feet: one shared, fixed-size particle system of soft
/// puffs in the ground's dust colour. The set shown now is the one running units kick up; the battle's clean-up
/// and switching the set off settle it (clear every puff).
/// </summary>
public sealed class FieldDust : Behaviour
{
    /// <summary>Puffs alive at once at most; the oldest gives way.</summary>
    public const int Capacity = 320;

    /// <summary>The dust of the scenery set shown now, or null.</summary>
    public static FieldDust? Active { get; private set; }

    public Color colour = Color.FromArgb(255, 185, 167, 124);
    public ParticleSystem? system;
    private Vector4 _from, _to;

    /// <summary>Adds the dust, with its particle system, to a scenery set's root.</summary>
    public static FieldDust Add(GameObject map, Color colour)
    {
        var dust = map.AddComponent<FieldDust>();
        dust.colour = colour;
        var system = new GameObject("Dust", map.Transform).AddComponent<ParticleSystem>();
        system.Shape = ModelShape.Sphere;
        system.Pass = RenderPass.Blended;
        system.Gravity = -0.25f;
        system.Drag = 2.5f;
        system.Stretch = new Vector3(1f, 0.6f, 1f);
        system.Capacity = Capacity;
        dust.system = system;
        return dust;
    }

    protected override void OnEnable()
    {
        Active = this;
        _from = new Vector4(colour.R / 255f, colour.G / 255f, colour.B / 255f, 0.55f);
        _to = new Vector4(_from.X, _from.Y, _from.Z, 0f);
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(Active, this)) Active = null;
        Settle();
    }

    /// <summary>One puff at a runner's feet, drifting back from its heading; bigger for a horse or a machine.</summary>
    public void Puff(Vector3 feet, Vector3 heading, float size)
    {
        if (system == null) return;
        var random = EffectParticles.Random;
        var drift = -heading * random.Range(0.2f, 0.5f) + new Vector3(random.Range(-0.15f, 0.15f), random.Range(0.15f, 0.3f), random.Range(-0.15f, 0.15f));
        system.Emit(feet + new Vector3(0, 0.03f, 0), drift, random.Range(0.45f, 0.7f), size * 0.5f, size * 1.4f, _from, _to);
    }

    /// <summary>Every puff gone (the battle's clean-up).</summary>
    public void Settle() => system?.Clear();
}
