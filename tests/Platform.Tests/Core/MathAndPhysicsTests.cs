/*
 * Pins down the engine's rotation convention, parent and child poses, collider queries and camera
 * projection with small numbers that can be checked by hand. The physics tests place boxes on or
 * near the Z axis, cast from the origin and identify hits by object name; they never step the
 * host, so changes to layers, activity or colliders must reach the next query at once. Rotated or
 * projected positions are compared within a tolerance, to allow for rounding.
 */
using System.Numerics;
using QuietLantern.Platform;

namespace QuietLantern.Platform.Tests.Core;

[Collection(EngineCollection.Name)]
public class MathAndPhysicsTests
{
    public static TheoryData<Vector3, Vector3, Vector3> EulerCases => new()
    {
        // euler, vector, expected
        { new(0, 180, 0), Vector3.UnitZ, -Vector3.UnitZ },
        { new(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new(-90, 180, 0), Vector3.UnitZ, Vector3.UnitY },
        { new(-90, 180, 0), Vector3.UnitY, Vector3.UnitZ },
        { new(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // Z applies first, then X, then Y.
        { new(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_turn_vectors_by_the_engine_convention(Vector3 euler, Vector3 v, Vector3 expected)
    {
        // For (90, 90, 0) and UnitY, the X turn takes Y to Z, then the Y turn takes Z to X. In the
        // other order the Y turn would leave UnitY as it is and the result would be UnitZ, so this
        // case tells the two orders apart.
        var r = Vector3.Transform(v, MathX.Euler(euler));
        Assert.True(Vector3.Distance(r, expected) < 1e-5f, $"{r} != {expected}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(45, 0, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathX.Euler(x, y, z);
        // Rotations are compared instead of angles, because different triples can name the same
        // turn, as 350 and -10 do.
        var back = MathX.Euler(MathX.ToEuler(q));
        Assert.True(MathX.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Child_world_pose_follows_its_parent()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's 90 degree turn takes local Z to world X, so the offset of 2 adds to 10 and
        // gives 12.
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-5f);
        // Detaching with true must rewrite the local pose to keep the world position; otherwise
        // the child would jump to (0, 0, 2).
        child.Transform.SetParent(null, true);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-5f);
    }

    private static GameObject Box(string name, Vector3 at, int layer, Vector3? size = null)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        // Size is the full edge length, centred on the object, so the default reaches 0.5 each
        // way.
        go.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return go;
    }

    [Fact]
    public void Ray_cast_hits_the_nearest_collider_of_the_mask_only()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        Box("near-other-layer", new Vector3(0, 0, 2), layer: 3);
        Box("middle", new Vector3(0, 0, 5), layer: 8);
        Box("far", new Vector3(0, 0, 9), layer: 8);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100, Physics.LayerBit(8)));
        Assert.Equal("middle", hit.GameObject.Name);
        // The box centred at 5 has its near face at 4.5, and the distance is measured to that
        // face.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("near-other-layer", hit.GameObject.Name);
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, out _));
        var all = Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), 100, Physics.LayerBit(8));
        Assert.Equal(["middle", "far"], all.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void A_masked_ray_cast_sees_colliders_that_change_layer_come_or_go_after_an_earlier_cast()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var mask = Physics.LayerBit(8);
        var near = Box("near", new Vector3(0, 0, 2), layer: 3);
        Box("far", new Vector3(0, 0, 9), layer: 8);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100, mask));
        Assert.Equal("far", hit.GameObject.Name);
        // A list of layer 8 colliders kept from the cast above would miss this change; near now
        // lies before far.
        near.Layer = 8;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100, mask));
        Assert.Equal("near", hit.GameObject.Name);
        near.SetActive(false);
        Box("middle", new Vector3(0, 0, 5), layer: 8);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100, mask));
        Assert.Equal("middle", hit.GameObject.Name);
    }

    [Fact]
    public void A_disabled_or_inactive_collider_is_not_hit()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        var a = Box("a", new Vector3(0, 0, 3), 0);
        a.GetComponent<BoxCollider>()!.Enabled = false;
        var b = Box("b", new Vector3(0, 0, 6), 0);
        b.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        b.SetActive(true);
        // The nearer box, a, still has its collider disabled, so the ray goes on to b at 6.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("b", hit.GameObject.Name);
    }

    [Fact]
    public void Box_cast_all_returns_every_collider_along_the_sweep()
    {
        using var host = new HeadlessHost();
        host.EmptyScene();
        Box("beside-left", new Vector3(-0.9f, 0, 4), 0, new Vector3(0.5f));
        Box("ahead", new Vector3(0, 0, 8), 0);
        Box("beside-right", new Vector3(0.9f, 0, 12), 0, new Vector3(0.5f));
        Box("out-of-reach", new Vector3(3, 0, 6), 0);
        Box("behind", new Vector3(0, 0, -3), 0);
        // The second argument holds half extents: reaching 0.75 to each side, the sweep meets the
        // side boxes, whose inner edges lie at 0.65, but not the one that starts at 2.5. Read as
        // full widths it would reach only 0.375 and miss them.
        var hits = Physics.BoxCastAll(Vector3.Zero, new Vector3(0.75f, 0.5f, 0.5f), Vector3.UnitZ, Quaternion.Identity, 20);
        Assert.Equal(["beside-left", "ahead", "beside-right"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void Screen_points_and_rays_agree_with_world_to_screen()
    {
        using var host = new HeadlessHost(540, 960);
        host.EmptyScene();
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 10, -10);
        cam.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        var world = new Vector3(2, 0, 3);
        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The ray through the projected point passes through the world point.
        var toPoint = world - ray.Origin;
        // Distance of the world point along the ray; GetPoint at that distance lands on the point
        // only if the ray passes through it.
        var along = Vector3.Dot(toPoint, Vector3.Normalize(ray.Direction));
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        // Takes the whole screen value, not just X and Y, so that one point comes back instead of
        // a ray.
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(back, world) < 1e-3f);
        // Centre of the screen is straight ahead.
        var centre = cam.WorldToScreenPoint(cam.Transform.Position + cam.Transform.Forward * 5);
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
    }
}
