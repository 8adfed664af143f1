using System.Numerics;
using Raylib_cs;
using Tumbleshire.Desktop.Rendering;

namespace Tumbleshire.Tests.Desktop;

public class Slab2DTests
{
    private static SlabRow[] RoundedRect(float x, float y, float w, float h, float radius, int segments)
    {
        var rows = new SlabRow[SlabShapes.MaxRows];
        return rows[..SlabShapes.RoundedRect(x, y, w, h, radius, segments, rows)];
    }

    private static SlabRow[] Circle(float cx, float cy, float radius, int segments)
    {
        var rows = new SlabRow[SlabShapes.MaxRows];
        return rows[..SlabShapes.Circle(cx, cy, radius, segments, rows)];
    }

    private static void AssertClose(float expected, float actual, float tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected} ± {tolerance}, got {actual}");

    [Theory]
    [InlineData(10f, 20f, 300f, 80f, 12f, 6)]
    [InlineData(0f, 0f, 40f, 40f, 20f, 24)]     // a circle made of corners
    [InlineData(5f, 5f, 200f, 30f, 15f, 32)]    // a pill: the straight middle has no height
    [InlineData(5f, 5f, 200f, 30f, 90f, 8)]     // too big a radius is held to half the short side
    [InlineData(0f, 0f, 64f, 48f, 0f, 3)]       // no radius: a plain rectangle
    public void Rounded_rect_slabs_fill_exactly_the_rounded_outline(float x, float y, float w, float h, float radius, int segments)
    {
        var rows = RoundedRect(x, y, w, h, radius, segments);
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);

        Assert.Equal(y, rows[0].Y, 3);
        Assert.Equal(y + h, rows[^1].Y, 3);
        for (var i = 1; i < rows.Length; i++) Assert.True(rows[i].Y >= rows[i - 1].Y - 1e-4f, $"row {i} goes up");
        Assert.All(rows, row =>
        {
            Assert.InRange(row.Left, x - 1e-3f, x + w / 2 + 1e-3f);
            Assert.InRange(row.Right, x + w / 2 - 1e-3f, x + w + 1e-3f);
            // Mirror images: every row is centred.
            AssertClose(x + w / 2, (row.Left + row.Right) / 2, 1e-3f);
        });
        // The top edge runs between the corner arcs; the widest rows span the whole rectangle.
        AssertClose(w - 2 * r, rows[0].Right - rows[0].Left, 1e-3f);
        AssertClose(w, rows.Max(row => row.Right - row.Left), 1e-3f);

        // Area of the polygon with the same corner points: each corner loses the part of the square
        // outside its inscribed polygon (a quarter of an n-gon of 4×segments sides).
        var n = 4 * segments;
        var cornerPolygon = n / 2f * r * r * MathF.Sin(2 * MathF.PI / n) / 4;
        var expected = w * h - 4 * (r * r - cornerPolygon);
        AssertClose(expected, SlabShapes.Area(rows), expected * 1e-4f + 1e-2f);
    }

    [Theory]
    [InlineData(100f, 50f, 30f, 16, 16)]
    [InlineData(0f, 0f, 500f, 128, 128)]
    [InlineData(3f, 4f, 8f, 18, 20)]    // rounded up to a corner at each quarter
    [InlineData(3f, 4f, 8f, 1, 4)]
    [InlineData(3f, 4f, 8f, 1000, 128)] // and held to the most a circle gets
    public void Circle_slabs_have_their_corners_on_the_circle(float cx, float cy, float radius, int segments, int sides)
    {
        var rows = Circle(cx, cy, radius, segments);

        Assert.Equal(sides / 2 + 1, rows.Length);
        AssertClose(cy - radius, rows[0].Y, radius * 1e-5f);
        AssertClose(cy + radius, rows[^1].Y, radius * 1e-5f);
        Assert.All(rows, row =>
        {
            var half = (row.Right - row.Left) / 2;
            AssertClose(cx, (row.Left + row.Right) / 2, radius * 1e-5f);
            AssertClose(radius, new Vector2(half, row.Y - cy).Length(), radius * 1e-5f);
        });
        var polygon = sides / 2f * radius * radius * MathF.Sin(2 * MathF.PI / sides);
        AssertClose(polygon, SlabShapes.Area(rows), polygon * 1e-4f);
    }

    [Fact]
    public void The_row_buffer_holds_the_largest_shapes()
    {
        Assert.True(SlabShapes.MaxRows >= RoundedRect(0, 0, 100, 100, 30, SlabShapes.MaxCornerSegments).Length);
        Assert.True(SlabShapes.MaxRows >= Circle(0, 0, 100, SlabShapes.MaxCircleSegments).Length);
    }

    public static TheoryData<string, bool> CullCases() => new()
    {
        { "inside", false },
        { "partly left", false },
        { "just past the right edge, within slack", false },
        { "wholly right", true },
        { "wholly above", true },
        { "outside the clip, inside the canvas", true },
        { "turned into view", false },
        { "mirrored into view", false },
        { "mirrored out of view", true },
    };

    [Theory]
    [MemberData(nameof(CullCases))]
    public void Draws_are_skipped_only_when_wholly_out_of_view(string scenario, bool skipped)
    {
        var canvas = new Rectangle(0, 0, 1280, 720);
        var scale = Matrix3x2.CreateScale(1.5f); // a 1920×1080 window over the 1280×720 canvas
        var (m, x, y, w, h, view) = scenario switch
        {
            "inside" => (scale, 100f, 100f, 50f, 20f, canvas),
            "partly left" => (scale, -40f, 100f, 50f, 20f, canvas),
            "just past the right edge, within slack" => (Matrix3x2.Identity, 1280.5f, 100f, 50f, 20f, canvas),
            "wholly right" => (scale, 900f, 100f, 50f, 20f, canvas),
            "wholly above" => (scale, 100f, -30f, 50f, 20f, canvas),
            "outside the clip, inside the canvas" => (scale, 100f, 100f, 50f, 20f, new Rectangle(600, 0, 300, 720)),
            // Turned a quarter, the bar would hang at x = -30..-10 (out of view); moved right by 40 it shows.
            "turned into view" => (Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(40, 0), 0f, 10f, 300f, 20f, canvas),
            "mirrored into view" => (Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(200, 0), 50f, 10f, 100f, 20f, canvas),
            "mirrored out of view" => (Matrix3x2.CreateScale(-1, 1), 50f, 10f, 100f, 20f, canvas),
            _ => throw new ArgumentOutOfRangeException(nameof(scenario)),
        };
        Assert.Equal(skipped, ScreenCull.Outside(m, x, y, w, h, view));
    }
}
