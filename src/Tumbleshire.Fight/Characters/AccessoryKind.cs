namespace Tumbleshire.Fight.Characters;

/// <summary>The one signature piece the renderer adds to a fighter's figure.</summary>
public enum AccessoryKind
{
    None = 0,
    Headband = 1,
    Hat = 2,
    Cape = 3,
    Mask = 4,
    Ponytail = 5,
    ShoulderPads = 6,
    Belt = 7,
    Helmet = 8,
    Scarf = 9,
}
