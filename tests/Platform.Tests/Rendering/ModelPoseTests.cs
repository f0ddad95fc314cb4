/*
 * Checks the poses that ModelPose computes for each kind of move. KindOf maps an animator state to
 * a PoseKind, and Evaluate fills one BonePose per bone from the recipe, the kind and a time in
 * which 1 is a whole loop or the end of a one-shot move. Some tests read bone rotations, in
 * degrees, and offsets straight from that array. Others follow model-space points through the bone
 * matrices with TestRecipes. No engine host is needed, and the two shared recipes are only read.
 */
using System.Numerics;

namespace QuietLantern.Platform.Tests.Rendering;

public class ModelPoseTests
{
    private static readonly ModelRecipe Soldier = TestRecipes.Soldier();
    private static readonly ModelRecipe Rider = TestRecipes.Rider();

    /// <summary>
    /// The array needs a slot for every bone, since it is indexed by the bone's number, including
    /// bones for which the recipe has no part.
    /// </summary>
    private static BonePose[] Pose(ModelRecipe recipe, PoseKind kind, float t)
    {
        var pose = new BonePose[ModelBones.Count];
        ModelPose.Evaluate(recipe, kind, t, pose);
        return pose;
    }

    private static Vector3 Rot(BonePose[] pose, ModelBone bone) => pose[(int)bone].Rotation;

    /// <summary>
    /// Case counts: "Run" gives Run but "run" gives Rest, the fallback for a state with no pose of
    /// its own.
    /// </summary>
    [Theory]
    [InlineData("Idle", PoseKind.Idle)]
    [InlineData("Run", PoseKind.Run)]
    [InlineData("Attack", PoseKind.Attack)]
    [InlineData("Skill1", PoseKind.Skill1)]
    [InlineData("Skill4", PoseKind.Skill4)]
    [InlineData("Win", PoseKind.Win)]
    [InlineData("Lose", PoseKind.Lose)]
    [InlineData("Dance", PoseKind.Rest)]
    [InlineData("run", PoseKind.Rest)]
    public void Animator_states_choose_poses_by_exact_name(string state, PoseKind expected) =>
        Assert.Equal(expected, ModelPose.KindOf(AnimatorNames.Id(state)));

    [Fact]
    public void Walk_swings_legs_against_each_other_and_arms_against_the_legs()
    {
        // A quarter of the loop is the peak of the swing, so the legs stand at plus and minus the
        // full angle. A positive X turn takes a hanging limb back, towards −Z; a negative one
        // takes it forward.
        var quarter = Pose(Soldier, PoseKind.Run, 0.25f);
        Assert.Equal(ModelPose.WalkLegSwing, Rot(quarter, ModelBone.LegLeft).X, 3);
        Assert.Equal(-ModelPose.WalkLegSwing, Rot(quarter, ModelBone.LegRight).X, 3);
        Assert.True(Rot(quarter, ModelBone.ArmLeft).X < 0, "the left arm swings forward while the left leg swings back");
        Assert.True(Rot(quarter, ModelBone.ArmRight).X > 0);

        var threeQuarters = Pose(Soldier, PoseKind.Run, 0.75f);
        Assert.Equal(-ModelPose.WalkLegSwing, Rot(threeQuarters, ModelBone.LegLeft).X, 3);
        // Mid-stride the body is at its lowest, a step later at its highest.
        Assert.True(Pose(Soldier, PoseKind.Run, 0.25f)[(int)ModelBone.Body].Offset.Y > Pose(Soldier, PoseKind.Run, 0f)[(int)ModelBone.Body].Offset.Y);
    }

    [Theory]
    [InlineData(PoseKind.Idle, 0.3f)]
    [InlineData(PoseKind.Run, 0.1f)]
    [InlineData(PoseKind.Win, 0.6f)]
    public void Looping_poses_repeat_every_whole_loop(PoseKind kind, float t)
    {
        var first = Pose(Soldier, kind, t);
        // Two whole loops later. Rotations get the wider tolerance because they are degrees, much
        // larger numbers than the offsets, and lose more to rounding.
        var third = Pose(Soldier, kind, t + 2f);
        for (int b = 0; b < ModelBones.Count; b++)
        {
            Assert.True(Vector3.Distance(first[b].Rotation, third[b].Rotation) < 1e-2f, $"{kind} {(ModelBone)b}");
            Assert.True(Vector3.Distance(first[b].Offset, third[b].Offset) < 1e-4f, $"{kind} {(ModelBone)b}");
        }
    }

    [Theory]
    [InlineData(PoseKind.Attack)]
    [InlineData(PoseKind.Skill1)]
    [InlineData(PoseKind.Skill2)]
    [InlineData(PoseKind.Skill3)]
    [InlineData(PoseKind.Skill4)]
    public void One_shot_moves_start_and_end_at_rest_and_hold_past_the_end(PoseKind kind)
    {
        // 1.7 tells holding from looping: a looping move would be at 0.7 there, in the middle of
        // its motion.
        foreach (var t in new[] { 0f, 1f, 1.7f })
        {
            var pose = Pose(Soldier, kind, t);
            for (int b = 0; b < ModelBones.Count; b++)
            {
                // A whole turn (the spin) is back at rest too.
                var r = pose[b].Rotation;
                // Compared as orientations, because Euler angles of 360 and 0 differ as numbers
                // while their quaternions turn a point to the same place.
                var angle = MathX.Angle(MathX.Euler(r), Quaternion.Identity);
                Assert.True(angle < 0.5f, $"{kind} at {t}: {(ModelBone)b} turned {angle} ({r})");
                Assert.True(pose[b].Offset.Length() < 1e-3f, $"{kind} at {t}: {(ModelBone)b} moved");
            }
        }
        var middle = Pose(Soldier, kind, 0.45f);
        // Without this a pose that never moves would pass. Some bone must be turned by more than
        // 20 degrees or shifted by more than 0.05 midway.
        Assert.Contains(middle, p => p.Rotation.Length() > 20f || p.Offset.Length() > 0.05f);
    }

