/*
 * Pins down when two convex polygons count as overlapping: they must share area, so a common edge
 * or corner is not enough. The cases run from a small triangle around a square to the wedge shapes
 * that TriggerArea2D builds.
 */
using System.Numerics;
using Tumbleshire.Game.Rewards.Wheels;

namespace Tumbleshire.Tests.Rewards;

public sealed class Overlap2DTests
{
    private static readonly Vector2[] Square = { new(0, 0), new(10, 0), new(10, 10), new(0, 10) };

    /// <summary>
    /// The triangle is 2 wide and 2 high with (x, y) as its lower left corner. Both argument orders
    /// are tried, since the answer must not depend on them.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)] // inside
    [InlineData(9, -1, true)] // across a corner
    [InlineData(10, 0, false)] // only touching an edge
    [InlineData(12, 3, false)] // beside
    [InlineData(-2, 12, false)] // off a corner, apart along the diagonal
    public void A_small_triangle_overlaps_the_square_when_they_share_area(float x, float y, bool overlap)
    {
        var tri = new[] { new Vector2(x, y), new Vector2(x + 2, y), new Vector2(x + 1, y + 2) };
        Assert.Equal(overlap, Overlap2D.Convex(Square, tri));
        Assert.Equal(overlap, Overlap2D.Convex(tri, Square));
    }

    /// <summary>
    /// The collapsed point lies inside the square, so only its missing area can make the answer
    /// false.
    /// </summary>
    [Fact]
    public void A_polygon_squashed_to_nothing_overlaps_nothing()
    {
        var flat = new[] { new Vector2(5, 5), new Vector2(5, 5), new Vector2(5, 5) };
        Assert.False(Overlap2D.Convex(Square, flat));
    }

    [Fact]
    public void Neighbouring_wedges_share_only_their_border()
    {
        var a = TriggerArea2D.Wedge(100, 30);
        // A turn of 30° equals the wedge's own angle, so the two meet along one edge; 15° below
        // leaves half of each covered. Rotated corners carry float rounding, which must not turn
        // the shared edge into an overlap.
        var b = Array.ConvertAll(a, p => Vector2.Transform(p, Matrix3x2.CreateRotation(MathF.PI / 6)));
        Assert.False(Overlap2D.Convex(a, b));
        var half = Array.ConvertAll(a, p => Vector2.Transform(p, Matrix3x2.CreateRotation(MathF.PI / 12)));
        Assert.True(Overlap2D.Convex(a, half));
    }
}
