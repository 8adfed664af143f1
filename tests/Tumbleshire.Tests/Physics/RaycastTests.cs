/*
 * Tests rays against the four collider shapes, first by calling a collider's own Raycast and then
 * through the scene-wide query with its layer masks. Make builds every collider at a known place
 * and size, so expected distances follow from simple arithmetic. Scene queries find new colliders
 * without a frame being stepped; only the destruction test steps one.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using PhysicsWorld = Tumbleshire.Engine.Physics.Physics;

namespace Tumbleshire.Tests.Physics;

[Collection("Engine")]
public sealed class RaycastTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a collider of the named kind; any name but plane, box or sphere gives a capsule. Box,
    /// sphere and capsule all reach 1 unit from their centre along Z.
    /// </summary>
    private static Collider Make(string kind, Vector3 at, int layer = 0)
    {
        var o = new SceneObject(kind) { Layer = layer };
        o.Transform.Position = at;
        return kind switch
        {
            "plane" => Scaled(o, new Vector3(10, 1, 10)).AddComponent<PlaneCollider>(),
            "box" => o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) }),
            "sphere" => o.AddComponent(new SphereCollider { Radius = 1 }),
            _ => o.AddComponent(new CapsuleCollider { Radius = 1, Height = 4 }),
        };
    }

    /// <summary>
    /// Returns the same object so that the scaling can be chained inside the switch expression.
    /// </summary>
    private static SceneObject Scaled(SceneObject o, Vector3 s)
    {
        o.Transform.LocalScale = s;
        return o;
    }

    // Each shape's near surface is 1 unit in front of its centre along the ray, 4 units from the origin.
    [Theory]
    [InlineData("box", 0, 0, 5, 0, 0, -1)]
    [InlineData("sphere", 0, 0, 5, 0, 0, -1)]
    [InlineData("capsule", 0, 0, 5, 0, 0, -1)]
    [InlineData("plane", 0, -4, 0, 0, 1, 0)]
    public void A_ray_meets_each_kind_at_its_near_surface(string kind, float x, float y, float z, float nx, float ny, float nz)
    {
        var c = Make(kind, new Vector3(x, y, z));
        // The plane lies flat 4 units below the origin, so it needs a ray pointing down; the
        // others are met along Z.
        var dir = kind == "plane" ? -Vector3.UnitY : Vector3.UnitZ;
        Assert.True(c.Raycast(new Ray(Vector3.Zero, dir), 100, out var hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector3(nx, ny, nz), Round(hit.Normal));
        Assert.Same(c.Object, hit.Object);
        // The surface is 4 away, so a limit of 3.9 stops just short of it.
        Assert.False(c.Raycast(new Ray(Vector3.Zero, dir), 3.9f, out _));
        Assert.False(c.Raycast(new Ray(Vector3.Zero, -dir), 100, out _));
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_ray_that_starts_inside_a_solid_does_not_hit_it(string kind)
    {
        // The ray starts 0.2 above the centre, inside all three shapes, so the surface it leaves
        // through must not count as a hit.
        var c = Make(kind, Vector3.Zero);
        Assert.False(c.Raycast(new Ray(new Vector3(0, 0.2f, 0), Vector3.UnitX), 100, out _));
    }

    [Fact]
    public void Turned_and_scaled_boxes_and_the_capsule_ends_are_met_where_they_are()
    {
        var box = Make("box", new Vector3(0, 0, 10));
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        box.Transform.LocalScale = new Vector3(1, 1, 1);
        Assert.True(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100, out var hit));
        // Turned by 45 degrees, the 2 by 2 box points an edge at the ray. That edge is half the
        // diagonal, √2, before the centre, so the hit is at about 8.586.
        Assert.Equal(10 - MathF.Sqrt(2), hit.Distance, 3);

        // Shares its place with the box, which does not matter because the ray is cast at this
        // collider alone.
        var capsule = Make("capsule", new Vector3(0, 0, 10));
        // Straight down onto the top cap: the segment ends 1 below the top at y = 1, so the top is y = 2.
        Assert.True(capsule.Raycast(new Ray(new Vector3(0, 10, 10), -Vector3.UnitY), 100, out var top));
        Assert.Equal(8f, top.Distance, 3);
    }

    [Fact]
    public void A_finite_plane_is_missed_outside_its_square_and_an_infinite_one_is_not()
    {
        var plane = (PlaneCollider)Make("plane", Vector3.Zero);
        // Comes straight down at x = 8, beyond the edge of the finite plane.
        var wide = new Ray(new Vector3(8, 5, 0), -Vector3.UnitY);
        Assert.False(plane.Raycast(wide, 100, out _));
        plane.Infinite = true;
        Assert.True(plane.Raycast(wide, 100, out var hit));
        Assert.Equal(new Vector3(8, 0, 0), Round(hit.Point));
    }

    [Fact]
    public void The_scene_cast_finds_the_nearest_collider_on_the_layers_asked_for()
    {
        var near = Make("sphere", new Vector3(0, 0, 5), layer: 3);
        var far = Make("box", new Vector3(0, 0, 10), layer: 4);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // Without a mask both are candidates, and the sphere at distance 4 wins over the box at 9.
        Assert.True(PhysicsWorld.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider);
        // The mask leaves out layer 3, so the ray passes the nearer sphere and reaches the box.
        Assert.True(PhysicsWorld.Raycast(ray, out hit, 100, Layers.Mask(4)));
        Assert.Same(far, hit.Collider);
        Assert.False(PhysicsWorld.Raycast(ray, out _, 100, Layers.None));
        // The inverted mask covers all layers except the two in use, so nothing is left to hit.
        Assert.False(PhysicsWorld.Raycast(ray, out _, 100, ~Layers.Mask(3, 4)));
        // Expects both colliders in order of distance, nearest first.
        Assert.Equal(new[] { near, far }, PhysicsWorld.RaycastAll(ray).Select(h => h.Collider));
    }

    [Fact]
    public void Switched_off_and_destroyed_colliders_take_no_part()
    {
        var c = Make("sphere", new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // Switches off the collider alone, then its whole object, and turns each back on, so a hit
        // afterwards shows that both states are reversible.
        c.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(ray, out _));
        c.Enabled = true;
        c.Object.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(ray, out _));
        c.Object.SetActive(true);
        Assert.True(PhysicsWorld.Raycast(ray, out _));
        SceneObject.Destroy(c.Object);
        // The query is made only after a frame has passed since Destroy.
        _host.Step();
        Assert.False(PhysicsWorld.Raycast(ray, out _));
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
