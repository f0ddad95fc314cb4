using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// The pose curves of procedural models: which pose an animator state shows, each bone's rotation and offset for a
/// pose at a normalised time, and the model-space bone matrices that result. Looping poses repeat every whole unit
/// of normalised time; one-shot poses (attack, skills, lose) hold their last pose past 1.
/// </summary>
public static class ModelPose
{
    private static readonly int IdleId = AnimatorNames.Id("Idle");
    private static readonly int RunId = AnimatorNames.Id("Run");
    private static readonly int AttackId = AnimatorNames.Id("Attack");
    private static readonly int Skill1Id = AnimatorNames.Id("Skill1");
    private static readonly int Skill2Id = AnimatorNames.Id("Skill2");
    private static readonly int Skill3Id = AnimatorNames.Id("Skill3");
    private static readonly int Skill4Id = AnimatorNames.Id("Skill4");
    private static readonly int WinId = AnimatorNames.Id("Win");
    private static readonly int LoseId = AnimatorNames.Id("Lose");

    /// <summary>Swing of the legs in a walk, in degrees either side.</summary>
    public const float WalkLegSwing = 32f;
    public const float WalkArmSwing = 26f;
    public const float GallopLegSwing = 36f;

    /// <summary>The pose an animator state shows: states named Idle, Run, Attack, Skill1–4, Win and Lose; others rest.</summary>
    public static PoseKind KindOf(int stateId)
    {
        if (stateId == RunId) return PoseKind.Run;
        if (stateId == IdleId) return PoseKind.Idle;
        if (stateId == AttackId) return PoseKind.Attack;
        if (stateId == LoseId) return PoseKind.Lose;
        if (stateId == WinId) return PoseKind.Win;
        if (stateId == Skill1Id) return PoseKind.Skill1;
        if (stateId == Skill2Id) return PoseKind.Skill2;
        if (stateId == Skill3Id) return PoseKind.Skill3;
        if (stateId == Skill4Id) return PoseKind.Skill4;
        return PoseKind.Rest;
    }

    public static bool Loops(PoseKind kind) => kind is PoseKind.Idle or PoseKind.Run or PoseKind.Win;

    /// <summary>Fills <paramref name="pose"/> (one entry per bone) for a pose of the recipe at a normalised time.</summary>
    public static void Evaluate(ModelRecipe recipe, PoseKind kind, float normalizedTime, Span<BonePose> pose)
    {
        if (pose.Length < ModelBones.Count) throw new ArgumentException("the pose needs one entry per bone", nameof(pose));
        pose[..ModelBones.Count].Clear();
        float t = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        t = Loops(kind) ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        float h = recipe.Height > 0 ? recipe.Height : 1f;
        bool mounted = recipe.HasMount;
        switch (kind)
        {
            case PoseKind.Idle: Idle(pose, t, h, mounted, recipe.Style); break;
            case PoseKind.Run:
                if (recipe.Style == PoseStyle.Launch) Roll(pose, t);
                else if (mounted) Gallop(pose, t, h);
                else Walk(pose, t, h);
                break;
            case PoseKind.Attack:
                switch (recipe.Style)
                {
                    case PoseStyle.Thrust: Thrust(pose, t, h, mounted); break;
                    case PoseStyle.Draw: Draw(pose, t); break;
                    case PoseStyle.Cast: CastStaff(pose, t, h); break;
                    case PoseStyle.Launch: Throw(pose, t); break;
                    default: Attack(pose, t); break;
                }
                break;
            case PoseKind.Skill1: Slam(pose, t, h); break;
            case PoseKind.Skill2: Spin(pose, t); break;
            case PoseKind.Skill3: Cast(pose, t); break;
            case PoseKind.Skill4: Lunge(pose, t, h); break;
            case PoseKind.Win: Cheer(pose, t, h, mounted); break;
            case PoseKind.Lose: if (recipe.Style == PoseStyle.Launch) Collapse(pose, t); else Fall(pose, t, recipe, mounted); break;
        }
    }

