/*
 * Holds the hand-written table of characters and turns a compact RosterRef into the full record it
 * stands for. Each table row goes through one helper, which packs its numbers into a build and a
 * palette and leaves the stats and moves to CharacterFactory. The rows are built when the type is
 * initialised, and after that Find only looks up by side and position. A character's number is
 * nothing but its place in the list, so a stored reference keeps its meaning only while the order
 * of the rows stays the same.
 */
namespace Tumbleshire.Fight.Characters;

/// <summary>
/// The playable fighters (by fighter number) and the story opponents (by opponent number).
/// Both lists are built once and never change, so records can be shared between battles.
/// </summary>
public static class Roster
{
    /// <summary>
    /// Filled during type initialisation, so an exception from any row would surface as a
    /// TypeInitializationException wherever the roster is used, not just for that fighter. Holders
    /// share the same record objects, and writing into a record's Moves array would change that
    /// character in every battle using it.
    /// </summary>
    public static IReadOnlyList<CharacterRecord> Fighters { get; } = BuildFighters();
    /// <summary>
    /// Numbered separately from the fighters: index 0 is Kenji in one list and Grint Marrow in the
    /// other, so an index means nothing without its side.
    /// </summary>
    public static IReadOnlyList<CharacterRecord> Opponents { get; } = BuildOpponents();

    /// <summary>The fighter or opponent a <see cref="RosterRef"/> points at, or null when it is outside the lists.</summary>
    public static CharacterRecord? Find(RosterRef r)
    {
        // Only Opponent selects the second list; any other side value, including an undefined one
        // cast from a number, falls back to the fighters.
        var list = r.Side == RosterSide.Opponent ? Opponents : Fighters;
        // Both ends are checked, so a negative or too large index gives null instead of throwing,
        // and callers must handle that. With 20 fighters and 12 opponents, index 12 finds Brisa
        // Vale on the fighter side but null on the opponent side.
        return r.Index >= 0 && r.Index < list.Count ? list[r.Index] : null;
    }

    /// <summary>
    /// Turns one table row into a record. Height is in millimetres and bulk in percent; both are
    /// plain ints, and the four colours are plain uints written 0xRRGGBB, so swapped arguments
    /// still compile and only show up as a wrong body or wrong paint. Bulk and height also set the
    /// collision widths: 1930 and 125 give a hurt half-width of 210 * 125 / 100 = 262 and a push
    /// half-width of 1930 * (528 + 1855) / 10000 = 459, both rounded down by integer division.
    /// </summary>
    private static CharacterRecord F(string name, FightingStyle style, int height, int bulk, AccessoryKind acc,
        uint skin, uint primary, uint secondary, uint accent, string story) =>
        CharacterFactory.Create(name, story, style, new CharacterBuild(height, bulk),
            Palette.Of(skin, primary, secondary, accent), acc);

    /// <summary>
    /// Add new fighters at the end: inserting or removing a row earlier shifts every later number,
    /// and a stored reference would then point at someone else. Kenji and Akai share style, build
    /// and accessory, so only name, story and colours set their rows apart.
    /// </summary>
    private static CharacterRecord[] BuildFighters() =>
    [
        F("Kenji", FightingStyle.Balanced, 1760, 100, AccessoryKind.Headband, 0xE0B090, 0xF4F4F0, 0x202020, 0xD02828,
            "A wandering student of the open-hand school, looking for a worthy rival."),
        F("Akai", FightingStyle.Balanced, 1760, 100, AccessoryKind.Headband, 0xE0B090, 0xC83030, 0x1A1A1A, 0xF0F0F0,
            "Akai in the red of the Tumbleshire dojo, back to defend its name."),
        F("Samurai Assasin", FightingStyle.Quick, 1720, 92, AccessoryKind.Mask, 0xD8A880, 0x1E1E2A, 0x5A1A1A, 0xC0C0C8,
            "Masked and silent, paid in gold, loyal to no banner."),
        F("Arissa", FightingStyle.Quick, 1680, 88, AccessoryKind.Ponytail, 0xF0C8A8, 0x2868C8, 0xF0F0F0, 0xF0C020,
            "A street champion who fights for the crowd and never for the prize."),
        F("Barberian", FightingStyle.Power, 1930, 125, AccessoryKind.ShoulderPads, 0xC89070, 0x6A4A2A, 0x3A2A1A, 0xB0B0B0,
            "From the frozen north, he settles every quarrel with his fists."),
        F("Dimples Boxer", FightingStyle.Rushdown, 1740, 108, AccessoryKind.Belt, 0x9A6A4A, 0xD02020, 0xF0F0F0, 0xF0C020,
            "All smiles until the bell rings."),
        F("Eve", FightingStyle.Zoner, 1700, 90, AccessoryKind.Scarf, 0xF4D0B8, 0x702890, 0x2A2A3A, 0x40E0D0,
            "She learned to fold light into her palms and throw it."),
        F("Heraklios", FightingStyle.Brawler, 1900, 120, AccessoryKind.Cape, 0xD0A078, 0xE8D8A0, 0x8A2020, 0xF0C020,
            "A wrestler from the sunlit isles who wants twelve victories in a row."),
        F("Captian Eluna", FightingStyle.Zoner, 1750, 98, AccessoryKind.Hat, 0xE8C0A0, 0x1A3A6A, 0xF0F0F0, 0xD0A020,
            "Captain of the sky-ship Marigold, here to recruit a crew."),
        F("Cyber Soldier", FightingStyle.Balanced, 1820, 112, AccessoryKind.Helmet, 0xB0B8C0, 0x2A3A2A, 0x101010, 0x30F070,
            "A soldier rebuilt with steel, searching for the memories he lost."),
        F("Samurai Creed", FightingStyle.Power, 1800, 106, AccessoryKind.ShoulderPads, 0xD8A880, 0x2A2A6A, 0x8A6A2A, 0xE0E0E0,
            "He keeps an old oath to a master long gone."),
        F("Mutant", FightingStyle.Brawler, 1880, 124, AccessoryKind.None, 0x80A060, 0x4A2A5A, 0x2A2A2A, 0xE0F040,
            "The lab called him a failure. The ring calls him a champion."),
        F("Brisa Vale", FightingStyle.Rushdown, 1660, 86, AccessoryKind.Ponytail, 0xE8C4A4, 0x30A060, 0xF0F0E0, 0xF08030,
            "The fastest feet in the harbour district."),
        F("Tomo Kestrel", FightingStyle.Quick, 1700, 94, AccessoryKind.Headband, 0xE0B898, 0xF0A020, 0x202020, 0x2060D0,
            "A courier who never lost a race or a fight."),
        F("Ivo Granite", FightingStyle.Power, 1950, 124, AccessoryKind.Belt, 0xC09878, 0x5A5A5A, 0x2A1A0A, 0xC08020,
            "A quarry worker with hands like hammers."),
        F("Mara Quill", FightingStyle.Zoner, 1690, 90, AccessoryKind.Hat, 0xF0D0B8, 0x1A6A6A, 0xE8E0C8, 0xA02040,
            "A scholar who writes down every fight and wins most of them."),
        F("Osk the Tide", FightingStyle.Brawler, 1860, 116, AccessoryKind.Scarf, 0xA87858, 0x1A4A8A, 0xE0E0E0, 0x40C0F0,
            "A fisherman who wrestles storms for fun."),
        F("Juno Ember", FightingStyle.Rushdown, 1720, 96, AccessoryKind.Mask, 0xE8B890, 0xE04010, 0x2A0A0A, 0xF0D040,
            "She burns through opponents as fast as her temper."),
        F("Rook Hallow", FightingStyle.Balanced, 1780, 104, AccessoryKind.Cape, 0xD8B090, 0x2A2A2A, 0x6A6A7A, 0xC02020,
            "A night watchman who patrols the rooftops of Tumbleshire."),
        F("Sable Finch", FightingStyle.Quick, 1650, 84, AccessoryKind.Scarf, 0xF4D8C0, 0x3A1A4A, 0xE0C0E0, 0x80F0A0,
            "A circus acrobat who turned her flips into kicks."),
    ];

