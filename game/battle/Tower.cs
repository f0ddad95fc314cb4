using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The enemy tower: a fortification carrying tower shooters that units and projectiles strike through
/// <see cref="TakeDamage"/>. Its set-up, its shooters' stepping and its fall are written with the towers.
/// </summary>
public partial class Tower : Behaviour
{
    /// <summary>The shooter template.</summary>
    public Template? defensePrefab;
    public Vector3[] posSpawns = [];
    /// <summary>Remaining hit points.</summary>
    public float hp;
    /// <summary>Added to a unit's reach when it attacks the tower.</summary>
    public float size;
    /// <summary>Spacing of the shooters along the tower.</summary>
    public float dist = 1.4f;
    /// <summary>The child shaken when the tower falls.</summary>
    public Transform? model;
    /// <summary>The tower has fallen.</summary>
    public bool isBreak;

    private Transform? _cacheTransform;
    public Transform CacheTransform => _cacheTransform ??= Transform;

    /// <summary>Every hit counts in full; the first that takes hp to 0 or below halts the fight and starts the fall.</summary>
    public void TakeDamage(float attack)
    {
        hp -= attack;
        if (hp > 0 || isBreak) return;
        isBreak = true;
        if (Manager.instance != null) Manager.instance.isFighting = false;
        Fall();
    }

    /// <summary>The explosion, shake and sinking of a fallen tower, written with the towers.</summary>
    partial void Fall();
}
