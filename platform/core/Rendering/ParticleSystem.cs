using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// A fixed-size set of short-lived particles drawn as instances of one unit shape: sparks, dust, smoke, debris. Each
/// particle moves in world space under gravity and drag, turns, grows or shrinks and fades from one colour to another
/// over its life; with a floor it lands there and lies still. Emitting past <see cref="Capacity"/> replaces the oldest
/// particle, so nothing allocates once the system exists. The engine steps every live system once a frame in game
/// time; a system whose object is switched off neither moves nor draws.
/// </summary>
public sealed class ParticleSystem : LiveComponent, ISlotted
{
    internal struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public float Angle, AngularSpeed, Age, Life, Size0, Size1;
        public Vector4 Colour0, Colour1;
        public bool Landed;
    }

    private Particle[] _particles = new Particle[32];
    private int _count;
    private int _oldest;
    // Its place in the render world's list while active.
    private int _slot = -1;
    int ISlotted.Slot { get => _slot; set => _slot = value; }

    public ModelShape Shape { get; set; } = ModelShape.Sphere;
    public RenderPass Pass { get; set; } = RenderPass.Blended;
    /// <summary>Downward acceleration in units per second squared (negative rises, like smoke).</summary>
    public float Gravity { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    /// <summary>World height particles land on and stop (debris on the ground); none when not set.</summary>
    public float? Floor { get; set; }
    /// <summary>Scales every particle's size (a flat puff: (1, 0.5, 1)).</summary>
    public Vector3 Stretch { get; set; } = Vector3.One;

    /// <summary>How many particles can live at once; setting it clears the system.</summary>
    public int Capacity
    {
        get => _particles.Length;
        set
        {
            _particles = new Particle[Math.Max(1, value)];
            _count = 0;
            _oldest = 0;
        }
    }

    /// <summary>Particles alive now.</summary>
    public int LiveCount => _count;

    internal ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);

    /// <summary>Adds one particle; the oldest gives way when the system is full.</summary>
    public void Emit(Vector3 position, Vector3 velocity, float life, float size0, float size1, Color colour0, Color colour1,
        float angularSpeed = 0f)
        => Emit(position, velocity, life, size0, size1, ModelPalette.ToVector(colour0), ModelPalette.ToVector(colour1), angularSpeed);

    /// <summary>Adds one particle with colours as 0–1 components (r, g, b, a).</summary>
    public void Emit(Vector3 position, Vector3 velocity, float life, float size0, float size1, Vector4 colour0, Vector4 colour1,
        float angularSpeed = 0f)
    {
        if (!(life > 0f)) return;
        int slot;
        if (_count < _particles.Length) slot = _count++;
        else
        {
            slot = _oldest;
            _oldest = (_oldest + 1) % _particles.Length;
        }
        // A turning axis from the velocity, so debris tumbles about something that depends on how it flew.
        var axis = new Vector3(velocity.Z + 0.3f, 0.5f, -velocity.X + 0.2f);
        _particles[slot] = new Particle
        {
            Position = position, Velocity = velocity, Axis = Vector3.Normalize(axis), Angle = 0f, AngularSpeed = angularSpeed,
            Age = 0f, Life = life, Size0 = size0, Size1 = size1, Colour0 = colour0, Colour1 = colour1,
        };
    }

    /// <summary>Every particle gone at once.</summary>
    public void Clear()
    {
        _count = 0;
        _oldest = 0;
    }

    /// <summary>Ages and moves every particle by <paramref name="dt"/> seconds; the dead are dropped in place.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f || _count == 0) return;
        float keep = Math.Clamp(1f - Drag * dt, 0f, 1f);
        var gravity = new Vector3(0, -Gravity * dt, 0);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // The last one fills the gap; the slot order only matters for which particle gives way first.
                _particles[i] = _particles[--_count];
                if (_oldest >= _count) _oldest = 0;
                continue;
            }
            if (!p.Landed)
            {
                p.Velocity = p.Velocity * keep + gravity;
                p.Position += p.Velocity * dt;
                p.Angle += p.AngularSpeed * dt;
                if (Floor is { } floor && p.Position.Y <= floor && p.Velocity.Y < 0)
                {
                    p.Position.Y = floor;
                    p.Landed = true;
                }
            }
            i++;
        }
    }

    /// <summary>A particle's packed instance (see <see cref="ModelBatch"/>): world matrix with its colour now.</summary>
    internal Matrix4x4 Instance(in Particle p, float alpha)
    {
        float u = Math.Clamp(p.Age / p.Life, 0f, 1f);
        float size = p.Size0 + (p.Size1 - p.Size0) * u;
        var c = Vector4.Lerp(p.Colour0, p.Colour1, u);
        var m = Matrix4x4.CreateScale(Stretch * size);
        if (p.Angle != 0f) m *= Matrix4x4.CreateFromAxisAngle(p.Axis, p.Angle);
        m.M41 = p.Position.X; m.M42 = p.Position.Y; m.M43 = p.Position.Z;
        m.M14 = c.X; m.M24 = c.Y; m.M34 = c.Z; m.M44 = c.W * alpha;
        return m;
    }

    internal override void OnLiveChanged(bool live)
    {
        var world = Engine.Current.Rendering;
        if (live) world.AddParticles(this); else world.RemoveParticles(this);
    }
}
