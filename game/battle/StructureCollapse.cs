using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The look of a structure falling: when the tower or watch tower it stands on breaks, fire and smoke burst from its
/// walls and stones fly out; while it sinks, dust rolls out along its base and stones keep tumbling from its top edge,
/// landing on the ground. Its particle systems are made with the structure, so breaking allocates nothing; a
/// structure set up again starts clean. Looks only: the fall itself belongs to the structure.
/// </summary>
public sealed class StructureCollapse : Behaviour
{
    public Tower? tower;
    public WatchTower? watchTower;
    /// <summary>Half the structure's width (x) and depth (z), and its height.</summary>
    public Vector2 footprint = new(1, 1);
    public float height = 2f;
    /// <summary>Seconds the dust keeps rolling after the break (the delay and the sinking).</summary>
    public float duration = 4.2f;
    public ParticleSystem? fire, smoke, debris, dust;

    private bool _broken;
    private float _since, _nextDust, _nextStone;
    private float _ground;

    /// <summary>Adds the collapse with its four particle systems to a structure's root.</summary>
    public static StructureCollapse Add(GameObject root, Vector2 footprint, float height, float duration, int scale)
    {
        var c = root.AddComponent<StructureCollapse>();
        c.footprint = footprint;
        c.height = height;
        c.duration = duration;
        c.fire = System(root, ModelShape.Sphere, RenderPass.Glow, 24 * scale, -0.6f, 1.5f);
        c.smoke = System(root, ModelShape.Sphere, RenderPass.Blended, 30 * scale, -0.5f, 1f);
        c.debris = System(root, ModelShape.Box, RenderPass.Opaque, 40 * scale, 9f, 0.2f);
        c.dust = System(root, ModelShape.Sphere, RenderPass.Blended, 60 * scale, -0.2f, 1.8f);
        return c;
    }

    private static ParticleSystem System(GameObject root, ModelShape shape, RenderPass pass, int capacity, float gravity, float drag)
    {
        var system = new GameObject("Collapse " + pass, root.Transform).AddComponent<ParticleSystem>();
        system.Shape = shape;
        system.Pass = pass;
        system.Capacity = capacity;
        system.Gravity = gravity;
        system.Drag = drag;
        return system;
    }

    private bool IsBroken => tower?.isBreak ?? watchTower?.isBreak ?? false;

    protected override void Update()
    {
        bool broken = IsBroken;
        if (broken != _broken)
        {
            _broken = broken;
            if (broken) Break();
            else Settle();
        }
        if (!_broken || _since > duration) return;
        _since += Time.DeltaTime;
        if (_since >= _nextDust)
        {
            _nextDust = _since + 0.06f;
            RollDust();
        }
        if (_since >= _nextStone && _since > 0.9f)
        {
            _nextStone = _since + 0.22f;
            var at = Edge(EffectParticles.Random.Range(0.6f, 1f) * height);
            Throw(debris, at, 0.6f, 0.6f, new Vector4(0.45f, 0.43f, 0.4f, 1f), 0.07f);
        }
    }

    private void Break()
    {
        _since = 0;
        _nextDust = 0.9f;
        _nextStone = 1f;
        _ground = Transform.Position.Y;
        var random = EffectParticles.Random;
        if (debris != null) debris.Floor = _ground;
        int n = (int)(8 + footprint.X * 3);
        for (int i = 0; i < n; i++)
        {
            var at = Point(random.Range(0.35f, 0.9f) * height);
            fire?.Emit(at, new Vector3(random.Range(-0.6f, 0.6f), random.Range(0.8f, 2f), random.Range(-0.6f, 0.6f)), random.Range(0.4f, 0.8f),
                0.25f * (1 + footprint.X * 0.15f), 0.05f, new Vector4(1f, 0.85f, 0.45f, 1f), new Vector4(1f, 0.3f, 0.1f, 0f));
            smoke?.Emit(at, new Vector3(random.Range(-0.3f, 0.3f), random.Range(0.6f, 1.2f), random.Range(-0.3f, 0.3f)), random.Range(1.2f, 2f),
                0.3f, 0.9f * (1 + footprint.X * 0.1f), new Vector4(0.3f, 0.28f, 0.27f, 0.7f), new Vector4(0.35f, 0.33f, 0.32f, 0f));
            Throw(debris, at, 1.2f, 2.6f, new Vector4(0.5f, 0.48f, 0.44f, 1f), 0.09f);
        }
    }

    // Puffs along the base, drifting outwards and up, the height the ground had when the structure broke.
    private void RollDust()
    {
        var random = EffectParticles.Random;
        var at = Edge(0f);
        at.Y = _ground + 0.05f;
        dust?.Emit(at, Outwards(at) * random.Range(0.4f, 1.1f) + new Vector3(0, random.Range(0.2f, 0.5f), 0), random.Range(0.8f, 1.4f),
            0.25f, 0.8f, new Vector4(0.62f, 0.58f, 0.52f, 0.6f), new Vector4(0.62f, 0.58f, 0.52f, 0f));
    }

    private void Throw(ParticleSystem? system, Vector3 at, float speed, float up, Vector4 colour, float size)
    {
        if (system == null) return;
        var random = EffectParticles.Random;
        system.Emit(at, Outwards(at) * random.Range(0.4f, 1f) * speed + new Vector3(random.Range(-0.3f, 0.3f), up * random.Range(0.5f, 1f), random.Range(-0.3f, 0.3f)),
            random.Range(1.6f, 2.4f), size, size * 0.8f, colour, colour, random.Range(-8f, 8f));
    }

    // The level direction from the structure's centre out to a point (not normalised right at the centre).
    private Vector3 Outwards(Vector3 at)
    {
        var outwards = at - Transform.Position;
        outwards.Y = 0;
        return outwards.LengthSquared() > 1e-6f ? Vector3.Normalize(outwards) : outwards;
    }

    // A point inside the structure's footprint at a height above its current base.
    private Vector3 Point(float y)
    {
        var random = EffectParticles.Random;
        return Transform.TransformPoint(new Vector3(random.Range(-footprint.X, footprint.X), y, random.Range(-footprint.Y, footprint.Y)));
    }

    // A point on the footprint's edge at a height above its current base.
    private Vector3 Edge(float y)
    {
        var random = EffectParticles.Random;
        float u = random.Range(-1f, 1f);
        var local = random.Value < 0.5f
            ? new Vector3(u * footprint.X, y, (random.Value < 0.5f ? -1 : 1) * footprint.Y)
            : new Vector3((random.Value < 0.5f ? -1 : 1) * footprint.X, y, u * footprint.Y);
        return Transform.TransformPoint(local);
    }

    private void Settle()
    {
        fire?.Clear();
        smoke?.Clear();
        debris?.Clear();
        dust?.Clear();
        _since = 0;
    }

    protected override void OnDisable()
    {
        _broken = false;
        Settle();
    }
}