    /// <summary>
    /// Model-space bone matrices from a pose: each bone turns about its joint, moves by its offset, then follows its
    /// parent (row-vector convention: a point p goes to p × bones[b]).
    /// </summary>
    public static void BoneMatrices(ModelRecipe recipe, ReadOnlySpan<BonePose> pose, Span<Matrix4x4> bones)
    {
        for (int b = 0; b < ModelBones.Count; b++)
        {
            var bp = pose[b];
            Matrix4x4 local;
            if (bp.Rotation == Vector3.Zero) local = Matrix4x4.CreateTranslation(bp.Offset);
            else
            {
                var pivot = recipe.Pivot((ModelBone)b);
                local = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateFromQuaternion(MathX.Euler(bp.Rotation))
                      * Matrix4x4.CreateTranslation(pivot + bp.Offset);
            }
            bones[b] = b == 0 ? local : local * bones[(int)ModelBones.Parent((ModelBone)b)];
        }
    }

    // ---- curves (positive X turns a hanging limb backwards and pitches the body forward) ----

    private static float Wave(float t) => MathF.Sin(2 * MathF.PI * t);

    private static float Smooth(float edge0, float edge1, float x)
    {
        var u = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return u * u * (3 - 2 * u);
    }

    /// <summary>Rises over the first 30 %, holds, falls over the last 25 %.</summary>
    private static float Bump(float t) => Smooth(0f, 0.3f, t) * (1 - Smooth(0.75f, 1f, t));

    private static void Set(Span<BonePose> pose, ModelBone bone, float x, float y = 0, float z = 0) => pose[(int)bone].Rotation = new Vector3(x, y, z);
    private static void Move(Span<BonePose> pose, ModelBone bone, float x, float y, float z) => pose[(int)bone].Offset = new Vector3(x, y, z);

    private static void Idle(Span<BonePose> pose, float t, float h, bool mounted, PoseStyle style)
    {
        var breath = Wave(t);
        Move(pose, ModelBone.Body, 0, 0.006f * h * (breath + 1), 0);
        if (style == PoseStyle.Launch) return;
        Set(pose, ModelBone.Head, 2f * breath);
        Set(pose, ModelBone.ArmLeft, 0, 0, -(3 + 2 * breath));
        Set(pose, ModelBone.ArmRight, 0, 0, 3 + 2 * breath);
        if (mounted) Set(pose, ModelBone.Mount, 1.5f * breath);
    }

    private static void Walk(Span<BonePose> pose, float t, float h)
    {
        var s = Wave(t);
        Set(pose, ModelBone.LegLeft, WalkLegSwing * s);
        Set(pose, ModelBone.LegRight, -WalkLegSwing * s);
        Set(pose, ModelBone.ArmLeft, -WalkArmSwing * s);
        Set(pose, ModelBone.ArmRight, WalkArmSwing * 0.6f * s);
        Set(pose, ModelBone.Body, 6f);
        // Two steps per stride: the body rises twice.
        Move(pose, ModelBone.Body, 0, 0.035f * h * (1 - MathF.Cos(4 * MathF.PI * t)) / 2, 0);
    }

    private static void Gallop(Span<BonePose> pose, float t, float h)
    {
        var s = Wave(t);
        var lag = MathF.Sin(2 * MathF.PI * t + 0.7f);
        Set(pose, ModelBone.MountLegFrontLeft, GallopLegSwing * s);
        Set(pose, ModelBone.MountLegFrontRight, GallopLegSwing * lag);
        Set(pose, ModelBone.MountLegBackLeft, -GallopLegSwing * s);
        Set(pose, ModelBone.MountLegBackRight, -GallopLegSwing * lag);
        Set(pose, ModelBone.Mount, 4f * s);
        Move(pose, ModelBone.Mount, 0, 0.03f * h * (1 - MathF.Cos(2 * MathF.PI * t)) / 2, 0);
        Set(pose, ModelBone.Body, 5f);
        Set(pose, ModelBone.ArmLeft, -10f - 6f * s);
        Set(pose, ModelBone.ArmRight, -10f + 6f * s);
    }

    private static void Attack(Span<BonePose> pose, float t)
    {
        // Wind up overhead, strike down to the front, recover.
        float windup = Smooth(0f, 0.35f, t), strike = Smooth(0.35f, 0.55f, t), recover = Smooth(0.55f, 1f, t);
        float arm = -150f * windup + 100f * strike + 50f * recover;
        Set(pose, ModelBone.ArmRight, arm);
        Set(pose, ModelBone.Weapon, -25f * windup + 25f * strike);
        Set(pose, ModelBone.Body, 8f * strike * (1 - recover), -18f * windup * (1 - strike) + 14f * strike * (1 - recover));
        Set(pose, ModelBone.ArmLeft, -30f * windup * (1 - recover));
        var stance = windup * (1 - recover);
        Set(pose, ModelBone.LegLeft, -12f * stance);
        Set(pose, ModelBone.LegRight, 10f * stance);
    }

