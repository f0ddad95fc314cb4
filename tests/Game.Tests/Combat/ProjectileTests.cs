/*
 * Checks projectiles from launch to recycling. A test takes a weapon from the engine's pool
 * through Launch, aims it with OnStart, and then either calls DealtDamage itself or lets the host
 * run frames until the weapon arrives or gives up. OnStart has to come first, since it gives the
 * weapon its target and owner. Results are read mainly from health and from f.Manager.weapon, the
 * list of projectiles in flight. The tests of FlyWeapon.LaunchVelocity need no fixture and work by
 * arithmetic alone.
 */
using System.Numerics;
using QuietLantern.Platform;
using QuietLantern.Game.Scenes;

namespace QuietLantern.Game.Tests.Combat;

/// <summary>
/// Classes marked with this collection do not run in parallel with one another, which matters
/// because tests here change static state such as Time.TimeScale.
/// </summary>
[Collection(CombatCollection.Name)]
public sealed class ProjectileTests
{
    private static WeaponGeneral Launch(FightFixture f, string kind, Vector3 at)
        => f.Host.Engine.Pool.Spawn(f.Skirmish.Templates.Weapon(kind)!, at, null).GetComponent<WeaponGeneral>()!;

    /// <summary>
    /// Distance from the impact decides the numbers. With a blast of 1.5 the near soldier at 1 is
    /// hit and the far one at 3 is not, while the hero, also at 1, keeps 100: the area covers
    /// soldiers only. A standing tower reduces the same shot to its single target. Each hit costs
    /// 40, so 100 becomes 60 and the tower's 1000 becomes 960.
    /// </summary>
    [Theory]
    // case, blast, tower standing, owner dead → hp of: target, near soldier, far soldier, hero, tower
    [InlineData("single", 0f, false, false, 60f, 100f, 100f, 100f, 1000f)]
    [InlineData("area", 1.5f, false, false, 60f, 60f, 100f, 100f, 1000f)]
    [InlineData("area while a tower stands", 1.5f, true, false, 60f, 100f, 100f, 100f, 1000f)]
    [InlineData("at the tower", 1.5f, true, false, 100f, 100f, 100f, 100f, 960f)]
    [InlineData("dead owner", 1.5f, false, true, 100f, 100f, 100f, 100f, 1000f)]
    public void The_impact_hits_the_tower_an_area_of_soldiers_or_the_single_target(string aim, float blast, bool towerStands, bool ownerDead,
        float targetHp, float nearHp, float farHp, float heroHp, float towerHp)
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -8);
        var target = f.Unit(0, TypePlayer.Player2, 0, 0);
        var near = f.Unit(0, TypePlayer.Player2, 1, 0);
        var far = f.Unit(0, TypePlayer.Player2, 3, 0);
        var hero = f.Hero(TypePlayer.Player2, -1, 0);
        // No line here sets CurHp, so the 100 expected of an unhurt unit rests on MaxHp alone.
        // Zero armor makes the loss equal to the damage.
        foreach (var u in new[] { target, near, far, hero }) { u.CharacterInfo.MaxHp = 100; u.CharacterInfo.Armor = 0; }
        var tower = TargetChoiceTests.Tower(f, new Vector3(0, 0, 6));
        if (towerStands) f.Manager.tower = tower;
        owner.CharacterInfo.Attack = 40;
        owner.CharacterInfo.BlastRadius = blast;
        var weapon = Launch(f, "Arrow", new Vector3(0, 0.1f, 0));
        if (aim == "at the tower") weapon.OnStart(tower, owner);
        else weapon.OnStart(target, owner, 40, blast);
        Assert.Contains(weapon.GameObject, f.Manager.weapon);
        // The owner dies after the launch, so its death has to be noticed at impact and not only
        // in OnStart.
        if (ownerDead) owner.CharacterInfo.IsDie = true;
        weapon.CacheTransform.Position = new Vector3(0, 0.1f, 0);
        weapon.DealtDamage();
        Assert.Equal((targetHp, nearHp, farHp, heroHp, towerHp),
            (target.CharacterInfo.CurHp, near.CharacterInfo.CurHp, far.CharacterInfo.CurHp, hero.CharacterInfo.CurHp, tower.hp));
        Assert.DoesNotContain(weapon.GameObject, f.Manager.weapon);
        Assert.False(weapon.GameObject.ActiveSelf);
        weapon.RecycleWeapon();
        Assert.False(f.Host.Engine.Pool.IsLent(weapon.GameObject));
    }

    /// <summary>
    /// A death takes the soldier out of legion2.troop while the blast is still being dealt. Walking
    /// the live list would throw or pass over the neighbour of a removed soldier, and some of the
    /// nine would survive.
    /// </summary>
    [Fact]
    public void Area_damage_that_kills_walks_a_snapshot_and_skips_no_one()
    {
        using var f = new FightFixture();
        var owner = f.Unit(3, TypePlayer.Player1, 0, -8);
        var victims = f.Squad(0, TypePlayer.Player2, 0, 0, count: 9);
        foreach (var v in victims) { v.CharacterInfo.MaxHp = 10; v.CharacterInfo.Armor = 0; }
        var weapon = Launch(f, "Stone", Vector3.Zero);
        weapon.OnStart(victims[4], owner, 50, 2f);
        weapon.CacheTransform.Position = Vector3.Zero;
        weapon.DealtDamage();
        Assert.All(victims, v => Assert.True(v.IsDie));
        Assert.Empty(f.Manager.legion2.troop);
        Assert.Equal(0, f.Host.Engine.CallbackErrors);
    }

    [Fact]
    public void A_recycled_projectile_leaves_the_live_list_whoever_recycles_it()
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -8);
        var target = f.Unit(0, TypePlayer.Player2, 0, 0);
        var weapon = Launch(f, "Arrow", new Vector3(0, 1, -8));
        weapon.OnStart(target, owner, 10, 0);
        // Recycled through the pool directly and not through RecycleWeapon, so leaving the list
        // cannot depend on that method being called.
        f.Host.Engine.Pool.Recycle(weapon.GameObject);
        Assert.Empty(f.Manager.weapon);
    }

    [Fact]
    public void A_projectile_that_never_hits_gives_up_after_its_lifetime()
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -8);
        var target = f.Unit(0, TypePlayer.Player2, 0, 0);
        var hp = target.CharacterInfo.CurHp;
        var weapon = (LineWeapon)Launch(f, "Bolt", new Vector3(0, 1, -8));
        weapon.OnStart(target, owner, 10, 0);
        // Set after OnStart so that nothing done there can bring the speed back.
        weapon.speed = 0;
        // Stops 0.1 s short of the limit, and the next run ends 0.1 s past it. The unchanged
        // health shows that giving up deals no damage.
        f.Host.RunFor(WeaponGeneral.MaxLifetimeSeconds - 0.1);
        Assert.Single(f.Manager.weapon);
        f.Host.RunFor(0.2);
        Assert.Empty(f.Manager.weapon);
        Assert.Equal(hp, target.CharacterInfo.CurHp);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, false)]    // level
    [InlineData(0f, 2f, 8f, false)]     // uphill
    [InlineData(3f, 0f, 12f, false)]    // downhill
    [InlineData(0.5f, 0f, 6f, true)]    // a tower standing lifts the arc
    [InlineData(0f, 1.5f, 3f, true)]
    public void The_ballistic_arc_lands_on_its_aim_point(float fromHeight, float toHeight, float distance, bool tower)
    {
        var p = new Vector3(1, fromHeight, -2);
        // 0.6 and 0.8 form a unit vector, so distance is the true horizontal distance: 10 from (1,
        // -2) gives (7, 6). The slanted heading makes both horizontal axes count.
        var t = new Vector3(1 + distance * 0.6f, toHeight, -2 + distance * 0.8f);
        var v = FlyWeapon.LaunchVelocity(p, t, 9.81f, tower ? FlyWeapon.TowerLiftDegrees : FlyWeapon.LiftDegrees);
        Assert.NotNull(v);
        // The rigid body's integration: velocity first, then position, in fixed steps.
        var position = p;
        var velocity = v!.Value;
        float closest = float.MaxValue;
        for (int i = 0; i < 1000 && position.Y > t.Y - 5; i++)
        {
            velocity += new Vector3(0, -9.81f, 0) * 0.02f;
            var next = position + velocity * 0.02f;
            closest = MathF.Min(closest, SegmentDistance(position, next, t));
            position = next;
        }
        // The stepped path falls slightly below the true parabola: for the level shot over 10,
        // about 0.6 s in flight, by 9.81 * 0.02 * 0.6 / 2 = 0.06. The tolerance leaves room for
        // that.
        Assert.InRange(closest, 0f, 0.2f);
    }

    /// <summary>
    /// Projects the point onto the line and clamps it to the segment, so a fast step cannot jump
    /// over the aim point unseen. From (0,0,0) to (2,0,0) with the point at (3,0,0), t is 6 / 4 =
    /// 1.5, cut to 1, and the distance is 1. The two ends must differ, or the division is 0 / 0.
    /// </summary>
    private static float SegmentDistance(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(a + ab * t, point);
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 35f)]
    public void A_level_shot_launches_at_ten_degrees_or_thirty_five_while_a_tower_stands(bool tower, float degrees)
    {
        var v = FlyWeapon.LaunchVelocity(new Vector3(0, 0, 0), new Vector3(0, 0, 10), 9.81f, tower ? FlyWeapon.TowerLiftDegrees : FlyWeapon.LiftDegrees)!.Value;
        Assert.Equal(degrees, MathF.Atan2(v.Y, v.Z) * MathX.Rad2Deg, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]     // zero distance
    [InlineData(0f, 30f, 1f)]    // aim point far above the arc: the denominator is negative
    public void A_launch_without_a_real_arc_gives_no_velocity(float dx, float dy, float dz)
    {
        Assert.Null(FlyWeapon.LaunchVelocity(Vector3.Zero, new Vector3(dx, dy, dz), 9.81f, FlyWeapon.LiftDegrees));
    }

    [Fact]
    public void An_arrow_in_flight_hits_its_target_and_a_paused_frame_moves_nothing()
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -6);
        var target = f.Unit(0, TypePlayer.Player2, 0, 2);
        target.CharacterInfo.Armor = 0;
        var hp = target.CharacterInfo.CurHp;
        var weapon = Launch(f, "Arrow", new Vector3(0, 0.5f, -6));
        weapon.OnStart(target, owner, 10, 0);
        Time.TimeScale = 0;
        f.Host.Step(10);
        Assert.Equal(new Vector3(0, 0.5f, -6), weapon.CacheTransform.Position);
        Time.TimeScale = 1;
        Assert.True(f.Host.RunUntil(() => target.CharacterInfo.CurHp < hp, 5));
        Assert.Empty(f.Manager.weapon);
        Assert.True(float.IsFinite(weapon.CacheTransform.Position.X));
    }

    [Theory]
    [InlineData("Stone")]
    [InlineData("Fireball")]
    [InlineData("Bolt")]
    [InlineData("ArrowRain")]
    public void Every_projectile_kind_reaches_its_target(string kind)
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -6);
        var target = f.Unit(0, TypePlayer.Player2, 0.5f, 3);
        target.CharacterInfo.Armor = 0;
        var hp = target.CharacterInfo.CurHp;
        var weapon = Launch(f, kind, new Vector3(0, 0.5f, -6));
        weapon.OnStart(target, owner, 10, kind is "Stone" or "Fireball" ? 1f : 0f);
        Assert.True(f.Host.RunUntil(() => target.CharacterInfo.CurHp < hp, 5), kind);
        Assert.Empty(f.Manager.weapon);
    }

    [Fact]
    public void The_arrow_rain_starts_behind_its_aim_and_its_arrows_return_before_each_rain()
    {
        using var f = new FightFixture();
        var owner = f.Unit(1, TypePlayer.Player1, 0, -6);
        var target = f.Unit(0, TypePlayer.Player2, 2, 3);
        var rain = (ContainerWeapon)Launch(f, "ArrowRain", Vector3.Zero);
        rain.OnStart(target, owner, 10, 0);
        // The rain starts 15 above its aim and short of it in Z: by 5 for this soldier at z 3, by
        // 2 for the tower at z 6 below.
        Assert.Equal(new Vector3(2, 15, -2), rain.CacheTransform.Position);
        Assert.Equal(25, rain.listChild.Count);
        Assert.Equal(new Vector3(-1, 0, -1), rain.listOffset[0]);
        f.Host.RunFor(1);
        Assert.False(rain.GameObject.ActiveSelf);
        var tower = TargetChoiceTests.Tower(f, new Vector3(0, 0, 6));
        // The first rain is back in the pool by now, so the same object is lent again. Its 25
        // arrows must be reused and not added to, and each must start from local zero instead of
        // where it last fell.
        var again = (ContainerWeapon)Launch(f, "ArrowRain", Vector3.Zero);
        Assert.Same(rain, again);
        again.OnStart(tower, owner);
        Assert.Equal(new Vector3(0, 15, 4), again.CacheTransform.Position);
        Assert.All(again.listChild, a => Assert.Equal(Vector3.Zero, a.LocalPosition));
        Assert.Equal(25, again.listChild.Count);
    }
}
