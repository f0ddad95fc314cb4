using System.Drawing;
using System.Numerics;

namespace QuietLantern.Platform;

/// <summary>
/// One shape of a model recipe, in model space at rest (feet at the origin, facing +Z): its bone, the centre offset,
/// the size along each axis, a rotation in Euler degrees, and where its colour comes from.
/// </summary>
public readonly record struct ModelPiece(
    ModelShape Shape,
    ModelBone Bone,
    Vector3 Offset,
    Vector3 Size,
    Vector3 Rotation,
    ColorSlot Slot,
    Color Color)
{
    /// <summary>Scale, then rotation, then offset: the part's matrix in model space at rest.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(MathX.Euler(Rotation)) * Matrix4x4.CreateTranslation(Offset);
}
