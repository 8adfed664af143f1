/*
 * Moves a CharacterController against simple colliders and checks where it stops, which flags it
 * returns and whom it reports touching. The constructor builds a floor at height 0 and a body 3
 * units above it, and a Listener on the body writes the name of each object hit into a list shared
 * with the tests. Movement happens inside Move itself, so the tests step no further frames.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Tests.Physics;

[Collection("Engine")]
public sealed class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CharacterController _cc;
    private readonly List<string> _touched = new();

    private sealed class Listener : Component, IControllerColliderHitHandler
    {
        public List<string> Touched { get; init; } = new();
        public void OnControllerColliderHit(ControllerColliderHit hit) => Touched.Add(hit.Object.Name);
    }

    public CharacterControllerTests()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new Vector3(50, 1, 50);
        floor.AddComponent<PlaneCollider>();
        var body = new SceneObject("Body");
        body.Transform.Position = new Vector3(0, 3, 0);
        // With its centre 1 up and a height of 2, the capsule's feet are at the object's position,
        // so standing on the floor means y = 0.
        _cc = body.AddComponent(new CharacterController { Radius = 0.5f, Height = 2, Center = new Vector3(0, 1, 0) });
        body.AddComponent(new Listener { Touched = _touched });
        // Its own collider (for rays at the character) is no obstacle to it.
        body.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2, Center = new Vector3(0, 1, 0) });
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Falling_onto_the_floor_stops_there_and_reports_ground()
    {
        Assert.False(_cc.IsGrounded);
        // Falling 3 units at 0.5 a move takes about six moves; the cap of 30 only keeps a failure
        // from looping forever.
        for (var i = 0; i < 30 && !_cc.IsGrounded; i++) _cc.Move(new Vector3(0, -0.5f, 0));
        Assert.True(_cc.IsGrounded);
        // Already on the floor, a further push down is blocked and reports nothing but the contact
        // below.
        Assert.Equal(CollisionFlags.Below, _cc.Move(new Vector3(0, -0.5f, 0)));
        Assert.Equal(0, _cc.Transform.Position.Y, 2);
        Assert.Contains("Floor", _touched);
        Assert.DoesNotContain("Body", _touched);

        // Standing still just above the floor still counts as standing on it.
        _cc.Move(Vector3.Zero);
        Assert.True(_cc.IsGrounded);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void A_solid_in_the_way_stops_the_move_at_its_surface_and_is_reported(string kind)
    {
        _cc.Transform.Position = Vector3.Zero;
        var wall = new SceneObject("Wall");
        // All three shapes have their near surface 0.5 before their centre, at z = 2.5. Less the
        // body's radius of 0.5, the move of 6 must end at z = 2.
        wall.Transform.Position = new Vector3(0, 1, 3);
        if (kind == "box") wall.AddComponent(new BoxCollider { Size = new Vector3(6, 2, 1) });
        else if (kind == "sphere") wall.AddComponent(new SphereCollider { Radius = 0.5f });
        else wall.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2 });

        var flags = _cc.Move(new Vector3(0, 0, 6));
        Assert.True((flags & CollisionFlags.Sides) != 0, flags.ToString());
        Assert.Equal(2f, _cc.Transform.Position.Z, 1);
        Assert.Contains("Wall", _touched);
    }

    [Fact]
    public void Moving_off_the_floor_upwards_leaves_the_ground()
    {
        _cc.Transform.Position = Vector3.Zero;
        // A small push down makes the contact first, so the later loss of ground is a real change.
        _cc.Move(new Vector3(0, -0.01f, 0));
        Assert.True(_cc.IsGrounded);
        _cc.Move(new Vector3(0, 1f, 0));
        Assert.False(_cc.IsGrounded);
        Assert.Equal(CollisionFlags.None, _cc.Flags);
    }
}
