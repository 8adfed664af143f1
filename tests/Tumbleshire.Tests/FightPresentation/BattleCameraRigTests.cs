/*
 * Runs the battle camera over two plain scene objects that stand in for the fighters and checks
 * what it would show. Make builds a host, camera and rig, Frames lets the rig move at 60 frames a
 * second, and Project turns world points into picture positions, so framing is judged by where
 * feet and heads land. Tests of shakes, sweeps and punch-ins first let the camera settle, then
 * compare with that resting place.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightPresentation;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters because
/// MakeCurrent replaces a host that the scene objects share.
/// </summary>
[Collection("Engine")]
public class BattleCameraRigTests
{
    private sealed record Rig(EngineHost Host, Camera Camera, BattleCameraRig CameraRig, SceneObject A, SceneObject B);

    private static Rig Make(float ax, float bx)
    {
        // The host is made current before the first SceneObject, since the objects are created
        // without being handed one. Frames must later run this same host.
        var host = EngineHost.MakeCurrent(new EngineHost());
        var cam = new SceneObject("cam");
        var camera = cam.AddComponent<Camera>();
        var rig = cam.AddComponent<BattleCameraRig>();
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.LocalPosition = new Vector3(ax, 0, 0);
        b.Transform.LocalPosition = new Vector3(bx, 0, 0);
        rig.FighterA = a.Transform;
        rig.FighterB = b.Transform;
        return new Rig(host, camera, rig, a, b);
    }

    /// <summary>Where a world point lands in the camera's picture (-1..1 both ways, y up), or null behind it.</summary>
    private static Vector2? Project(Camera camera, Vector3 point, float aspect = 16f / 9f)
    {
        // Rebuilds the picture from the camera's own position, target and field of view, which is
        // in degrees and so is turned into radians. Vectors are rows here, so look * proj applies
        // the view first.
        var view = camera.View();
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(view.FieldOfView * MathF.PI / 180f, aspect, 0.1f, 200f);
        var clip = Vector4.Transform(new Vector4(point, 1), look * proj);
        // W is the distance in front of the camera. Dividing by a negative W would mirror a point
        // behind the camera into the picture, and zero can't be divided by. The callers use
        // .Value, so a null fails the test.
        if (clip.W <= 0) return null;
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    /// <summary>
    /// Without rendering, 60 frames are one second of camera time; a settling run of 300 is five
    /// seconds.
    /// </summary>
    private static void Frames(EngineHost host, int n)
    {
        for (int i = 0; i < n; i++) host.RunFrame(1f / 60f, render: false);
    }

    // The HUD covers the picture above about 0.68; feet must keep some floor below them.
    private const float HudLine = 0.7f;
    /// <summary>
    /// The bottom edge is -1, so feet at -0.92 leave 0.08 of the picture's 2 units, 4% of its
    /// height, as floor.
    /// </summary>
    private const float FloorBelowFeet = -0.92f;

    /// <summary>
    /// The cases put a gap of 4.2 at the left (-3.6 to 0.6), at the right and in the middle, add a
    /// close pair 0.5 apart, and lift one fighter by up to 0.97.
    /// </summary>
    [Theory]
    [InlineData(-3.6f, 0.6f, 0f, 0f)]
    [InlineData(-0.6f, 3.6f, 0f, 0f)]
    [InlineData(-2.1f, 2.1f, 0f, 0f)]
    [InlineData(-0.25f, 0.25f, 0f, 0f)]
    [InlineData(-0.5f, 0.5f, 0.97f, 0f)]
    [InlineData(-2.1f, 2.1f, 0f, 0.97f)]
    [InlineData(-3.45f, 0.75f, 0.6f, 0f)]
    public void Both_fighters_stay_whole_in_view_with_floor_below_and_clear_of_the_hud(float ax, float bx, float ay, float by)
    {
        var r = Make(ax, bx);
        r.A.Transform.LocalPosition = new Vector3(ax, ay, 0);
        r.B.Transform.LocalPosition = new Vector3(bx, by, 0);
        Frames(r.Host, 300);
        foreach (var (x, y) in new[] { (ax, ay), (bx, by) })
        {
            var feet = Project(r.Camera, new Vector3(x, y, 0))!.Value;
            var head = Project(r.Camera, new Vector3(x, y + 1.95f, 0))!.Value;
            // A point 0.7 further out from the arena's middle than the fighter, at arm height: x =
            // -3.6 gives -4.3. It keeps a limb stretched towards the edge in the picture, not just
            // the body's centre line.
            var reach = Project(r.Camera, new Vector3(x + MathF.Sign(x) * 0.7f, y + 1.5f, 0))!.Value;
            Assert.InRange(feet.Y, FloorBelowFeet, 1f);
            Assert.InRange(head.Y, -1f, HudLine);
            Assert.InRange(reach.X, -0.97f, 0.97f);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(2.5f)]
    [InlineData(4.2f)]
    public void Standing_fighters_keep_the_floor_line_steady_and_fill_a_fair_share_of_the_picture(float apart)
    {
        var r = Make(-apart / 2, apart / 2);
        Frames(r.Host, 300);
        var feet = Project(r.Camera, new Vector3(-apart / 2, 0, 0))!.Value;
        // The picture is 2 units high, so half of head.Y - feet.Y is the share of its height that
        // a 1.76 tall fighter fills, held between 33% and 60% below.
        var head = Project(r.Camera, new Vector3(-apart / 2, 1.76f, 0))!.Value;
        Assert.Equal(r.CameraRig.FloorLine, feet.Y, 1);
        // Never so far that a fighter shrinks to a figurine, never so near the heads crowd the HUD.
        Assert.InRange((head.Y - feet.Y) / 2, 0.33f, 0.6f);
    }

    [Fact]
    public void The_view_backs_off_as_the_fighters_part_and_stops_at_the_arena_limit()
    {
        var near = Make(-0.4f, 0.4f);
        Frames(near.Host, 240);
        // Read before the second Make, which puts another host in place as the current one.
        var nearZ = near.CameraRig.CurrentPosition.Z;
        // MaxSeparation is divided by 1000 to get scene units, so B stands that far to the right
        // of A at -3.6.
        var far = Make(-3.6f, FightConstants.MaxSeparation / 1000f - 3.6f);
        Frames(far.Host, 240);
        Assert.True(far.CameraRig.CurrentPosition.Z > nearZ + 0.3f, $"near {nearZ}, far {far.CameraRig.CurrentPosition.Z}");
        Assert.InRange(far.CameraRig.CurrentPosition.X, -ArenaBuilder.CameraLimitX - 0.01f, ArenaBuilder.CameraLimitX);
    }

    [Fact]
    public void The_camera_follows_smoothly_rather_than_jumping()
    {
        var r = Make(-1f, 1f);
        Frames(r.Host, 120);
        var before = r.CameraRig.CurrentPosition.X;
        r.A.Transform.LocalPosition = new Vector3(1f, 0, 0);
        r.B.Transform.LocalPosition = new Vector3(3f, 0, 0);
        Frames(r.Host, 1);
        // The midpoint has jumped from 0 to 2. One frame may cover at most 0.5 of that but must
        // cover something; the 300 frames after it must bring the camera to 2.
        var step = r.CameraRig.CurrentPosition.X - before;
        Assert.InRange(step, 0.001f, 0.5f);
        Frames(r.Host, 300);
        Assert.Equal(2f, r.CameraRig.CurrentPosition.X, 2);
    }

    [Fact]
    public void A_shake_moves_the_camera_then_dies_away()
    {
        var r = Make(-1f, 1f);
        Frames(r.Host, 200);
        var rest = r.Camera.Transform.LocalPosition;
        r.CameraRig.Shake(1f, 0.3f);
        // Three frames are 0.05 s, well inside the 0.3 s shake. The 30 after them take it to 0.55
        // s, when the shake must be exactly zero and the camera back at rest.
        Frames(r.Host, 3);
        Assert.NotEqual(rest, r.Camera.Transform.LocalPosition);
        Frames(r.Host, 30);
        Assert.Equal(0f, r.CameraRig.ShakeAmount);
        Assert.True(Vector3.Distance(rest, r.Camera.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void The_round_start_sweep_ends_on_the_fight_framing()
    {
        var r = Make(-1.1f, 1.1f);
        Frames(r.Host, 200);
        var settled = r.Camera.Transform.LocalPosition;
        r.CameraRig.PlayIntro(1);
        Frames(r.Host, 2);
        Assert.True(r.CameraRig.IsPlayingIntro);
        Assert.True(Vector3.Distance(settled, r.Camera.Transform.LocalPosition) > 0.5f, "the sweep starts away from the framing");
        // The cast drops a part frame and two frames have already run; the five extra make sure
        // the sweep is over before the framing is compared.
        Frames(r.Host, (int)(r.CameraRig.IntroSeconds * 60) + 5);
        Assert.False(r.CameraRig.IsPlayingIntro);
        Assert.True(Vector3.Distance(settled, r.Camera.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void A_punch_in_closes_on_the_fighters_then_lets_go()
    {
        var r = Make(-1.1f, 1.1f);
        Frames(r.Host, 200);
        var rest = Vector3.Distance(r.Camera.Transform.LocalPosition, r.CameraRig.CurrentLookAt);
        r.CameraRig.PunchIn(0.25f, 0.5f);
        // After 15 frames, 0.25 s, the distance must have shrunk by 15 to 30%, a band around the
        // 0.25 asked for. Four more seconds must bring it back to rest.
        Frames(r.Host, 15);
        var close = Vector3.Distance(r.Camera.Transform.LocalPosition, r.CameraRig.CurrentLookAt);
        Assert.InRange(close, rest * 0.7f, rest * 0.85f);
        Frames(r.Host, 240);
        Assert.Equal(rest, Vector3.Distance(r.Camera.Transform.LocalPosition, r.CameraRig.CurrentLookAt), 2);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_winner_shot_frames_the_winner_whole_and_swings_round_to_its_face(float facing)
    {
        var r = Make(-1.1f, 1.1f);
        Frames(r.Host, 200);
        r.CameraRig.FocusOn(r.A.Transform, 1.95f, facing);
        Frames(r.Host, 300);
        var feet = Project(r.Camera, new Vector3(-1.1f, 0, 0))!.Value;
        var head = Project(r.Camera, new Vector3(-1.1f, 1.95f, 0))!.Value;
        Assert.InRange(feet.Y, FloorBelowFeet, 0f);
        Assert.InRange(head.Y, 0f, HudLine);
        Assert.InRange(feet.X, -0.3f, 0.3f);
        // Subtracting the winner's x of -1.1 gives the side the camera stands on: at x = -0.5 the
        // result is +0.6, which matches facing = 1.
        Assert.Equal(MathF.Sign(facing), MathF.Sign(r.Camera.Transform.LocalPosition.X - -1.1f));
    }
}
