using System.Numerics;
using QuietLantern.Game.Scenes;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The streak behind a flying projectile: a thin glowing bar from where the projectile was <see cref="time"/>
/// seconds ago to where it is, so a small arrow still reads in flight at battle zoom. It keeps the last few positions
/// in a fixed ring and allocates nothing; a clear (each new flight) starts the streak afresh.
/// </summary>
public sealed class WeaponTrail : Behaviour
{
    private const int Points = 24;

    /// <summary>Colour of the streak (0xRRGGBB).</summary>
    public uint colour = 0xFFFFFF;
    /// <summary>Seconds a point of the streak lasts.</summary>
    public float time = 0.12f;
    /// <summary>Thickness of the streak in world units.</summary>
    public float width = 0.035f;
    /// <summary>Bumped by each clear.</summary>
    public int clears;
    /// <summary>The streak's bar, drawn from its own origin along its +Z for one unit (scaled to the length).</summary>
    public ModelRenderer? streak;

    private readonly Vector3[] _points = new Vector3[Points];
    private readonly float[] _times = new float[Points];
    private int _count, _head;

    public void Clear()
    {
        clears++;
        _count = 0;
        if (streak != null) streak.Visible = false;
    }

    protected override void OnEnable()
    {
        if (streak != null)
        {
            streak.Tint = CombatModels.ToColor(colour);
            streak.Visible = false;
        }
        _count = 0;
    }

    protected override void LateUpdate()
    {
        if (streak == null) return;
        float now = Time.TimeSinceStart;
        var head = Transform.Position;
        _head = (_head + 1) % Points;
        _points[_head] = head;
        _times[_head] = now;
        if (_count < Points) _count++;
        // The tail: the oldest point still within the streak's time.
        var tail = head;
        for (int k = 1; k < _count; k++)
        {
            int i = (_head - k + Points) % Points;
            if (now - _times[i] > time) break;
            tail = _points[i];
        }
        var along = head - tail;
        float length = along.Length();
        if (length < 1e-3f)
        {
            streak.Visible = false;
            return;
        }
        streak.Visible = true;
        var t = streak.Transform;
        t.Position = tail;
        t.Rotation = MathX.LookRotation(along / length);
        t.LocalScale = new Vector3(width, width, length);
    }
}
