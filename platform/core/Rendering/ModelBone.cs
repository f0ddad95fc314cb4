namespace QuietLantern.Platform;

/// <summary>
/// The bones a model recipe can hang parts on. The hierarchy is fixed: Root → Mount → Body → Head, arms, legs;
/// the weapon hangs on the right arm; the mount's four legs hang on the mount.
/// </summary>
public enum ModelBone
{
    Root,
    Mount,
    Body,
    Head,
    ArmLeft,
    ArmRight,
    Weapon,
    LegLeft,
    LegRight,
    MountLegFrontLeft,
    MountLegFrontRight,
    MountLegBackLeft,
    MountLegBackRight,
}

/// <summary>The fixed bone hierarchy: parents always come before their children in enum order.</summary>
public static class ModelBones
{
    public const int Count = 13;

    private static readonly ModelBone[] Parents =
    [
        ModelBone.Root, // Root (no parent)
        ModelBone.Root, // Mount
        ModelBone.Mount, // Body
        ModelBone.Body, // Head
        ModelBone.Body, // ArmLeft
        ModelBone.Body, // ArmRight
        ModelBone.ArmRight, // Weapon
        ModelBone.Body, // LegLeft
        ModelBone.Body, // LegRight
        ModelBone.Mount, ModelBone.Mount, ModelBone.Mount, ModelBone.Mount,
    ];

    /// <summary>The parent bone; the root is its own parent.</summary>
    public static ModelBone Parent(ModelBone bone) => Parents[(int)bone];
}
