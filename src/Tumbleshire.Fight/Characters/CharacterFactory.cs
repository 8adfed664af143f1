/*
 * Turns a style and a body build into a complete CharacterRecord. Create works out the stats
 * first, then takes each move template through Scale for height and ApplyStyle for style, and
 * lastly applies the fighter's power to its damage. The work is in whole numbers, so divisions
 * drop the fraction and the order of steps can change a result. Moves are altered through "with"
 * copies, which leaves the value got from the template as it was.
 */
namespace Tumbleshire.Fight.Characters;

/// <summary>
/// Builds a fighter from the shared templates. Style trades speed against power and body size trades
/// reach against a bigger target, so every fighter feels different while no one dominates.
/// </summary>
public static class CharacterFactory
{
    /// <summary>
    /// The height in millimetres at which hitboxes keep their template size.
    /// </summary>
    private const int AverageHeight = 1750;

    public static CharacterRecord Create(string name, string story, FightingStyle style, CharacterBuild build,
        Palette palette, AccessoryKind accessory)
    {
        var stats = BaseStats(style, build);
        var moves = new MoveData[MoveTemplates.MoveCount];
        // The index is cast to MoveKind and CharacterRecord.Move looks moves up the same way, so
        // the kinds must run from 0 to MoveCount - 1 without gaps.
        for (int i = 0; i < moves.Length; i++)
        {
            var m = Scale(MoveTemplates.Get((MoveKind)i), build);
            m = ApplyStyle(m, style);
            // Damage is cut to a whole number: 55 at 94 percent power gives 51.
            moves[i] = m with { Damage = m.Damage * stats.PowerPercent / 100, ChipDamage = m.ChipDamage * stats.PowerPercent / 100 };
        }
        return new CharacterRecord
        {
            Name = name, Story = story, Build = build, Palette = palette, Accessory = accessory,
            Style = style, Stats = stats, Moves = moves,
        };
    }

    private static CharacterStats BaseStats(FightingStyle style, CharacterBuild build)
    {
        // Bulk adds a point of health per percent over 100 and takes a point of walking speed per
        // four. A Quick fighter of bulk 90 starts at 990 health and 102 percent, since -10 / 4 is
        // cut to -2, and ends at 950 and 117.
        int health = 1000 + (build.BulkPercent - 100);
        int walkPct = 100 - (build.BulkPercent - 100) / 4;
        int power = 100;
        switch (style)
        {
            case FightingStyle.Quick: health -= 40; walkPct += 15; power = 94; break;
            case FightingStyle.Power: health += 10; walkPct -= 12; power = 104; break;
            case FightingStyle.Zoner: health += 20; walkPct -= 6; power = 102; break;
            case FightingStyle.Rushdown: health -= 10; walkPct += 8; power = 100; break;
            case FightingStyle.Brawler: walkPct -= 6; power = 100; break;
        }
        // The same percentage drives walking forward, walking back and the forward jump: 117 gives
        // 49, 39 and 46.
        return new CharacterStats(health, 42 * walkPct / 100, 34 * walkPct / 100, 40 * walkPct / 100, power);
    }

    /// <summary>Taller fighters reach further and hit higher.</summary>
    private static MoveData Scale(MoveData m, CharacterBuild build)
    {
        // Offsets and sizes grow together: at 1925 mm an offset of 500 becomes 550. Multiplying
        // before dividing keeps the fraction until the end.
        int h = build.HeightMm;
        var b = m.Hitbox;
        return m with
        {
            Hitbox = new Hitbox(b.OffsetX * h / AverageHeight, b.OffsetY * h / AverageHeight,
                b.Width * h / AverageHeight, b.Height * h / AverageHeight),
        };
    }

    private static MoveData ApplyStyle(MoveData m, FightingStyle style)
    {
        // Cancel level 2 is what counts as heavy here, so changing a template's level also changes
        // which moves the Power and Brawler styles touch.
        bool heavy = m.CancelLevel == 2;
        switch (style)
        {
            case FightingStyle.Quick:
                // The floors stop quick moves from shrinking further: a start-up of 3 stays 3 and
                // a recovery of 4 stays 4.
                return m with { Startup = Math.Max(3, m.Startup - 1), Recovery = Math.Max(4, m.Recovery - 1) };
            case FightingStyle.Power:
                return heavy ? m with { Startup = m.Startup + 1, HitStun = m.HitStun + 1, PushBack = m.PushBack + 40 } : m;
            case FightingStyle.Zoner:
                // Zoner and Rushdown mirror each other: one gains on SpecialHand and pays on
                // SpecialFoot, the other the reverse.
                if (m.Kind == MoveKind.SpecialHand)
                    return m with { Recovery = m.Recovery - 6, ProjectileSpeed = m.ProjectileSpeed + 14 };
                if (m.Kind == MoveKind.SpecialFoot)
                    return m with { TravelSpeed = m.TravelSpeed - 20, Recovery = m.Recovery + 4 };
                return m;
            case FightingStyle.Rushdown:
                if (m.Kind == MoveKind.SpecialFoot)
                    return m with { Startup = m.Startup - 1, TravelSpeed = m.TravelSpeed + 20, Recovery = m.Recovery - 3 };
                if (m.Kind == MoveKind.SpecialHand)
                    return m with { Recovery = m.Recovery + 6, ProjectileSpeed = m.ProjectileSpeed - 16 };
                return m;
            case FightingStyle.Brawler:
                if (!heavy) return m;
                var b = m.Hitbox;
                // The width is already scaled for height, so the 12 percent comes on top: 250
                // becomes 280. The offset stays put.
                return m with { Recovery = m.Recovery + 1, Hitbox = b with { Width = b.Width * 112 / 100 } };
            default:
                return m;
        }
    }
}
