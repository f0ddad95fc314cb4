/*
 * Checks RenderSpace, which mirrors the world's Z axis to go from left-handed to right-handed
 * space. The tests cover the mirror on rotations, on whole transforms compared with mirrored
 * points, and on instance matrices repacked by column with a colour inside.
 */
using System.Numerics;

namespace QuietLantern.Platform.Tests.Rendering;

public class RenderSpaceTests
{
    /// <summary>
    /// Each row holds Euler angles, a point and where it is drawn. With a yaw of 180, (0, 0, 1)
    /// turns to (0, 0, −1) and the mirror brings it back to (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, -1f)] // forward becomes −Z
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)] // a quarter turn right faces +X in both spaces
    [InlineData(0f, 180f, 0f, 0f, 0f, 1f, 0f, 0f, 1f)] // turned round faces the camera side
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)] // pitching down by 90 looks at the ground
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)] // rolling: right turns to up
    public void Rotations_keep_their_meaning_after_the_mirror(float ex, float ey, float ez, float px, float py, float pz, float rx, float ry, float rz)
    {
        var m = Matrix4x4.CreateFromQuaternion(MathX.Euler(ex, ey, ez));
        var drawn = Vector3.Transform(new Vector3(px, py, pz), RenderSpace.ToRightHanded(m));
        Assert.True(Vector3.Distance(new Vector3(rx, ry, rz), drawn) < 1e-5f, $"got {drawn}");
    }

    [Theory]
    [InlineData(10f, 35f, -20f, 2f, 3f, 4f)]
    [InlineData(-90f, 180f, 0f, -1f, 0f, 5f)]
    public void The_mirror_comes_after_the_whole_transform(float ex, float ey, float ez, float tx, float ty, float tz)
    {
        // Numerics multiplies row vectors, so this scales, then turns, then moves. Uneven scales
        // expose a mirror applied at the wrong step.
        var m = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(MathX.Euler(ex, ey, ez)) * Matrix4x4.CreateTranslation(tx, ty, tz);
        var p = new Vector3(0.3f, -0.7f, 1.1f);
        var expected = RenderSpace.ToRightHanded(Vector3.Transform(p, m));
        Assert.True(Vector3.Distance(expected, Vector3.Transform(p, RenderSpace.ToRightHanded(m))) < 1e-4f);
        // The scales give 6, the rotation 1 and the mirror −1, so the determinant is about −6.
        Assert.True(RenderSpace.ToRightHanded(m).GetDeterminant() < 0, "the mirror reverses winding");
    }

    [Fact]
    public void Packed_instances_reach_the_column_layout_with_colour_in_the_fourth_row()
    {
        var m = MathX.Euler(0, 30, 0) is var q ? Matrix4x4.CreateFromQuaternion(q) * Matrix4x4.CreateTranslation(1, 2, 3) : default;
        // The fourth column is constant in a plain transform, so it can carry the instance colour.
        m.M14 = 0.1f; m.M24 = 0.2f; m.M34 = 0.3f; m.M44 = 0.4f;
        var gpu = new Matrix4x4[1];
        RenderSpace.ToRightHandedColumnMajor([m], gpu);
        var g = gpu[0];
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(g.M41, g.M42, g.M43, g.M44));
        // The translation moves from the fourth row to the fourth column with its Z negated, while
        // the colour above comes through unmirrored.
        Assert.Equal(new Vector3(1, 2, -3), new Vector3(g.M14, g.M24, g.M34));
    }
}
