using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// A watch tower beside the fighting squads, carrying one shooter; melee units strike it through
/// <see cref="TakeDamage"/>. Its set-up, its shooter's stepping and its sinking are written with the towers.
/// </summary>
public partial class WatchTower : Behaviour
{
    /// <summary>The shooter template.</summary>
    public Template? defensePrefab;
    /// <summary>The shooter's position relative to the watch tower.</summary>
    public Vector3 posSpawnEnemy;
    /// <summary>Added to a unit's reach when it attacks the watch tower.</summary>
    public float size;
    public float hp;
    /// <summary>Its shooter, or null.</summary>
    public DefenseCharacter? defenseSolider;
    /// <summary>The watch tower has been broken.</summary>
    public bool isBreak;

    private Transform? _cacheTransform;
    public Transform CacheTransform => _cacheTransform ??= Transform;

    /// <summary>The first hit that takes hp to 0 or below breaks it: it leaves the standing watch towers and sinks.</summary>
    public void TakeDamage(float attack)
    {
        hp -= attack;
        if (hp > 0 || isBreak) return;
        isBreak = true;
        Manager.instance?.watchTowers.Remove(this);
        Sink();
    }

    /// <summary>The sinking and the return to the pool, written with the towers.</summary>
    partial void Sink();
}