    /// <summary>Draws back, then drives the spear or lance forward and pulls it back.</summary>
    private static void Thrust(Span<BonePose> pose, float t, float h, bool mounted)
    {
        float windup = Smooth(0f, 0.35f, t), strike = Smooth(0.35f, 0.5f, t), recover = Smooth(0.6f, 1f, t);
        float reach = -0.12f * windup + 0.36f * strike - 0.24f * recover;
        Move(pose, ModelBone.Weapon, 0, 0, reach * h);
        Set(pose, ModelBone.ArmRight, -20f * windup - 20f * strike + 40f * recover);
        Set(pose, ModelBone.Body, 10f * strike * (1 - recover), -12f * windup * (1 - strike));
        if (mounted) return;
        var lunge = strike * (1 - recover);
        Set(pose, ModelBone.LegLeft, -24f * lunge);
        Set(pose, ModelBone.LegRight, 16f * lunge);
        Move(pose, ModelBone.Root, 0, 0, 0.08f * h * lunge);
    }

    /// <summary>Raises the bow at arm's length, draws side-on, looses and lowers it.</summary>
    private static void Draw(Span<BonePose> pose, float t)
    {
        float raise = Smooth(0f, 0.3f, t), loose = Smooth(0.6f, 0.68f, t), lower = Smooth(0.7f, 1f, t);
        float up = raise * (1 - lower);
        Set(pose, ModelBone.ArmLeft, -88f * up);
        // The drawing arm comes up with the bow and snaps back when the arrow goes.
        Set(pose, ModelBone.ArmRight, -80f * up + 35f * loose * (1 - lower), 0, -18f * up);
        Set(pose, ModelBone.Body, 0, -22f * up);
        Set(pose, ModelBone.Head, 0, 18f * up);
    }

    /// <summary>Raises the staff forward, leans into the cast and lowers it.</summary>
    private static void CastStaff(Span<BonePose> pose, float t, float h)
    {
        float raise = Smooth(0f, 0.4f, t), release = Smooth(0.45f, 0.6f, t), lower = Smooth(0.65f, 1f, t);
        float up = raise * (1 - lower);
        Set(pose, ModelBone.ArmRight, -130f * up + 40f * release * (1 - lower));
        Set(pose, ModelBone.ArmLeft, -70f * up, 0, 12f * up);
        Set(pose, ModelBone.Body, -8f * raise * (1 - release) + 10f * release * (1 - lower));
        Move(pose, ModelBone.Root, 0, 0.05f * h * MathF.Sin(MathF.PI * Smooth(0.3f, 0.7f, t)), 0);
    }

    /// <summary>A machine's throw: the arm swings up and over from its cocked rest, then is winched back down.</summary>
    private static void Throw(Span<BonePose> pose, float t)
    {
        float strike = Smooth(0.2f, 0.4f, t), recover = Smooth(0.55f, 1f, t);
        Set(pose, ModelBone.Weapon, 110f * strike * (1 - recover));
        Set(pose, ModelBone.Body, -4f * strike * (1 - Smooth(0.4f, 0.6f, t)));
    }

    /// <summary>A machine on the move: both axles (the legs) turn a full circle per loop.</summary>
    private static void Roll(Span<BonePose> pose, float t)
    {
        Set(pose, ModelBone.LegLeft, 360f * t);
        Set(pose, ModelBone.LegRight, 360f * t);
        Set(pose, ModelBone.Body, 1.5f * Wave(2 * t));
    }

    private static void Slam(Span<BonePose> pose, float t, float h)
    {
        float up = Smooth(0f, 0.4f, t), down = Smooth(0.4f, 0.6f, t), back = Smooth(0.6f, 1f, t);
        float arms = -170f * up + 110f * down + 60f * back;
        Set(pose, ModelBone.ArmLeft, arms);
        Set(pose, ModelBone.ArmRight, arms);
        Set(pose, ModelBone.Body, -10f * up * (1 - down) + 22f * down * (1 - back));
        Move(pose, ModelBone.Root, 0, 0.12f * h * MathF.Sin(MathF.PI * Smooth(0.2f, 0.55f, t)), 0);
    }

