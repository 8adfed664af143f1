/*
 * Checks the desktop backend's key tables, matrix and colour conversions and font codepoints
 * against the engine types they serve. The mapping tests enumerate the engine enums at run time,
 * so a new key or pad button without a table entry fails them. The conversion tests compare the
 * converter's output with the engine's own matrix maths or with given bytes.
 */
using System.Numerics;
using Tumbleshire.Desktop.Input;
using Tumbleshire.Desktop.Rendering;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Tests.Desktop;

public class BackendMappingTests
{
    [Fact]
    public void EveryEngineKeyHasOneRaylibKey()
    {
        var mapped = KeyMapping.Keys.Select(k => k.Key).ToList();
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
        foreach (var k in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Contains(k, mapped);
        // Two engine keys sharing one Raylib key would make the distinct count smaller than the
        // table.
        Assert.Equal(KeyMapping.Keys.Length, KeyMapping.Keys.Select(k => k.Raylib).Distinct().Count());
    }

    [Fact]
    public void EveryPadButtonIsMapped()
    {
        var mapped = KeyMapping.PadButtons.Select(b => b.Button).ToHashSet();
        Assert.True(Enum.GetValues<PadButton>().All(mapped.Contains));
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 0f)]           // identity
    [InlineData(90f, 2f, 1f, 30f, -40f)]       // turned, stretched and moved
    [InlineData(-33f, -1f, 0.5f, 7f, 9f)]      // mirrored
    public void TheGlMatrixMovesPointsLikeTheEngineMatrix(float degrees, float sx, float sy, float tx, float ty)
    {
        // Row vectors apply the factors left to right. In the second case (10, 0) stretches to
        // (20, 0), turns to (0, 20) and moves to (30, -20).
        var m = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(tx, ty);
        var gl = new float[16];
        RlConvert.ToGl(m, gl);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(-3, 25) })
        {
            // Column-major: x' = m0 x + m4 y + m12, y' = m1 x + m5 y + m13.
            var x = gl[0] * p.X + gl[4] * p.Y + gl[12];
            var y = gl[1] * p.X + gl[5] * p.Y + gl[13];
            var expected = Vector2.Transform(p, m);
            Assert.Equal(expected.X, x, 3);
            Assert.Equal(expected.Y, y, 3);
        }
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-0.2f, 0)]
    [InlineData(1.7f, 255)]
    public void ColourChannelsRoundAndClampToBytes(float v, byte expected)
    {
        // 0.5 × 255 is 127.5 and must give 128, so cutting off the fraction would fail.
        var c = new Color(v, v, v, v).ToRl();
        Assert.Equal(expected, c.R);
        Assert.Equal(expected, c.A);
    }

    [Fact]
    public void TheFontCodepointsCoverLatin1AndTheGamesMarks()
    {
        var cps = FontSet.Codepoints();
        Assert.Equal(cps.Length, cps.Distinct().Count());
        for (var c = 0x20; c <= 0x7E; c++) Assert.Contains(c, cps);
        for (var c = 0xA0; c <= 0xFF; c++) Assert.Contains(c, cps);
        foreach (var mark in "•–—…★✓×") Assert.Contains((int)mark, cps);
    }
}
