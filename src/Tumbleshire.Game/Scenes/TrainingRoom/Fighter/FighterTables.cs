using System.Globalization;
using System.Text;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>The fighter page's scene data: names, coin prices and their texts, and videos per fighter.</summary>
public static class FighterTables
{
    /// <summary>How many fighters the menu offers: one per roster entry.</summary>
    public static int Fighters => Roster.Fighters.Count;

    // The first twelve are the shop's own names, spellings and all; the rest are the roster's. The
    // two starters are told apart: the white one is Kenji (both read "Akai", so versus said AKAI vs AKAI).
    private static readonly string[] ShopNames =
    [
        "Kenji", "Akai", "Samurai Assasin", "Arissa", "Barberian", "Dimples Boxer", "Eve",
        "Heraklios", "Captian Eluna", "Cyber Soldier", "Samurai Creed", "Mutant",
    ];

    // One line per roster entry, by fighter number: its coin price and the videos that open it instead.
    private static readonly (int Coins, int Videos)[] Shop =
    [
        (0, 0), (25000, 0), (60000, 5), (80000, 5), (95000, 6),
        (100000, 6), (120000, 6), (150000, 7), (180000, 7), (200000, 7),
        (220000, 8), (250000, 8), (280000, 8), (300000, 9), (320000, 9),
        (350000, 9), (380000, 10), (390000, 10), (400000, 10), (420000, 10),
    ];

    public static string?[] Names()
    {
        var names = new string?[Fighters];
        for (var i = 0; i < Fighters; i++)
            names[i] = i < ShopNames.Length ? ShopNames[i] : Roster.Fighters[i].Name;
        return names;
    }

    public static int[] CoinPrices() => Shop.Select(s => s.Coins).ToArray();

    public static string[] PriceTexts() => Shop.Select(s => IndianGrouped(s.Coins)).ToArray();

    public static int[] WatchCounts() => Shop.Select(s => s.Videos).ToArray();

    /// <summary>Digits grouped the Indian way: the last three, then pairs ("1,00,000").</summary>
    public static string IndianGrouped(int value)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture);
        var sb = new StringBuilder();
        var head = digits.Length - 3;
        if (head <= 0) sb.Append(digits);
        else
        {
            var first = head % 2 == 0 ? 2 : 1;
            sb.Append(digits, 0, first);
            for (var i = first; i < head; i += 2) sb.Append(',').Append(digits, i, 2);
            sb.Append(',').Append(digits, head, 3);
        }
        return value < 0 ? "-" + sb : sb.ToString();
    }
}
