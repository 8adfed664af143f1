using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>Draws one frame: every enabled camera in depth order with its 3D content, then the canvases.</summary>
internal static class FrameRenderer
{
    private static readonly List<Camera> Cameras = new();
    private static readonly List<IDrawable3D> Drawables = new();
    private static readonly List<IDrawableOverlay> Overlays = new();

    public static void Render(EngineHost host)
    {
        var r = host.Renderer;
        r.BeginFrame(Color.Black);
        Cameras.Clear();
        Drawables.Clear();
        Overlays.Clear();
        foreach (var o in host.World.Objects)
        {
            if (!o.ActiveInHierarchy || o.IsUi) continue;
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsLive) continue;
                if (c is Camera cam) Cameras.Add(cam);
                else if (c is IDrawable3D d) Drawables.Add(d);
                if (c is IDrawableOverlay ov) Overlays.Add(ov);
            }
        }
        Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        if (Cameras.Count > 0)
        {
            var lighting = host.Lighting.Snapshot();
            var first = FirstSeenCamera();
            for (var ci = first; ci < Cameras.Count; ci++)
            {
                var cam = Cameras[ci];
                r.Begin3D(cam.View(), lighting);
                foreach (var d in Drawables)
                {
                    if ((cam.CullingMask & (1 << (((Component)d).Object.Layer & 31))) == 0) continue;
                    try { d.Draw3D(r); }
                    catch (Exception e) { Diagnostics.Log.Error($"{d.GetType().Name}.Draw3D: {e.Message}"); }
                }
                r.End3D();
                if (Overlays.Count > 0) OverlayPass.Draw(r, cam, Overlays);
            }
        }
        host.Ui.Draw(r);
        OverlayPass.DrawCursor(r, host);
        r.EndFrame();
    }

    /// <summary>
    /// The last camera that clears the whole canvas hides everything drawn before it, so the cameras
    /// under it need not draw at all (the menu's clearing main camera sits under its backdrop).
    /// </summary>
    private static int FirstSeenCamera()
    {
        for (var i = Cameras.Count - 1; i > 0; i--)
        {
            var v = Cameras[i].View();
            if (v.ClearScreen && v.Clear.A >= 1f && CoversCanvas(v.Viewport)) return i;
        }
        return 0;
    }

    internal static bool CoversCanvas(RectF r) =>
        r.X <= 0 && r.Y <= 0 && r.Right >= Screen.DesignWidth && r.Bottom >= Screen.DesignHeight;
}
