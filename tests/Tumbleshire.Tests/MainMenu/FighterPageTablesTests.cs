/*
 * Checks the tables behind the fighter page: names, coin prices, price texts and video counts are
 * parallel arrays indexed by fighter number, so each must be as long as Roster.Fighters. The price
 * texts and the digit grouping are then pinned as literal strings. The tables are called directly,
 * with no scene to set up.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;

namespace Tumbleshire.Tests.MainMenu;

public sealed class FighterPageTablesTests
{
    [Fact]
    public void Every_fighter_has_a_name_price_price_text_and_video_count()
    {
        var names = FighterTables.Names();
        Assert.Equal(Roster.Fighters.Count, names.Length);
        // Only the first twelve names are written out, compared letter for letter; the loop below
        // ties the rest to the roster.
        Assert.Equal(new[] { "Kenji", "Akai", "Samurai Assasin", "Arissa", "Barberian", "Dimples Boxer", "Eve", "Heraklios",
            "Captian Eluna", "Cyber Soldier", "Samurai Creed", "Mutant" }, names.Take(12));
        for (var i = 0; i < names.Length; i++) Assert.Equal(Roster.Fighters[i].Name, names[i]);
        // Every fighter has a name of its own (versus and the pause page show two of them side by side).
        Assert.Equal(names.Length, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Equal(Roster.Opponents.Count, Roster.Opponents.Select(o => o.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Equal(names.Length, FighterTables.CoinPrices().Length);
        Assert.Equal(names.Length, FighterTables.PriceTexts().Length);
        var videos = FighterTables.WatchCounts();
        Assert.Equal(names.Length, videos.Length);
        // Index 19 is the last of the twenty fighters.
        Assert.Equal(10, videos[19]);
    }

    [Fact]
    public void Price_texts_match_the_prices()
    {
        Assert.Equal(new[]
        {
            "0", "25,000", "60,000", "80,000", "95,000", "1,00,000", "1,20,000", "1,50,000", "1,80,000", "2,00,000",
            "2,20,000", "2,50,000", "2,80,000", "3,00,000", "3,20,000", "3,50,000", "3,80,000", "3,90,000", "4,00,000", "4,20,000",
        }, FighterTables.PriceTexts());
    }

    /// <summary>
    /// 1234567 splits off its last three digits, 567, then pairs from the right, 34 and 12, giving
    /// 12,34,567. A minus sign stays outside the grouping.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234567, "12,34,567")]
    [InlineData(123456789, "12,34,56,789")]
    [InlineData(-25000, "-25,000")]
    public void Indian_grouping_keeps_three_then_pairs(int value, string text) =>
        Assert.Equal(text, FighterTables.IndianGrouped(value));
}
