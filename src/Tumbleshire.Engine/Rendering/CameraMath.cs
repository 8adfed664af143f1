using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Physics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// Between a camera's 3D view and the screen: rays through screen points (for pointing at objects)
/// and the canvas point under a world point (for labels that float over the scene). The projection is
/// the renderer's: vertical field of view, the viewport's aspect, near 0.01 and far 1000.
/// </summary>
public static class CameraMath
{
    public const float Near = 0.01f;
    public const float Far = 1000f;

    /// <summary>The main camera: the enabled one tagged "MainCamera", else the enabled one drawn first.</summary>
    public static Camera? Main(World? world = null)
    {
        world ??= EngineHost.Current.World;
        Camera? first = null;
        foreach (var cam in world.FindComponents<Camera>())
        {
            if (!cam.IsActiveAndEnabled) continue;
            if (cam.Object.Tag == "MainCamera") return cam;
            if (first == null || cam.Depth < first.Depth) first = cam;
        }
        return first;
    }

    public static Matrix4x4 ViewProjection(in CameraView view)
    {
        var up = view.Up.LengthSquared() > 1e-8f ? view.Up : Vector3.UnitY;
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, up);
        var aspect = view.Viewport.Width / MathF.Max(1e-3f, view.Viewport.Height);
        var fov = Math.Clamp(view.FieldOfView, 1f, 170f) * MathF.PI / 180f;
        return look * Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, Near, Far);
    }

    /// <summary>The ray from the camera through a screen pixel (y up, as the input reports the mouse).</summary>
    public static Ray ScreenPointToRay(this Camera camera, Vector2 screen)
    {
        var view = camera.View();
        var canvas = Screen.ScreenToCanvas(screen);
        var vp = view.Viewport;
        var ndcX = (canvas.X - vp.X) / vp.Width * 2 - 1;
        var ndcY = 1 - (canvas.Y - vp.Y) / vp.Height * 2;
        if (!Matrix4x4.Invert(ViewProjection(view), out var inv)) return new Ray(view.Position, view.Target - view.Position);
        var near = Unproject(new Vector4(ndcX, ndcY, 0, 1), inv);
        var far = Unproject(new Vector4(ndcX, ndcY, 1, 1), inv);
        return new Ray(view.Position, far - near);
    }

    /// <summary>
    /// The canvas point (y down) over a world point and how far in front of the camera it lies; false
    /// when it is behind the camera.
    /// </summary>
    public static bool WorldToCanvas(in CameraView view, Vector3 world, out Vector2 canvas, out float depth)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(view));
        depth = clip.W;
        canvas = default;
        if (clip.W <= Near) return false;
        var vp = view.Viewport;
        canvas = new Vector2(vp.X + (clip.X / clip.W + 1) / 2 * vp.Width, vp.Y + (1 - clip.Y / clip.W) / 2 * vp.Height);
        return true;
    }

    /// <summary>Canvas units that one world unit covers at a depth in front of the camera.</summary>
    public static float CanvasUnitsPerWorldUnit(in CameraView view, float depth)
    {
        var fov = Math.Clamp(view.FieldOfView, 1f, 170f) * MathF.PI / 180f;
        return view.Viewport.Height / (2 * MathF.Max(depth, Near) * MathF.Tan(fov / 2));
    }

    private static Vector3 Unproject(Vector4 ndc, in Matrix4x4 inv)
    {
        var p = Vector4.Transform(ndc, inv);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
