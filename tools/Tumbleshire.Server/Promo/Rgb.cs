/*
 * An immutable colour of three bytes, parsed from hex text or mixed from two others.
 */
using System.Globalization;

namespace Tumbleshire.Server.Promo;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    public static Rgb Hex(string hex)
    {
        var v = int.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Each cast keeps the low eight bits: "#FF7A45" gives 255, 122, 69.
        return new Rgb((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>
    /// Expects t from 0 (gives a) to 1 (gives b); fractions are cut off.
    /// </summary>
    public static Rgb Lerp(Rgb a, Rgb b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t));

    public static readonly Rgb White = new(255, 255, 255);
    public static readonly Rgb Black = new(0, 0, 0);
}
