using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightPresentation;

[Collection("Engine")]
public class BattleCameraRigTests
{
    private sealed record Rig(EngineHost Host, Camera Camera, BattleCameraRig CameraRig, SceneObject A, SceneObject B);

    private static Rig Make(float ax, float bx)
    {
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

    /// <summary>Projects a world point with the camera's view; true when it falls inside the picture.</summary>
    private static bool InView(Camera camera, Vector3 point, float aspect = 16f / 9f)
    {
        var view = camera.View();
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(view.FieldOfView * MathF.PI / 180f, aspect, 0.1f, 200f);
        var clip = Vector4.Transform(new Vector4(point, 1), look * proj);
        if (clip.W <= 0) return false;
        var x = clip.X / clip.W;
        var y = clip.Y / clip.W;
        return x is > -1 and < 1 && y is > -1 and < 1;
    }

    private static void Frames(EngineHost host, int n)
    {
        for (int i = 0; i < n; i++) host.RunFrame(1f / 60f, render: false);
    }

    [Theory]
    [InlineData(-3.6f, 0.6f)]
    [InlineData(-0.6f, 3.6f)]
    [InlineData(-2.1f, 2.1f)]
    [InlineData(-0.3f, 0.3f)]
    public void Both_fighters_stay_in_view_from_feet_to_head(float ax, float bx)
    {
        var r = Make(ax, bx);
        Frames(r.Host, 240);
        foreach (var x in new[] { ax, bx })
        {
            Assert.True(InView(r.Camera, new Vector3(x, 0.02f, 0)), $"feet at {x}");
            Assert.True(InView(r.Camera, new Vector3(x, 1.95f, 0)), $"head at {x}");
            Assert.True(InView(r.Camera, new Vector3(x + MathF.Sign(x) * 0.5f, 1f, 0)), $"reach at {x}");
        }
    }

    [Fact]
    public void The_view_backs_off_as_the_fighters_part_and_stops_at_the_arena_limit()
    {
        var near = Make(-0.4f, 0.4f);
        Frames(near.Host, 240);
        var nearZ = near.CameraRig.CurrentPosition.Z;
        var far = Make(-3.6f, FightConstants.MaxSeparation / 1000f - 3.6f);
        Frames(far.Host, 240);
        Assert.True(far.CameraRig.CurrentPosition.Z > nearZ + 0.5f, $"near {nearZ}, far {far.CameraRig.CurrentPosition.Z}");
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
        Frames(r.Host, 3);
        Assert.NotEqual(rest, r.Camera.Transform.LocalPosition);
        Frames(r.Host, 30);
        Assert.Equal(0f, r.CameraRig.ShakeAmount);
        Assert.True(Vector3.Distance(rest, r.Camera.Transform.LocalPosition) < 1e-3f);
    }
}
