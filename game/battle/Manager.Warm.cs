using QuietLantern.Platform;

namespace QuietLantern.Game;

/// <summary>
/// The pools warmed at set-up to what the placed armies can spawn in their fight, so the fight builds and allocates
/// nothing: a projectile in the air per shooter and per tower shooter, what each projectile spawns in turn (its
/// impact spark, its explosion, the 25 arrows of a rain), a conversion effect per priest; and room in the live lists
/// for all of it.
/// </summary>
public partial class Manager
{
    /// <summary>Arrows a rain of arrows carries (it keeps them from one rain to the next).</summary>
    private const int ArrowsPerRain = 25;

    private readonly Dictionary<Template, int> _warmNeeds = new();
    private readonly List<Template> _warmWeapons = new();

    /// <summary>Copies of each template the fight of the placed armies may need at once, built now.</summary>
    internal void WarmPools()
    {
        _warmNeeds.Clear();
        _warmWeapons.Clear();
        NeedsOf(legion1);
        NeedsOf(legion2);
        var pool = Engine.Current.Pool;
        int projectiles = 0, effects = 0, arrows = 0;
        // A projectile's own templates are read from a copy of it; the ones it spawns spawn nothing further.
        for (int i = 0; i < _warmWeapons.Count; i++)
        {
            var template = _warmWeapons[i];
            int count = _warmNeeds[template];
            projectiles += count;
            pool.Warm(template, count);
            var copy = pool.Spawn(template);
            var projectile = copy.GetComponent<WeaponGeneral>();
            pool.Recycle(copy);
            effects += Need(projectile?.hitEffect, count);
            if (projectile is WeaponExplosion exploding) effects += Need(exploding.prefabExplosion, count);
            if (projectile is FallWeapon falling) effects += Need(falling.prefabExplosion, count);
            if (projectile is ContainerWeapon rain) arrows += Need(rain.prefabChild, count * ArrowsPerRain);
        }
        // All of them again: a rain's arrows may be another shooter's arrow, warmed above for fewer.
        foreach (var (template, count) in _warmNeeds) pool.Warm(template, count);
        weapon.EnsureCapacity(projectiles);
        pool.ReserveUnparented(projectiles + effects);
        // Each soldier may be dying (a routine), striking (a delayed call) and turning (a tween) at once, and each
        // effect grows and fades (two tweens) while every rain's arrows fly.
        int units = legion1.troop.Count + legion2.troop.Count + legion1.heroes.Count + legion2.heroes.Count;
        Engine.Current.Reserve(units, 2 * units, units + 2 * effects + arrows);
        // A conversion moves a soldier to the other side's lists, so either side may end up with every soldier.
        int soldiers = legion1.troop.Count + legion2.troop.Count;
        legion1.EnsureCapacity(soldiers);
        legion2.EnsureCapacity(soldiers);
    }

    private void NeedsOf(Legion legion)
    {
        for (int i = 0; i < legion.troop.Count; i++)
        {
            // The soldiers' own copies exist; they need room to go back to the pool as they fall, and a list for the
            // routine of their death.
            var unit = legion.troop[i];
            Need(unit.GameObject.Template, 1);
            unit.ReserveRoutines(2);
            switch (unit)
            {
                case RangedTroop shooter: NeedWeapon(shooter.prefabWeapon); break;
                case Wizard wizard: NeedWeapon(wizard.prefabWeapon); break;
                case Priest priest:
                    int side = (int)priest.CharacterInfo.TypePlayer;
                    if (side < priest.effectConversations.Length) Need(priest.effectConversations[side], 1);
                    break;
            }
        }
        for (int i = 0; i < legion.heroes.Count; i++)
        {
            if (legion.heroes[i] is RangeHero hero) NeedWeapon(hero.prefabWeapon);
        }
        for (int i = 0; i < legion.defenseTroops.Count; i++) NeedWeapon(legion.defenseTroops[i].prefabWeapon);
    }

    private void NeedWeapon(Template? template)
    {
        if (template == null) return;
        if (!_warmNeeds.ContainsKey(template)) _warmWeapons.Add(template);
        Need(template, 1);
    }

    /// <summary>Adds to a template's copies; returns how many were added (none without a template).</summary>
    private int Need(Template? template, int count)
    {
        if (template == null) return 0;
        _warmNeeds[template] = _warmNeeds.GetValueOrDefault(template) + count;
        return count;
    }
}
