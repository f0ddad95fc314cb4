/*
 * Builds recipes that differ in pose style, carries a chosen rest point through a pose with
 * TestRecipes.PointOn and checks where it lands. The limits are loose on purpose of direction:
 * they tell forward from up and raised from resting, and leave the exact angles free to change.
 */
using System.Numerics;

namespace QuietLantern.Platform.Tests.Rendering;

/// <summary>A recipe's pose style picks how its attack (and a machine's run) reads.</summary>
public class PoseStyleTests
{
    private static ModelRecipe Styled(PoseStyle style) => TestRecipes.Soldier("Styled" + style).Pose(style);

    [Fact]
    public void A_thrust_drives_the_weapon_forward_where_a_swing_lifts_it()
    {
        // The weapon's far end at rest, 0.38 + 0.62 / 2 forward. The thrust must take it beyond Z
        // 0.89 and the swing above Y 1.12.
        var tip = new Vector3(0.29f, 0.82f, 0.69f);
        var thrust = TestRecipes.PointOn(Styled(PoseStyle.Thrust), ModelBone.Weapon, tip, PoseKind.Attack, 0.5f);
        var swing = TestRecipes.PointOn(Styled(PoseStyle.Swing), ModelBone.Weapon, tip, PoseKind.Attack, 0.3f);
        Assert.True(thrust.Z > tip.Z + 0.2f, $"thrust tip {thrust}");
        Assert.True(swing.Y > tip.Y + 0.3f, $"swing tip {swing}");
    }

    [Theory]
    [InlineData(PoseStyle.Draw, ModelBone.ArmLeft)]
    [InlineData(PoseStyle.Cast, ModelBone.ArmRight)]
    public void A_shooter_raises_its_bow_or_staff_arm_to_the_front(PoseStyle style, ModelBone arm)
    {
        // The left arm hangs on the −X side. Both hands rest at height 0.82, so passing 1 means
        // the arm was really lifted.
        var hand = new Vector3(arm == ModelBone.ArmLeft ? -0.29f : 0.29f, 0.82f, 0);
        var raised = TestRecipes.PointOn(Styled(style), arm, hand, PoseKind.Attack, 0.45f);
        Assert.True(raised.Z > 0.2f && raised.Y > 1f, $"{style}: hand at {raised}");
    }

    [Fact]
    public void A_machine_rolls_its_axles_round_and_throws_with_its_arm()
    {
        // The wheel sits on a leg bone with its joint given at the wheel's centre. A derived leg
        // joint lies at the top of the part, and the wheel would swing from there instead of
        // rolling.
        var machine = new ModelRecipe("TestMachine").Pose(PoseStyle.Launch)
            .Joint(ModelBone.LegLeft, new Vector3(0, 0.1f, 0.2f))
            .Part(ModelShape.Box, ModelBone.Body, new Vector3(0, 0.2f, 0), new Vector3(0.3f, 0.1f, 0.5f), ColorSlot.Wood)
            .Part(ModelShape.Cylinder, ModelBone.LegLeft, new Vector3(0, 0.1f, 0.2f), new Vector3(0.2f, 0.04f, 0.2f), ColorSlot.Wood, new Vector3(0, 0, 90))
            .Joint(ModelBone.Weapon, new Vector3(0, 0.25f, 0))
            .Part(ModelShape.Box, ModelBone.Weapon, new Vector3(0, 0.3f, -0.2f), new Vector3(0.04f, 0.04f, 0.4f), ColorSlot.Wood);
        // The top of the wheel, 0.1 above its axle. After a quarter turn it is level with the axle
        // and 0.1 before or behind it; the test accepts either direction.
        var rim = new Vector3(0, 0.2f, 0.2f);
        var quarter = TestRecipes.PointOn(machine, ModelBone.LegLeft, rim, PoseKind.Run, 0.25f);
        Assert.True(MathF.Abs(quarter.Y - 0.1f) < 0.02f && MathF.Abs(MathF.Abs(quarter.Z - 0.2f) - 0.1f) < 0.02f, $"the rim turned a quarter: {quarter}");
        // The far end of the arm, about 0.403 from its joint at height 0.25. Turning alone lifts
        // it to 0.653 at most, so passing 0.6 means the arm is nearly upright.
        var bucket = new Vector3(0, 0.3f, -0.4f);
        var thrown = TestRecipes.PointOn(machine, ModelBone.Weapon, bucket, PoseKind.Attack, 0.45f);
        Assert.True(thrown.Y > 0.6f, $"the arm swung up: {thrown}");
        // Idle leaves a machine's arm where it rests.
        Assert.Equal(bucket.Z, TestRecipes.PointOn(machine, ModelBone.Weapon, bucket, PoseKind.Idle, 0.3f).Z, 3);
    }
}
