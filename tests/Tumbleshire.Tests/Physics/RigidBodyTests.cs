/*
 * Checks a rigid body's motion by stepping a headless engine and comparing velocity, spin and
 * position with values worked out by hand. Each test builds its objects through Ball and, where
 * contact matters, Floor, then advances time through the host. The host is a field, so it exists
 * before the objects are made, and Dispose ends it after each test.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Tests.Physics;

[Collection("Engine")]
public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static RigidBody Ball(Vector3 at)
    {
        var o = new SceneObject("Ball");
        o.Transform.Position = at;
        o.AddComponent(new SphereCollider { Radius = 0.5f });
        return o.AddComponent(new RigidBody());
    }

    private static void Floor()
    {
        var floor = new SceneObject("Floor");
        floor.Transform.LocalScale = new Vector3(200, 1, 200);
        floor.AddComponent<PlaneCollider>();
    }

    [Fact]
    public void A_body_in_the_air_falls_with_gravity()
    {
        var body = Ball(new Vector3(0, 100, 0));
        _host.StepFor(1f);
        // Precision 0 rounds both sides to whole numbers, so any speed that rounds to -10 passes.
        Assert.Equal(-9.81f, body.Velocity.Y, 0);
        // The exact fall is 9.81 / 2 = 4.905, giving 95.095; the range leaves room for the error
        // of stepping.
        Assert.InRange(body.Transform.Position.Y, 94.5f, 95.5f);
    }

    [Fact]
    public void A_ball_pushed_along_the_floor_rolls_on_it_and_turns_as_it_goes()
    {
        Floor();
        var body = Ball(new Vector3(0, 0.5f, 0));
        // Only linear velocity is given, so the spin checked below has to come from contact with
        // the floor: 4 / 0.5 = 8.
        body.Velocity = new Vector3(4, 0, 0);
        var start = body.Transform.LocalRotation;
        _host.StepFor(1f);

        var p = body.Transform.Position;
        Assert.Equal(0.5f, p.Y, 1);
        Assert.InRange(p.X, 3.5f, 4.5f);
        Assert.True(body.Grounded);
        // Rolling towards +X without slipping spins it about -Z at v / r.
        Assert.Equal(-8f, body.AngularVelocity.Z, 1);
        Assert.NotEqual(start, body.Transform.LocalRotation);
    }

    [Fact]
    public void Forces_impulses_and_drag_change_the_velocity_as_their_modes_say()
    {
        var body = Ball(new Vector3(0, 50, 0));
        body.UseGravity = false;
        body.Mass = 2;
        body.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        // An impulse is divided by mass at once, with no step needed: 4 / 2 = 2.
        Assert.Equal(2f, body.Velocity.X);
        body.AddForce(new Vector3(1, 0, 0), ForceMode.VelocityChange);
        Assert.Equal(3f, body.Velocity.X);
        // The default mode acts over the step: 120 / 2 / 60 adds 1, taking 3 to 4.
        body.AddForce(new Vector3(120, 0, 0));
        _host.Step(1f / 60f);
        Assert.Equal(4f, body.Velocity.X, 3);

        body.Drag = 1;
        _host.StepFor(1f);
        // Drag of 1 for one second leaves about 4 / e = 1.47.
        Assert.InRange(body.Velocity.X, 1.3f, 1.6f);
    }
}