    private static void Spin(Span<BonePose> pose, float t)
    {
        var spread = MathF.Sin(MathF.PI * t);
        Set(pose, ModelBone.Root, 0, 360f * Smooth(0f, 1f, t));
        Set(pose, ModelBone.ArmLeft, 0, 0, -80f * spread);
        Set(pose, ModelBone.ArmRight, 0, 0, 80f * spread);
    }

    private static void Cast(Span<BonePose> pose, float t)
    {
        var b = Bump(t);
        Set(pose, ModelBone.ArmLeft, -100f * b, 0, 10f * b);
        Set(pose, ModelBone.ArmRight, -100f * b, 0, -10f * b);
        Set(pose, ModelBone.Body, -8f * b);
        Set(pose, ModelBone.Head, -10f * b);
    }

    private static void Lunge(Span<BonePose> pose, float t, float h)
    {
        var b = Bump(t);
        Move(pose, ModelBone.Root, 0, 0, 0.3f * h * b);
        Set(pose, ModelBone.ArmRight, -90f * b);
        Set(pose, ModelBone.Body, 15f * b);
        Set(pose, ModelBone.LegLeft, -35f * b);
        Set(pose, ModelBone.LegRight, 25f * b);
    }

    private static void Cheer(Span<BonePose> pose, float t, float h, bool mounted)
    {
        var wave = MathF.Sin(4 * MathF.PI * t);
        Set(pose, ModelBone.ArmLeft, -160f, 0, -15f - 10f * wave);
        Set(pose, ModelBone.ArmRight, -160f + 10f * wave, 0, 15f);
        Set(pose, ModelBone.Head, -10f);
        if (mounted) Set(pose, ModelBone.Mount, -6f * MathF.Abs(Wave(t)));
        else Move(pose, ModelBone.Root, 0, 0.12f * h * MathF.Abs(Wave(t)), 0);
    }

    /// <summary>Falling time: 55 % of the clip to hit the ground (accelerating), a small bounce, then lying still.</summary>
    internal static float FallAngle(float t)
    {
        const float hit = 0.55f, settle = 0.8f;
        if (t <= hit) { var a = t / hit; return 90f * a * a; }
        if (t < settle) return 90f - 8f * MathF.Sin(MathF.PI * (t - hit) / (settle - hit));
        return 90f;
    }

    /// <summary>A machine wrecked: it slumps onto one side, its arm drops and one axle gives way.</summary>
    private static void Collapse(Span<BonePose> pose, float t)
    {
        var down = FallAngle(t) / 90f;
        Set(pose, ModelBone.Root, 0, 0, -16f * down);
        Move(pose, ModelBone.Root, 0, -0.02f * down, 0);
        Set(pose, ModelBone.Weapon, -25f * down);
        Set(pose, ModelBone.LegLeft, 0, 0, 40f * down);
    }

    private static void Fall(Span<BonePose> pose, float t, ModelRecipe recipe, bool mounted)
    {
        var angle = FallAngle(t);
        var lying = angle / 90f;
        if (mounted)
        {
            // Tips over onto its right side, lifted by its width right of centre so it rests on the ground.
            Set(pose, ModelBone.Root, 0, 0, -angle);
            Move(pose, ModelBone.Root, 0, recipe.SideWidth * lying, 0);
        }
        else
        {
            // Falls on its back, face up, lifted by its depth behind the feet so it rests on the ground.
            Set(pose, ModelBone.Root, -angle);
            Move(pose, ModelBone.Root, 0, recipe.BackDepth * lying, 0);
        }
        var spread = Smooth(0f, 0.8f, t);
        Set(pose, ModelBone.ArmLeft, -20f * spread, 0, -60f * spread);
        Set(pose, ModelBone.ArmRight, -20f * spread, 0, 60f * spread);
        Set(pose, ModelBone.LegLeft, 0, 0, -10f * spread);
        Set(pose, ModelBone.LegRight, 0, 0, 10f * spread);
    }
}
