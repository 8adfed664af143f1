/*
 * Runs the follow camera and several small effect scripts frame by frame in a headless engine and
 * checks the state they leave on their objects. Each test builds its objects while the host field
 * is alive, steps a number of frames or seconds, then reads the components back. Scripts that act
 * after a delay are stepped to just before their moment and then just past it, so acting too early
 * fails as well as too late. The camera tests share Chase, which builds a moving body and the
 * camera that follows it.
 */
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.SceneScripts.Effects;
using Tumbleshire.Game.SceneScripts.Projectiles;

namespace Tumbleshire.Tests.SceneScripts;

/// <summary>
/// Scene objects are created without being handed a host, so two hosts at once would get in each
/// other's way. xUnit runs the classes of one collection one after another and builds a new
/// instance for each case, which gives each case its own host.
/// </summary>
[Collection("Engine")]
public sealed class CameraAndEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 12345);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The seat is a child of the body's object, so the camera can aim at the seat and still take
    /// its speed from the body. Ignoring all layers, the default, leaves nothing for the camera's
    /// ray to hit, so colliders can't change the distance.
    /// </summary>
    private (CarCamera Follow, Camera Cam, RigidBody Body) Chase(Vector3 velocity, int ignoreLayers = Layers.All)
    {
        var root = new SceneObject("Car");
        var body = root.AddComponent(new RigidBody { UseGravity = false, Velocity = velocity });
        var target = new SceneObject("Seat", parent: root);
        var o = new SceneObject("Follow");
        var cam = o.AddComponent<Camera>();
        var follow = o.AddComponent(new CarCamera { target = target.Transform, height = 1, ignoreLayers = ignoreLayers });
        return (follow, cam, body);
    }

    /// <summary>
    /// Both values move linearly up to speed 70 and then stay put. Speed 35 is halfway: 55 + 17 ×
    /// 0.5 = 63.5 for the view and 17.5 − 0.5 = 17 for the distance, while 140 gives the same as
    /// 70.
    /// </summary>
    [Theory]
    [InlineData(0f, 55f, 17.5f)]
    [InlineData(35f, 63.5f, 17f)]
    [InlineData(70f, 72f, 16.5f)]
    [InlineData(140f, 72f, 16.5f)]
    public void The_follow_camera_widens_and_closes_in_with_speed(float speed, float fov, float distance)
    {
        var (follow, cam, body) = Chase(new Vector3(speed, 0, 0));
        _host.StepFrames(30);
        Assert.Equal(fov, cam.FieldOfView, 2);
        var look = follow.target!.Position + Vector3.UnitY;
        var offset = follow.Transform.Position - look;
        Assert.Equal(0f, offset.Y, 3);
        Assert.Equal(distance, offset.Length(), 2);
        // Behind the direction of travel (at rest: behind the target's facing).
        var behind = speed > 0 ? -Vector3.UnitX : -Vector3.UnitZ;
        Assert.True(Vector3.Dot(Vector3.Normalize(offset), behind) > 0.99f, offset.ToString());
        Assert.True(Vector3.Dot(follow.Transform.Forward, -Vector3.Normalize(offset)) > 0.999f);
        Assert.Equal(speed, body.Speed, 3);
    }

    /// <summary>
    /// The wall is centred at z = −5 and is 1 deep, so its near face is at z = −4.5. With no layer
    /// ignored the camera stops there, 4.5 from the look point; with its layer ignored it keeps the
    /// resting 17.5.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, 17.5f)]
    [InlineData(Layers.None, 4.5f)]
    public void A_wall_behind_the_target_pulls_the_camera_in_unless_its_layer_is_ignored(int ignoreLayers, float distance)
    {
        var wall = new SceneObject("Wall") { Layer = 9 };
        wall.Transform.Position = new Vector3(0, 0, -5);
        wall.AddComponent(new BoxCollider { Size = new Vector3(10, 10, 1) });
        var (follow, _, _) = Chase(Vector3.Zero, ignoreLayers);
        _host.StepFrames(3);
        Assert.Equal(~ignoreLayers, follow.raycastLayers);
        var offset = follow.Transform.Position - (follow.target!.Position + Vector3.UnitY);
        Assert.Equal(distance, offset.Length(), 2);
    }

    [Fact]
    public void The_follow_cameras_velocity_is_damped_towards_the_bodys_and_kept_level()
    {
        var (follow, _, body) = Chase(new Vector3(10, 5, 0));
        _host.StepFrames(2);
        // Each step closes 13/60 of the remaining gap, so after two steps X is 10 × (1 − 0.783²),
        // about 3.86.
        var k = 13f / 60f;
        // Two physics steps of damping from rest; the vertical part is dropped each step.
        Assert.Equal(10 * (1 - (1 - k) * (1 - k)), follow.prevVelocity.X, 2);
        Assert.Equal(0f, follow.prevVelocity.Y);
        Assert.Equal(new Vector3(10, 5, 0), body.Velocity);
    }

    [Fact]
    public void The_destroy_script_removes_its_object_half_a_second_after_it_starts()
    {
        var o = new SceneObject("Spark");
        o.AddComponent<DestroyScript>();
        _host.StepFor(0.45f);
        Assert.False(o.IsDestroyed);
        _host.StepFor(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void The_kill_script_removes_its_object_once_its_lifespan_of_fixed_time_has_passed()
    {
        var o = new SceneObject("Puff");
        o.AddComponent(new killParticle { lifespan = 0.3f });
        _host.StepFor(0.25f);
        Assert.False(o.IsDestroyed);
        _host.StepFor(0.1f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void The_waterfall_scrolls_one_texture_width_a_second_by_default_and_keeps_growing()
    {
        var o = new SceneObject("Fall");
        var mesh = o.AddComponent(new MeshRenderer { Mesh = TexturedMesh.Quad() });
        var uv = o.AddComponent<UVAnimationForWaterFall>();
        Assert.Equal(("_MainTex", new Vector2(1, 0)), (uv.textureName, uv.uvAnimationRate));
        // Sixty frames make one second. The later 2.5 shows that the offset isn't wrapped back
        // into 0 to 1.
        _host.StepFrames(60);
        Assert.Equal(1f, mesh.Material.GetTextureOffset("_MainTex").X, 3);
        Assert.Equal(0f, mesh.Material.GetTextureOffset("_MainTex").Y);
        _host.StepFrames(90);
        Assert.Equal(2.5f, uv.uvOffset.X, 3);
        Assert.Equal(uv.uvOffset, mesh.Material.GetTextureOffset("_MainTex"));
    }

    [Fact]
    public void About_half_of_many_random_animators_start_and_none_without_an_animator_fails()
    {
        var animators = new List<Animator>();
        for (var i = 0; i < 400; i++)
        {
            var o = new SceneObject("Prop " + i);
            var a = o.AddComponent<Animator>();
            // Starting disabled means that an enabled animator at the end was switched on by the
            // script.
            a.Enabled = false;
            o.AddComponent<JRandomAnimator>();
            animators.Add(a);
        }
        new SceneObject("Bare").AddComponent<JRandomAnimator>();
        var on = animators.Count(a => a.Enabled);
        // No frame has been stepped, so the choice is made while the component is added. 400 even
        // choices average 200 with a standard deviation of 10, so the range allows three
        // deviations either way.
        Assert.InRange(on, 170, 230);
        Assert.False(_host.LoggedError("JRandomAnimator"));
    }

    [Fact]
    public void Root_motion_is_off_for_the_length_of_its_state_only()
    {
        var a = new SceneObject("Fighter").AddComponent<Animator>();
        a.AddState("Walk");
        a.AddState("Strike").AddBehaviour(new RootMotionOff());
        a.AddTransition("Walk", "Strike", AnimatorCondition.If("Use"));
        a.AddTransition("Strike", "Walk").MinTimeInState = 0.5f;
        _host.Step();
        a.SetTrigger("Use");
        _host.Step();
        Assert.Equal("Strike", a.CurrentState);
        Assert.False(a.ApplyRootMotion);
        // The way back has no condition, only a minimum of 0.5 seconds in the state, so 0.6
        // seconds is enough to leave it.
        _host.StepFor(0.6f);
        Assert.Equal("Walk", a.CurrentState);
        Assert.True(a.ApplyRootMotion);
    }
}
