using System.Globalization;
using System.Text;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

/// <summary>The fighter page's scene data: names, coin prices and their texts, and videos per fighter.</summary>
public static class FighterTables
{
    public const int Fighters = 20;

    // The first twelve are the shop's own names, spellings and all; the rest are the roster's. The
    // two starters are told apart: the white one is Kenji (both read "Akai", so versus said AKAI vs AKAI).
    private static readonly string[] ShopNames =
    [
        "Kenji", "Akai", "Samurai Assasin", "Arissa", "Barberian", "Dimples Boxer", "Eve",
        "Heraklios", "Captian Eluna", "Cyber Soldier", "Samurai Creed", "Mutant",
    ];

    private static readonly int[] Prices =
    [
        0, 25000, 60000, 80000, 95000, 100000, 120000, 150000, 180000, 200000,
        220000, 250000, 280000, 300000, 320000, 350000, 380000, 390000, 400000, 420000,
    ];

    private static readonly int[] Videos = [0, 0, 5, 5, 6, 6, 6, 7, 7, 7, 8, 8, 8, 9, 9, 9, 10, 10, 10, 10];

    public static string?[] Names()
    {
        var names = new string?[Fighters];
        for (var i = 0; i < Fighters; i++)
            names[i] = i < ShopNames.Length ? ShopNames[i] : Roster.Fighters[i].Name;
        return names;
    }

    public static int[] CoinPrices() => (int[])Prices.Clone();

    public static string[] PriceTexts() => Prices.Select(IndianGrouped).ToArray();

    public static int[] WatchCounts() => (int[])Videos.Clone();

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