    /// <summary>
    /// The same row format and helper as the fighters, so an opponent is a complete record of the
    /// same kind. Position is the opponent number here too, from 0 for Grint Marrow to 11 for
    /// Tumble King, and reordering the rows changes whom a stored number finds.
    /// </summary>
    private static CharacterRecord[] BuildOpponents() =>
    [
        F("Grint Marrow", FightingStyle.Balanced, 1740, 102, AccessoryKind.Headband, 0xD8A888, 0x6A6A3A, 0x2A2A1A, 0xC04020,
            "A tavern brawler who guards the first gate."),
        F("Vesna Thorn", FightingStyle.Quick, 1690, 90, AccessoryKind.Ponytail, 0xF0D0B0, 0x2A6A2A, 0x1A1A1A, 0xE0E060,
            "A hedge-knight's daughter with a sharp jab."),
        F("Pike Ransome", FightingStyle.Rushdown, 1770, 100, AccessoryKind.Belt, 0xC89878, 0x8A4A1A, 0xE0D0B0, 0x202020,
            "A river pirate who charges first and asks later."),
        F("Lady Corvane", FightingStyle.Zoner, 1720, 92, AccessoryKind.Cape, 0xF4E0D0, 0x1A1A2A, 0x6A1A3A, 0xC0C0E0,
            "She keeps her enemies at a polite distance."),
        F("Old Halvard", FightingStyle.Brawler, 1840, 118, AccessoryKind.Hat, 0xC8A080, 0x5A3A2A, 0x2A2A2A, 0xD0D0D0,
            "Sixty years old and still undefeated at the harvest fair."),
        F("Dusk Adder", FightingStyle.Quick, 1710, 88, AccessoryKind.Mask, 0xB89878, 0x1A3A1A, 0x0A0A0A, 0x80F040,
            "Strikes from the shadows of the old market."),
        F("Brom Ironjaw", FightingStyle.Power, 1940, 126, AccessoryKind.ShoulderPads, 0xB88868, 0x3A3A4A, 0x1A1A1A, 0xB06020,
            "A smith who has never been knocked down."),
        F("Tamsin Reed", FightingStyle.Zoner, 1680, 88, AccessoryKind.Scarf, 0xF0C8A8, 0xA0C040, 0x3A5A1A, 0xF0F0F0,
            "A marsh witch whose palms glow green."),
        F("Kael Ashby", FightingStyle.Rushdown, 1790, 104, AccessoryKind.Headband, 0xD0A080, 0x8A1A1A, 0x2A2A2A, 0xF0A020,
            "A former champion hungry for his title back."),
        F("The Warden", FightingStyle.Brawler, 1900, 122, AccessoryKind.Helmet, 0xA0A0A0, 0x4A4A5A, 0x2A2A30, 0x30A0F0,
            "Keeper of the castle gaol, and of its fighting pit."),
        F("Nyx Harrow", FightingStyle.Balanced, 1760, 98, AccessoryKind.Cape, 0xE0C0B0, 0x2A1A3A, 0x0A0A10, 0xA040F0,
            "No one has seen her face, or her fall."),
        F("Tumble King", FightingStyle.Power, 1920, 120, AccessoryKind.Hat, 0xD8B090, 0x8A1A6A, 0xE0C040, 0xF0F0F0,
            "The ruler of Tumbleshire, waiting at the top of the tower."),
    ];
}
