/*
 * Checks the pixel rectangle that PassBounds.TryFind computes around projected vertices. The tests
 * share one camera and a 200 × 100 picture, so expected numbers can be worked out by hand. The
 * returned flag and the rectangle's size are separate answers: true can come with an empty
 * rectangle.
 */
using System.Numerics;
using Tumbleshire.Desktop.Rendering;

namespace Tumbleshire.Tests.Desktop;

public class PassBoundsTests
{
    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(new Vector3(0, 0, 10), Vector3.Zero, Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 2, 2f, 0.1f, 100f);

    private static LitVertex[] At(params Vector3[] points) => points.Select(p => new LitVertex { Position = p }).ToArray();

    [Fact]
    public void Bounds_cover_every_projected_vertex_with_the_margin_and_put_up_at_the_top()
    {
        // 90° vertical view at distance 10: y = ±10 reaches the picture's edges, x = ±20 at aspect 2.
        var ok = PassBounds.TryFind(At(new Vector3(0, 0, 0), new Vector3(10, 5, 0)), ViewProjection, 200, 100, 2f,
            out var x, out var y, out var w, out var h);
        Assert.True(ok);
        // x from the centre (100) to 100 + 10/20 * 100 = 150; y from 50 - 5/10 * 50 = 25 down to 50.
        Assert.Equal((98, 23, 54, 29), (x, y, w, h));
    }

    [Fact]
    public void Bounds_stay_inside_the_picture()
    {
        Assert.True(PassBounds.TryFind(At(new Vector3(-100, -100, 0), new Vector3(100, 100, 0)), ViewProjection, 200, 100, 4f,
            out var x, out var y, out var w, out var h));
        // Unclamped, x would run from 100 - 100/20 × 100 = -400 to 600, so all four sides are cut
        // to the picture.
        Assert.Equal((0, 0, 200, 100), (x, y, w, h));
    }

    [Fact]
    public void A_vertex_behind_the_camera_or_no_vertex_gives_no_bounds()
    {
        // The camera stands at z = 10 looking towards -Z, so z = 20 is behind it; one such vertex
        // voids the result although the other is visible.
        Assert.False(PassBounds.TryFind(At(new Vector3(0, 0, 0), new Vector3(0, 0, 20)), ViewProjection, 200, 100, 0f, out _, out _, out _, out _));
        Assert.False(PassBounds.TryFind(ReadOnlySpan<LitVertex>.Empty, ViewProjection, 200, 100, 0f, out _, out _, out _, out _));
    }

    [Fact]
    public void Shapes_wholly_off_the_picture_leave_nothing_to_composite()
    {
        // x = 50 projects to 100 + 50/20 × 100 = 350, past the right edge at 200.
        Assert.True(PassBounds.TryFind(At(new Vector3(50, 0, 0), new Vector3(60, 1, 0)), ViewProjection, 200, 100, 2f,
            out _, out _, out var w, out var h));
        Assert.Equal(0, w * h);
    }
}
