namespace Tumbleshire.Fight.Presentation;

/// <summary>The hair a fighter's head is given, besides any accessory.</summary>
public enum HairStyle
{
    Bald = 0,
    Short = 1,
    Spiky = 2,
    Long = 3,
    TopKnot = 4,
}
