/*
 * Carries colours as floats for blending and tinting, and converts to and from bytes at the edges.
 * The arithmetic returns new values and mostly leaves the range unchecked, so a component can pass
 * 1 until ToByte clamps it.
 */
using System.Globalization;

namespace Tumbleshire.Engine.Mathematics;

/// <summary>An RGBA colour of four floats in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the leading # is optional).</summary>
    public static Color Hex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            throw new FormatException("not a colour: " + hex);
        // Six digits carry no alpha, so they move up a byte and get an opaque one: "112233" parses
        // to 0x112233 and becomes 0x112233FF, the layout the shifts below expect.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public Color MultiplyAlpha(float k) => this with { A = A * k };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps t from overshooting: 1.5 gives b, -1 gives a.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    /// <summary>Lighter (k &gt; 0) or darker (k &lt; 0) version, alpha kept.</summary>
    public Color Shade(float k) => k >= 0
        ? new(R + (1 - R) * k, G + (1 - G) * k, B + (1 - B) * k, A)
        : new(R * (1 + k), G * (1 + k), B * (1 + k), A);

    /// <summary>
    /// Multiplies channel by channel, alpha included, so White leaves the other colour unchanged.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte RByte => ToByte(R);
    public byte GByte => ToByte(G);
    public byte BByte => ToByte(B);
    public byte AByte => ToByte(A);

    /// <summary>
    /// Clamps before the cast, which would otherwise wrap: 1.2 gives 306 and ends as 255, not 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
