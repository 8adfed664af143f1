/*
 * Paints the overlays one camera can see and, separately, a custom mouse cursor. Draw filters by
 * layer, sorts into a shared list and paints inside the viewport's clip. DrawCursor returns at
 * once unless the cursor is custom.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>The 2D drawing that belongs to the 3D scene: floating labels over each camera, and the custom cursor over all.</summary>
internal static class OverlayPass
{
    private static readonly List<(float Depth, IDrawableOverlay Overlay)> Sorted = new();

    public static void Draw(IRenderer r, Camera cam, List<IDrawableOverlay> overlays)
    {
        var view = cam.View();
        Sorted.Clear();
        foreach (var o in overlays)
        {
            // The mask wraps the layer into 0 to 31, so layer 33 tests bit 1.
            if ((cam.CullingMask & (1 << (((Component)o).Object.Layer & 31))) == 0) continue;
            Sorted.Add((o.OverlayDepth(view), o));
        }
        // Larger depths paint first, so with 2, 8 and 5 the order is 8, 5, 2.
        Sorted.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        r.PushClip(view.Viewport);
        foreach (var (_, o) in Sorted)
        {
            // Caught per overlay, so the rest still draw and PopClip is reached.
            try { o.DrawOverlay(r, view); }
            catch (Exception e) { Diagnostics.Log.Error($"{o.GetType().Name}.DrawOverlay: {e.Message}"); }
        }
        r.PopClip();
    }

    public static void DrawCursor(IRenderer r, EngineHost host)
    {
        var cursor = host.Cursor;
        if (!cursor.IsCustom) return;
        var t = cursor.Texture!;
        var at = cursor.TopLeftFor(Screen.ScreenToCanvas(host.Input.MousePosition));
        r.DrawTexture(t, new RectF(0, 0, t.Width, t.Height), new RectF(at.X, at.Y, t.Width, t.Height), Color.White);
    }
}
