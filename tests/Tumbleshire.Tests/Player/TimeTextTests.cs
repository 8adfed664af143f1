/*
 * Checks how times are turned into text and back when the writing and the reading locale differ.
 * InCulture runs each step under a named culture, so a test can write in one locale and read in
 * another. Format, TryParse and Parse work on bare text, while Write and Read also keep the
 * culture's name in the store, under the same key with CultureSuffix added. That second key is
 * what makes ambiguous dates readable later.
 */
using System.Globalization;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.Player;

[Collection("Engine")]
public class TimeTextTests
{
    /// <summary>
    /// Has no fraction of a second, because the general form drops it and equality would fail. Day
    /// 24 cannot be a month, so swapping day and month can never give another valid date.
    /// </summary>
    private static readonly DateTime Christmas = new(2025, 12, 24, 18, 30, 15, DateTimeKind.Local);

    /// <summary>
    /// Runs the action to its end under the named culture and puts the old one back in finally,
    /// even when the action throws, so no culture leaks into later tests. An empty name gives the
    /// invariant culture.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> action)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(name);
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("en-US", "12/24/2025 6:30:15 PM")]
    [InlineData("de-DE", "24.12.2025 18:30:15")]
    [InlineData("", "12/24/2025 18:30:15")]
    public void Times_are_written_in_the_locale_general_form(string culture, string expected)
    {
        // ICU may put a narrow no-break space before AM/PM; compare with plain spaces.
        var text = InCulture(culture, () => TimeText.Format(Christmas)).Replace('\u202F', ' ');
        Assert.Equal(expected, text);
    }

    [Theory]
    [InlineData("en-US", "en-US")]
    [InlineData("de-DE", "de-DE")]
    [InlineData("ja-JP", "ja-JP")]
    [InlineData("", "de-DE")]
    [InlineData("", "en-US")]
    public void A_written_time_reads_back_to_the_second(string writeIn, string readIn)
    {
        // The invariant text starts with 12/24/2025, which has no day-first reading, so de-DE must
        // reach it by some way other than its own date order.
        var text = InCulture(writeIn, () => TimeText.Format(Christmas));
        var ok = InCulture(readIn, () => TimeText.TryParse(text, out var read) && read == Christmas);
        Assert.True(ok, $"'{text}' written in '{writeIn}' did not read back in '{readIn}'");
    }

    [Fact]
    public void A_round_trip_text_reads_in_any_locale()
    {
        // The "o" form of a local time carries the UTC offset. Parse therefore has to return local
        // clock time for these comparisons to hold.
        var text = Christmas.ToString("o", CultureInfo.InvariantCulture);
        Assert.Equal(Christmas, InCulture("de-DE", () => TimeText.Parse(text, DateTime.MinValue)));
        Assert.Equal(Christmas, InCulture("en-US", () => TimeText.Parse(text, DateTime.MinValue)));
    }

    [Fact]
    public void A_time_from_a_locale_that_cannot_be_read_here_falls_back_instead_of_throwing()
    {
        // Day before month: impossible as a US date, so no wrong date is made up either.
        var text = InCulture("de-DE", () => TimeText.Format(Christmas));
        var fallback = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);
        Assert.Equal(fallback, InCulture("en-US", () => TimeText.Parse(text, fallback)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("soon")]
    [InlineData("31.02.2025 10:00:00")]
    public void Unreadable_text_gives_the_fallback(string? text)
    {
        // Differs from DateTime.MinValue, so a default value cannot pass for the fallback. The
        // last case has the right German shape but names 31 February, so it tests the calendar and
        // not the pattern.
        var fallback = new DateTime(2001, 2, 3, 4, 5, 6, DateTimeKind.Local);
        Assert.Equal(fallback, InCulture("de-DE", () => TimeText.Parse(text, fallback)));
        Assert.False(InCulture("de-DE", () => TimeText.TryParse(text, out _)));
    }

    [Theory]
    [InlineData("en-GB", "en-US")]
    [InlineData("en-US", "en-GB")]
    [InlineData("de-DE", "en-US")]
    [InlineData("fr-FR", "")]
    public void A_time_is_read_in_the_locale_it_was_written_in_after_the_system_locale_changed(string written, string now)
    {
        var store = Tumbleshire.Engine.Storage.PrefsStore.InMemory();
        // Day and month are both 12 or less, so a wrong reading raises no error: en-GB writes
        // 02/01/2027, which en-US takes for 1 February. Only the stored culture name tells the two
        // apart.
        var second_of_january = new DateTime(2027, 1, 2, 9, 5, 0, DateTimeKind.Local);
        InCulture(written, () =>
        {
            TimeText.Write(store, "DailyReward", second_of_january);
            return 0;
        });
        Assert.Equal(written, store.GetString("DailyReward" + TimeText.CultureSuffix));

        var read = InCulture(now, () => TimeText.Read(store, "DailyReward", DateTime.MinValue));
        Assert.Equal(second_of_january, read);
    }

    [Fact]
    public void A_time_written_before_the_locale_was_kept_beside_it_is_still_read()
    {
        var store = Tumbleshire.Engine.Storage.PrefsStore.InMemory();
        // Sets the text without the culture key, so Read has to make do with the current culture,
        // which is en-US again when it is called.
        store.SetString("DailyReward", InCulture("en-US", () => TimeText.Format(Christmas)));
        store.SetString("FreeCoinsNextTime", "not a time");
        store.SetString("FreeCoinsNextTime" + TimeText.CultureSuffix, "xx-NOT-A-CULTURE");

        Assert.Equal(Christmas, InCulture("en-US", () => TimeText.Read(store, "DailyReward", DateTime.MinValue)));
        // An unusable culture name beside unreadable text must end in the fallback, not in an
        // exception from the culture lookup.
        Assert.Equal(DateTime.MinValue, TimeText.Read(store, "FreeCoinsNextTime", DateTime.MinValue));
    }
}
