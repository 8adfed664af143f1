/*
 * Checks collision results against positions worked out by hand from the shapes' sizes. Box, Floor
 * and Walker place colliders in the headless world; the ball tests then step the simulation, while
 * the walker and ray tests call Move and Raycast directly and need no step. Expected values come
 * from geometry, such as a wall's near face less the walker's radius, with small tolerances for
 * float error. The shared collection keeps these tests from running in parallel with others that
 * use the engine.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Tests.Physics;

/// <summary>Physics that speed cannot beat: fast balls and long moves meet thin walls; ledges, slopes, edges of rays and bounces.</summary>
[Collection("Engine")]
public sealed class OutrunTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The position is the box's middle, so a box 0.1 thick at the origin has its faces at 0.05 on
    /// either side.
    /// </summary>
    private static BoxCollider Box(Vector3 at, Vector3 size, Quaternion? turn = null)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = at;
        if (turn is { } q) o.Transform.Rotation = q;
        return o.AddComponent(new BoxCollider { Size = size });
    }

    private static PlaneCollider Floor(Quaternion? turn = null)
    {
        var o = new SceneObject("Floor");
        if (turn is { } q) o.Transform.Rotation = q;
        return o.AddComponent(new PlaneCollider { Infinite = true });
    }

    /// <summary>
    /// With height 2 and the centre one unit up, the object's position is at the walker's feet,
    /// which is why tests compare Y with the ground directly.
    /// </summary>
    private static CharacterController Walker(Vector3 at, float radius = 0.5f)
    {
        var o = new SceneObject("Walker");
        o.Transform.Position = at;
        return o.AddComponent(new CharacterController { Radius = radius, Height = 2, Center = new Vector3(0, 1, 0) });
    }

    /// <summary>
    /// The start offsets shift where the steps fall relative to the wall, so a pass does not hang
    /// on one lucky overlap.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f)]
    [InlineData(55f, 0.31f)]
    [InlineData(60f, 0.5f)]
    [InlineData(60f, 0.77f)]
    [InlineData(400f, 0.2f)]
    public void A_fast_ball_meets_a_thin_box_instead_of_passing_it(float speed, float startOffset)
    {
        Box(Vector3.Zero, new Vector3(4, 4, 0.1f));
        var o = new SceneObject("Ball");
        o.Transform.Position = new Vector3(0, 0, -6 - startOffset);
        o.AddComponent(new SphereCollider { Radius = 0.5f });
        // Without gravity the ball flies straight. From Z -6 it touches the near face with its
        // centre at -0.55, after 5.45 units, or about 0.11 seconds at speed 50, well within the
        // half second stepped.
        var ball = o.AddComponent(new RigidBody { UseGravity = false, Bounciness = 0.5f, Velocity = new Vector3(0, 0, speed) });

        _host.StepFor(0.5f);

        Assert.True(ball.Transform.Position.Z < -0.5f, $"the ball is at {ball.Transform.Position}");
        // The sign of the velocity shows a real bounce; the position alone would also pass for a
        // ball that merely stopped.
        Assert.True(ball.Velocity.Z < 0, $"the ball still goes {ball.Velocity}");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(300f)]
    public void One_long_move_stops_at_a_thin_wall(float distance)
    {
        Box(new Vector3(0, 1, 10), new Vector3(4, 4, 0.2f));
        var walker = Walker(new Vector3(0, 0.5f, 0));

        var flags = walker.Move(new Vector3(0, 0, distance));

        // The wall's near face is at 9.9 and the radius is 0.5, so the walker may get no further
        // than 9.4, plus a hundredth of tolerance.
        Assert.True(walker.Transform.Position.Z <= 10 - 0.1f - 0.5f + 0.01f, $"the walker is at {walker.Transform.Position}");
        Assert.True((flags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.2f, 0.5f, true)]
    [InlineData(0.2f, 0.3f, true)]
    [InlineData(0.29f, 0.4f, true)]
    [InlineData(0.6f, 0.5f, false)]
    public void A_ledge_up_to_the_step_offset_is_stepped_onto_and_a_higher_one_stops_the_walk(float height, float radius, bool climbs)
    {
        Floor();
        // Raised by half its height so that its top lies at exactly the tested height; it spans Z
        // from 2 to 6.
        Box(new Vector3(0, height / 2, 4), new Vector3(6, height, 4));
        var walker = Walker(Vector3.Zero, radius);
        // A small move down comes first because IsGrounded is settled by moving, not by where the
        // walker was placed.
        walker.Move(new Vector3(0, -0.1f, 0));
        Assert.True(walker.IsGrounded);

        // As the scene scripts walk: a step forward, then gravity's fall (a small push down while grounded).
        const float gravity = 50f, dt = 1f / 60f;
        var fall = 0f;
        // 90 steps of 0.06 units make 5.4, which ends on top of the ledge and short of its far
        // edge at 6.
        for (var i = 0; i < 90; i++)
        {
            walker.Move(new Vector3(0, 0, 3.6f * dt));
            // While grounded, the fall speed is reset to about -0.84 each frame, which pushes down
            // by 0.014 units and keeps contact. In the air it grows by gravity instead.
            fall = walker.IsGrounded ? -0.5f * dt - gravity * dt : fall - gravity * dt;
            walker.Move(new Vector3(0, fall * dt, 0));
        }

        var at = walker.Transform.Position;
        // A climber must be a full unit past the edge at Z 2 and stand at the ledge's height. One
        // that is stopped must stay a radius short of the edge and still be at floor level.
        if (climbs)
        {
            Assert.True(at.Z > 3, $"the walker is at {at}");
            Assert.Equal(height, at.Y, 2);
            Assert.True(walker.IsGrounded);
        }
        else Assert.True(at.Z < 2 - radius + 0.01f && at.Y < 0.05f, $"the walker is at {at}");
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(45f, true)] // exactly the slope limit is still ground
    [InlineData(46f, false)]
    [InlineData(60f, false)]
    public void A_slope_up_to_the_limit_is_ground_and_a_steeper_one_is_a_wall(float degrees, bool ground)
    {
        Floor(Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f));
        var walker = Walker(new Vector3(0, 0.2f, 0));

        // The feet start 0.2 above the plane and are moved 0.3 down, so the walker is bound to
        // meet it.
        var flags = walker.Move(new Vector3(0, -0.3f, 0));

        // The mask drops other flags, and exactly one of the two must remain, so a contact
        // reported as both ground and wall fails.
        Assert.Equal(ground ? CollisionFlags.Below : CollisionFlags.Sides, flags & (CollisionFlags.Below | CollisionFlags.Sides));
        Assert.Equal(ground, walker.IsGrounded);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(25f, 15f)]
    public void A_ray_at_a_turned_box_gets_the_turned_face_normal(float yawDegrees, float pitchDegrees)
    {
        var turn = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0);
        var box = Box(new Vector3(0, 0, 10), new Vector3(2, 2, 2), turn);
        // The box's own -Z face, turned with it, is the one the ray along +Z meets in all three
        // rows.
        var face = Vector3.Transform(-Vector3.UnitZ, turn);

        Assert.True(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100, out var hit));

        Assert.True(Vector3.Distance(face, hit.Normal) < 1e-4f, $"normal {hit.Normal}, face {face}");
        // The distance from the centre along the face normal must be half the box's size, 1, which
        // proves that the point lies on that face.
        Assert.True(Vector3.Dot(hit.Point - box.Transform.Position, face) is > 0.999f and < 1.001f);
    }

    [Fact]
    public void A_ray_from_below_a_plane_meets_it_with_the_normal_towards_the_ray()
    {
        var floor = Floor();

        // The plane itself faces up, yet the normal has to point down, back towards the ray's
        // origin.
        Assert.True(floor.Raycast(new Ray(new Vector3(1, -2, 3), Vector3.UnitY), 100, out var hit));

        Assert.Equal(2f, hit.Distance, 5);
        Assert.Equal(-Vector3.UnitY, hit.Normal);
        Assert.Equal(new Vector3(1, 0, 3), hit.Point);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("plane")]
    public void A_surface_exactly_at_the_maximum_distance_is_hit_and_one_past_it_is_not(string kind)
    {
        var o = new SceneObject(kind);
        // The shapes' near surfaces lie 7.3 units along the (turned) ray, an awkward number for floats.
        var dir = Vector3.Normalize(new Vector3(0.3f, 0.2f, 1f));
        // Each shape reaches one unit back from its position: half the box, the sphere's radius or
        // the plane's offset. 8.3 less 1 gives the 7.3 tested below.
        o.Transform.Position = dir * 8.3f;
        o.Transform.Rotation = Orientation(dir);
        Collider c = kind switch
        {
            "box" => o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) }),
            "sphere" => o.AddComponent(new SphereCollider { Radius = 1 }),
            _ => o.AddComponent(new PlaneCollider { Infinite = true, Center = new Vector3(0, -1, 0) }),
        };
        var ray = new Ray(Vector3.Zero, dir);

        Assert.True(c.Raycast(ray, 100, out var hit));
        // The reported distance, passed back as the limit, must still count as a hit.
        Assert.True(c.Raycast(ray, hit.Distance, out _));
        // The literal 7.3 may differ from the computed distance in its last bits, so the limit
        // needs a little tolerance, but less than the 0.01 that the next check rules out.
        Assert.True(c.Raycast(ray, 7.3f, out _), $"hit at {hit.Distance:R}");
        Assert.False(c.Raycast(ray, 7.29f, out _));
    }

    // Turns the object's -Y (the plane's underside) to face back along the ray, so every shape is met at 7.3.
    private static Quaternion Orientation(Vector3 dir)
    {
        var from = -Vector3.UnitY;
        var axis = Vector3.Cross(from, -dir);
        // Rounding can push the dot product of two unit vectors just outside -1 to 1, where Acos
        // gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, -dir), -1, 1));
        // Parallel vectors have a cross product of zero, and normalizing that would give NaN.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(3f)] // more than everything back is taken as everything back
    public void A_bouncing_ball_never_gains_height(float bounciness)
    {
        Floor();
        var o = new SceneObject("Ball");
        const float drop = 3f;
        o.Transform.Position = new Vector3(0, drop, 0);
        o.AddComponent(new SphereCollider { Radius = 0.5f });
        var ball = o.AddComponent(new RigidBody { Bounciness = bounciness });

        // The height the next bounce may not pass; it starts at the drop and is lowered to each
        // bounce's own peak. After a bounce to 2.1, the next may reach 2.11 at most.
        var apex = drop;
        var rising = false;
        var highest = float.NegativeInfinity;
        for (var i = 0; i < 60 * 8; i++)
        {
            _host.Step();
            var y = ball.Transform.Position.Y;
            // The peak is collected while the ball rises and judged on the first step where it no
            // longer does.
            if (ball.Velocity.Y > 0) { rising = true; highest = MathF.Max(highest, y); }
            else if (rising)
            {
                Assert.True(highest <= apex + 0.01f, $"bounced to {highest} after {apex}");
                apex = highest;
                rising = false;
                highest = float.NegativeInfinity;
            }
            // The centre of a resting ball is at its radius, 0.5, so this allows it to sink in by
            // 0.05.
            Assert.True(y >= 0.5f - 0.05f, $"the ball sank to {y}");
        }
    }
}
