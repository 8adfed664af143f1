/*
 * Checks how a RectTransform turns its anchors, pivot, position, size and scale into bounds on the
 * canvas, and which canvas points it then contains. Child builds a UI object under a given parent,
 * and the tests compare its rounded CanvasBounds with figures worked out by hand. Positions are
 * given with y up while bounds have y down, so a positive y offset makes the resulting Y smaller.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Tests.EngineLayer;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the engine
/// keeps class-wide state such as the current host.
/// </summary>
[Collection("Engine")]
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the canvas is
    /// created. xUnit builds a new instance, and so a new pair, for each case.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = Canvas.Create("Canvas").Object;

    public void Dispose() => _host.Dispose();

    private RectTransform Child(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject("Child", isUi: true, parent);
        var r = o.Rect;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = pivot;
        r.AnchoredPosition = pos;
        r.SizeDelta = size;
        return r;
    }

    // Bounds on the 1280×720 canvas (y down) for anchors, pivot, anchored position (y up) and size.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 590, 335, 100, 50)]      // centred
    [InlineData(0, 1, 0, 1, 0, 1, 20, -10, 200, 100, 20, 10, 200, 100)]                   // top-left corner, 20 in, 10 down
    [InlineData(1, 0, 1, 0, 1, 0, -5, 5, 50, 50, 1225, 665, 50, 50)]                      // bottom-right
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 40, 20, 740, 240, 40, 20)]        // pivot at its own bottom-left
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -40, -20, 20, 10, 1240, 700)]               // stretched with a margin
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 80, 0, 640, 1280, 80)]                      // a bar along the bottom
    public void Anchors_pivot_and_size_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY, float pX, float pY,
        float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        // In the row with the pivot at (0, 0), the anchor is the canvas centre (640, 360) and the
        // offset (100, 100) puts the pivot at (740, 260). The height of 20 goes up from there, so
        // the top is 240. When stretched, the size is added to the anchors' span: 1280 - 40 =
        // 1240.
        var r = Child(_canvas, new(aminX, aminY), new(amaxX, amaxY), new(pX, pY), new(x, y), new(w, h));
        var b = r.CanvasBounds;
        Assert.Equal(new RectF(ex, ey, ew, eh), Round(b));
        Assert.True(r.ContainsCanvasPoint(b.Center));
        Assert.False(r.ContainsCanvasPoint(new Vector2(b.Right + 1, b.Center.Y)));
    }

    [Fact]
    public void Stretch_keeps_the_margins_and_nesting_composes()
    {
        var panel = Child(_canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 0), new(400, 200));
        var inner = new SceneObject("Inner", isUi: true, panel.Object).Rect;
        // The panel covers x 540 to 940 and y 260 to 460. Margins of 10 and 30 leave 550 to 910,
        // and 5 and 15 leave 265 to 445.
        inner.Stretch(left: 10, right: 30, top: 5, bottom: 15);
        Assert.Equal(new Vector2(360, 180), inner.Size);
        Assert.Equal(new RectF(550, 265, 360, 180), Round(inner.CanvasBounds));
    }

    [Fact]
    public void Scale_grows_the_bounds_about_the_pivot_and_a_point_inside_follows()
    {
        var r = Child(_canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 1), Vector2.Zero, new(100, 100));
        r.LocalScale = new Vector3(2, 0.5f, 1);
        Assert.Equal(new RectF(640, 360, 200, 50), Round(r.CanvasBounds));
        // The pivot is the top-left corner, so the scaled box runs from (640, 360) to (840, 410).
        // This point is inside only because of the doubled width; the next would be inside the
        // unscaled box but lies below the halved height.
        Assert.True(r.ContainsCanvasPoint(new Vector2(830, 400)));
        Assert.False(r.ContainsCanvasPoint(new Vector2(700, 420)));
    }

    [Fact]
    public void A_canvas_scaled_to_nothing_contains_no_point()
    {
        var r = Child(_canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 100));
        // It is the child's own scale that is set to zero. The rectangle shrinks onto its pivot at
        // (640, 360), and even that very point must not count as inside.
        r.LocalScale = Vector3.Zero;
        Assert.False(r.ContainsCanvasPoint(new Vector2(640, 360)));
    }

    /// <summary>
    /// Rounds to hundredths so that small float errors do not break the exact comparison of
    /// rectangles.
    /// </summary>
    private static RectF Round(RectF r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
