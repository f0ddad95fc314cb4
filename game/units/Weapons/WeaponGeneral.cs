using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The base of every projectile: what it aims at, who shot it, its damage and blast, and the single impact that
/// deals the damage and returns it to the pool. Live projectiles are listed in <see cref="Manager.weapon"/>.
/// </summary>
public class WeaponGeneral : Behaviour
{
    /// <summary>Seconds after which a projectile that never hit returns to the pool without damage.</summary>
    public const float MaxLifetimeSeconds = 8f;

    // Area damage walks a snapshot, so a death during the loop neither throws nor skips a unit; nested impacts
    // (a death that fires another impact) take their own list.
    private static readonly Stack<List<Character>> Snapshots = new();

    public int ID { get; set; }
    public float Attack { get; set; }
    public float BlastRadius { get; set; }
    public Character? Target { get; set; }
    public Tower? Tower { get; set; }
    public Character? Owner { get; set; }

    private Transform? cacheTransform;
    public Transform CacheTransform => cacheTransform ??= Transform;

    /// <summary>The aim point, fixed at launch.</summary>
    public Vector3 targetPosition;

    public UnitRenderer? rend;
    /// <summary>Played on impact.</summary>
    public AudioClip? hitVfx;
    /// <summary>The spark shown where it lands (a pooled effect), or null.</summary>
    public Template? hitEffect;
    /// <summary>The looks by the owner's side: 0 for Player1, 1 for Player2.</summary>
    public TeamMaterial[] materialWeapons = [];

    /// <summary>How long it may fly before it gives up.</summary>
    public float maxLifetime = MaxLifetimeSeconds;
    private double _launchedAt;
    // The live list this projectile was added to (null once it left), so launch and impact skip the scans that would
    // find nothing.
    private List<GameObject>? _listedIn;

    /// <summary>Aims at a unit.</summary>
    public virtual void OnStart(Character target, Character owner, float attack, float blastRadius)
    {
        ChooseMaterial(owner);
        Target = target;
        Tower = null;
        Owner = owner;
        Attack = attack;
        BlastRadius = blastRadius;
        targetPosition = target.CacheTransform.Position;
        Register();
    }

    /// <summary>Aims at the enemy tower with the owner's current attack and blast.</summary>
    public virtual void OnStart(Tower tower, Character owner)
    {
        ChooseMaterial(owner);
        Target = null;
        Tower = tower;
        Owner = owner;
        BlastRadius = owner.CharacterInfo.BlastRadius;
        Attack = owner.CharacterInfo.Attack;
        targetPosition = tower.CacheTransform.Position;
        Register();
    }

    private void ChooseMaterial(Character owner)
    {
        if (rend == null) return;
        var index = owner.CharacterInfo.TypePlayer == TypePlayer.Player1 ? 0 : 1;
        if (index < materialWeapons.Length) rend.material = materialWeapons[index];
    }

    private void Register()
    {
        _launchedAt = Time.TimeAsDouble;
        var list = Manager.instance?.weapon;
        if (list == null || (ReferenceEquals(list, _listedIn) && list.Contains(GameObject))) return;
        list.Add(GameObject);
        _listedIn = list;
    }

    /// <summary>Where the impact is measured from (the projectile's position).</summary>
    protected virtual Vector3 ImpactPoint => CacheTransform.Position;

    /// <summary>The impact: sound, then damage to the tower, an area of soldiers or the target; then back to the pool.</summary>
    public void DealtDamage()
    {
        SoundAndAudioManager.instance?.PlayAudioEffect(hitVfx, 1f);
        if (hitEffect != null) Engine.Current.Pool.Spawn(hitEffect, ImpactPoint, null);
        var owner = Owner;
        var manager = Manager.instance;
        if (owner != null && !owner.IsDie)
        {
            var side = owner.CharacterInfo.TypePlayer;
            if (Tower != null)
            {
                Tower.TakeDamage(Attack);
            }
            else if (manager != null && manager.tower == null && BlastRadius != 0)
            {
                DamageArea(manager.Opposing(side).troop, side);
            }
            else if (Target != null && !Target.IsDie && Target.CharacterInfo.TypePlayer != side)
            {
                Target.TakeDamage(Attack);
            }
        }
        RecycleWeapon();
    }

    private void DamageArea(List<Character> troop, TypePlayer side)
    {
        var snapshot = Snapshots.Count > 0 ? Snapshots.Pop() : new List<Character>(256);
        snapshot.Clear();
        snapshot.AddRange(troop);
        var centre = ImpactPoint;
        var radius = BlastRadius;
        for (int i = 0; i < snapshot.Count; i++)
        {
            var unit = snapshot[i];
            if (unit == null || unit.IsDestroyed || unit.IsDie || unit.CharacterInfo.TypePlayer == side) continue;
            if (Vector3.Distance(unit.CacheTransform.Position, centre) <= radius) unit.TakeDamage(Attack);
        }
        snapshot.Clear();
        Snapshots.Push(snapshot);
    }

    /// <summary>Out of the live projectiles and back to the pool (twice does nothing).</summary>
    public void RecycleWeapon()
    {
        Unlist();
        Engine.Current.Pool.Recycle(GameObject);
    }

    private void Unlist()
    {
        var list = Manager.instance?.weapon;
        if (list != null && ReferenceEquals(list, _listedIn)) list.Remove(GameObject);
        _listedIn = null;
    }

    /// <summary>A projectile recycled by anyone (the battle's clean-up too) leaves the live list.</summary>
    protected override void OnDisable() => Unlist();

    /// <summary>A projectile that has flown too long gives up without damage.</summary>
    protected bool Expired => Time.TimeAsDouble - _launchedAt > maxLifetime;

    protected override void Update()
    {
        if (Expired) RecycleWeapon();
    }
}
