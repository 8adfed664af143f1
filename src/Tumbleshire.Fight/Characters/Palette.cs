namespace Tumbleshire.Fight.Characters;

/// <summary>The four colours a fighter is painted with: skin, main outfit, second outfit colour, and accessory/trim.</summary>
public readonly record struct Palette(Rgba Skin, Rgba Primary, Rgba Secondary, Rgba Accent)
{
    public static Palette Of(uint skin, uint primary, uint secondary, uint accent) =>
        new(Rgba.FromRgb(skin), Rgba.FromRgb(primary), Rgba.FromRgb(secondary), Rgba.FromRgb(accent));
}
