/*
 * Writes damaged values straight into an in-memory store and reads them back through GameData,
 * checking both the value returned and the errors logged. The store, the log capture and the class
 * state are static, so the constructor replaces them, Dispose puts them back, and the shared
 * collection keeps such tests from overlapping.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.Player;

/// <summary>A damaged save never shows or pays nonsense: values out of range are replaced, once logged.</summary>
[Collection("Engine")]
public sealed class DamagedValuesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the store that was
    /// current before the swap.
    /// </summary>
    private readonly PrefsStore _before = PrefsStore.Current;
    private readonly List<LogEntry> _log;

    public DamagedValuesTests()
    {
        ClassState.ResetAll();
        PrefsStore.Current = PrefsStore.InMemory();
        Log.EchoToConsole = false;
        _log = Log.StartCapture();
    }

    public void Dispose()
    {
        Log.StopCapture();
        Log.EchoToConsole = true;
        ClassState.ResetAll();
        PrefsStore.Current = _before;
    }

    /// <summary>
    /// Key, stored number, reader and expected result. Rows whose expected value equals the stored
    /// one are the edges that are still valid, such as level 40 beside 41, and must log nothing.
    /// </summary>
    public static TheoryData<string, int, Func<int>, int> OutOfRange => new()
    {
        { "Level", -7, GameData.GetLevel, 1 },
        { "Level", 41, GameData.GetLevel, 1 },
        { "Level", 40, GameData.GetLevel, 40 },
        { "Mode", 9, GameData.GetMode, 1 },
        { "Mode", 0, GameData.GetMode, 0 },
        // The last fighter number is the roster's last entry, whatever its length.
        { "Player", Roster.Fighters.Count, GameData.GetCurrentPlayerNo, 1 },
        { "Player", Roster.Fighters.Count - 1, GameData.GetCurrentPlayerNo, Roster.Fighters.Count - 1 },
        { "Coins", -500, GameData.GetCoins, 0 },
        { "TotalScore", int.MinValue, GameData.GetTotalScore, 0 },
        { "CurrentLevelStar4", 99, () => GameData.GetCurrentLevelStar(4), 0 },
        { "ModeStar1", -3, () => GameData.GetLevelStar(1), 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_outside_what_a_healthy_save_holds_read_as_a_safe_value(string key, int stored, Func<int> read, int expected)
    {
        PrefsStore.Current.SetInt(key, stored);
        Assert.Equal(expected, read());
        // The second read must give the same value without adding a second report, which the count
        // below checks.
        Assert.Equal(expected, read());
        // The colon ends the key, so a longer key that starts the same way is not counted.
        var reports = _log.Count(e => e.Level == LogLevel.Error && e.Text.StartsWith("Saved value " + key + ":", StringComparison.Ordinal));
        Assert.Equal(expected == stored ? 0 : 1, reports);
    }

    /// <summary>
    /// Control characters are dropped rather than replaced, a name left blank becomes Guest, and 26
    /// letters are cut to the first 16.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("", "Guest")]
    [InlineData("  \t ", "Guest")]
    [InlineData("Name\u0007With\nBells", "NameWithBells")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    public void Names_are_cleaned_to_what_the_name_page_allows(string stored, string shown)
    {
        PrefsStore.Current.SetString("PlayerName", stored);
        Assert.Equal(shown, GameData.GetName());
    }

    [Fact]
    public void A_megabyte_name_is_cut_to_the_limit()
    {
        // 1 << 20 is 1,048,576 characters.
        PrefsStore.Current.SetString("PlayerName", new string('x', 1 << 20));
        Assert.Equal(new string('x', ValueChecks.NameLimit), GameData.GetName());
        Assert.Single(_log, e => e.Text.StartsWith("Saved value PlayerName:", StringComparison.Ordinal));
    }
}
