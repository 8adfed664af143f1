using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// How a fighter is painted and dressed. The character record gives the palette and the accessory;
/// the rest (hair, sleeves, gloves, boots) is picked from the record so every fighter keeps the same
/// look in every run.
/// </summary>
public sealed record Appearance(
    Color Skin,
    Color Top,
    Color Bottom,
    Color Accent,
    Color Hair,
    HairStyle HairStyle,
    AccessoryKind Accessory,
    bool Sleeveless,
    bool Gloves,
    bool Boots)
{
    private static readonly Color[] HairColours =
    [
        Color.Hex("#1C1614"), Color.Hex("#3A2518"), Color.Hex("#6B4226"), Color.Hex("#C89A50"),
        Color.Hex("#A8381E"), Color.Hex("#D8D4CC"), Color.Hex("#22263A"),
    ];

    public static Color ToColor(Rgba c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static Appearance From(CharacterRecord record)
    {
        var p = record.Palette;
        var h = StableHash(record.Name) ^ (uint)(record.Build.HeightMm * 31 + record.Build.BulkPercent);
        var accessory = record.Accessory;
        var big = record.Build.BulkPercent >= 115;
        var style = accessory switch
        {
            AccessoryKind.Helmet or AccessoryKind.Hat => HairStyle.Short,
            AccessoryKind.Ponytail => HairStyle.Long,
            AccessoryKind.Mask => HairStyle.TopKnot,
            // Bald only suits the heavyweights; everyone else gets hair.
            _ => big && (h >> 3) % 3 == 0 ? HairStyle.Bald : (h % 4) switch
            {
                0 => HairStyle.Short,
                1 => HairStyle.Spiky,
                2 => HairStyle.TopKnot,
                _ => big ? HairStyle.Short : HairStyle.Long,
            },
        };
        var hair = HairColours[(h >> 5) % (uint)HairColours.Length];
        return new Appearance(
            ToColor(p.Skin), ToColor(p.Primary), ToColor(p.Secondary), ToColor(p.Accent), hair, style, accessory,
            Sleeveless: big || ((h >> 9) & 3) == 0,
            Gloves: record.Style == FightingStyle.Rushdown || accessory == AccessoryKind.Helmet || ((h >> 12) & 7) == 0,
            Boots: record.Style is FightingStyle.Zoner or FightingStyle.Power || accessory is AccessoryKind.Helmet or AccessoryKind.Hat);
    }

    /// <summary>FNV-1a over the name: string.GetHashCode changes from run to run.</summary>
    private static uint StableHash(string s)
    {
        uint h = 2166136261;
        foreach (var ch in s) { h ^= ch; h *= 16777619; }
        return h;
    }
}
