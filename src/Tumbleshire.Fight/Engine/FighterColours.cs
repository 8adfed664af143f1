/*
 * Converts palette bytes, alpha included, into engine colours; Accent goes through Of, so both
 * share one conversion.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Engine;

/// <summary>A fighter's palette as engine colours.</summary>
public static class FighterColours
{
    public static Color Of(Rgba c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static Color Accent(CharacterRecord c) => Of(c.Palette.Accent);
}