    [Fact]
    public void Attack_raises_the_weapon_arm_overhead_then_strikes_down_in_front()
    {
        // The lower end of the right arm: centre 1.07 less half its length of 0.5.
        var hand = new Vector3(0.29f, 0.82f, 0);
        var windup = TestRecipes.PointOn(Soldier, ModelBone.ArmRight, hand, PoseKind.Attack, 0.35f);
        var strike = TestRecipes.PointOn(Soldier, ModelBone.ArmRight, hand, PoseKind.Attack, 0.55f);
        var shoulder = Soldier.Pivot(ModelBone.ArmRight);
        Assert.True(windup.Y > shoulder.Y, "the hand is above the shoulder at the top of the wind-up");
        Assert.True(strike.Y < windup.Y && strike.Z > 0.2f, "the strike ends low in front");
        // The weapon follows the hand.
        var tipRest = new Vector3(0.29f, 0.82f, 0.69f);
        // The far end of the weapon box, 0.38 + 0.62 / 2 = 0.69 forward. It is carried by the
        // Weapon bone, so it rises only if that bone takes over the arm's turn.
        var tip = TestRecipes.PointOn(Soldier, ModelBone.Weapon, tipRest, PoseKind.Attack, 0.35f);
        Assert.True(tip.Y > shoulder.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lose_falls_over_and_lies_on_the_ground(bool mounted)
    {
        var recipe = mounted ? Rider : Soldier;
        // Time 0 of the fall is still upright, so the highest corner equals the recipe's height:
        // 1.65 for the soldier, 2.01 for the rider.
        var standing = TestRecipes.Corners(recipe, PoseKind.Lose, 0f);
        Assert.Equal(recipe.Height, standing.Max(c => c.Y), 3);

        // Time 3 checks that the body stays down after the move has ended.
        foreach (var t in new[] { 1f, 3f })
        {
            var lying = TestRecipes.Corners(recipe, PoseKind.Lose, t);
            var low = lying.Min(c => c.Y);
            var high = lying.Max(c => c.Y);
            Assert.True(low > -0.05f, $"sinks {low} into the ground");
            // The limit is about 0.91 for the soldier and 1.11 for the rider, which leaves room
            // for the thickness of the lying parts.
            Assert.True(high < recipe.Height * 0.55f, $"still {high} high");
        }
        if (!mounted)
        {
            // Front and back of the soldier's head, whose radius is 0.15. A quarter turn backwards
            // about the feet takes height 1.5 to a Z near −1.5, hence the limit of −1 below.
            var head = TestRecipes.PointOn(recipe, ModelBone.Head, new Vector3(0, 1.5f, 0.15f), PoseKind.Lose, 1f);
            var backOfHead = TestRecipes.PointOn(recipe, ModelBone.Head, new Vector3(0, 1.5f, -0.15f), PoseKind.Lose, 1f);
            Assert.True(head.Y > backOfHead.Y, "on its back, face up");
            Assert.True(head.Z < -1f, "fallen backwards");
        }
    }

    [Fact]
    public void The_fall_accelerates_to_the_ground_bounces_and_settles()
    {
        Assert.Equal(0f, ModelPose.FallAngle(0f));
        // A steady fall would have reached about 32.7 degrees by 0.2.
        Assert.True(ModelPose.FallAngle(0.2f) < 90f * 0.2f / 0.55f, "slower than linear at first");
        Assert.Equal(90f, ModelPose.FallAngle(0.55f), 3);
        // Between the first impact at 0.55 and rest at 0.8 the body lifts off again, so the angle
        // dips below 90.
        Assert.True(ModelPose.FallAngle(0.67f) < 90f);
        Assert.Equal(90f, ModelPose.FallAngle(0.8f));
    }

    [Fact]
    public void Mounted_run_gallops_the_mount_and_keeps_the_rider_on_it()
    {
        var pose = Pose(Rider, PoseKind.Run, 0.25f);
        Assert.NotEqual(0f, Rot(pose, ModelBone.MountLegFrontLeft).X);
        // The rider sits, so his own legs must not walk while the mount's legs swing.
        Assert.Equal(0f, Rot(pose, ModelBone.LegLeft).X);
        // The rider's body moves with the mount.
        var seat = new Vector3(0, 1.3f, 0);
        // One rest point carried by two bones. If the body ignored the mount's motion, the two
        // results would drift apart.
        var riderAt = TestRecipes.PointOn(Rider, ModelBone.Body, seat, PoseKind.Run, 0.5f);
        var mountAt = TestRecipes.PointOn(Rider, ModelBone.Mount, seat, PoseKind.Run, 0.5f);
        Assert.True(Vector3.Distance(riderAt, mountAt) < 0.05f);
    }

    [Fact]
    public void Rest_and_unknown_times_leave_the_model_as_built()
    {
        foreach (var t in new[] { 0f, float.NaN, float.PositiveInfinity })
        {
            var pose = Pose(Soldier, PoseKind.Rest, t);
            // A default BonePose, with no turn and no offset, is the rest pose.
            Assert.All(pose, p => Assert.Equal(default, p));
        }
        // A time that is not a number must not spread into the rotations, or from there into the
        // matrices built from them.
        Assert.All(Pose(Soldier, PoseKind.Run, float.NaN), p => Assert.True(float.IsFinite(p.Rotation.X)));
    }
}
