/*
 * Pins down how GameData maps its getters and setters to preference keys: the defaults of an empty
 * store, the exact key and value of each write, and how odd stored text reads back. Each test gets
 * a fresh in-memory store, put in place as PrefsStore.Current by the constructor and taken out
 * again by Dispose. Tests either write raw values to the store and read through GameData, or write
 * through GameData and inspect the store. The tables name calls as text, which Read and Write turn
 * into real calls.
 */
using System.Globalization;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.Player;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel with each other, which matters
/// because PrefsStore.Current is shared by the whole process.
/// </summary>
[Collection("Engine")]
public sealed class GameDataTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the store that was current
    /// before the swap.
    /// </summary>
    private readonly PrefsStore _before = PrefsStore.Current;
    private readonly PrefsStore _store = PrefsStore.InMemory();

    public GameDataTests() => PrefsStore.Current = _store;

    public void Dispose() => PrefsStore.Current = _before;

    /// <summary>
    /// Labels on the left must match an arm of Read exactly. Levels of 1 or below are open in any
    /// mode, even level -3 or mode 7, while level 2 starts locked. The last row follows from that:
    /// levels 0 and 1 in modes 1 and 2 make four open pairs, hence 4 / 31.
    /// </summary>
    public static TheoryData<string, object> EmptyStoreReads => new()
    {
        { "GetCoins", 0 },
        { "GetName", "Guest" },
        { "GetCurrentPlayerNo", 1 },
        { "GetLevel", 1 },
        { "GetMode", 1 },
        { "GetTotalScore", 0 },
        { "GetXReward", 0 },
        { "GetDifficultyVoulume", -1f },
        { "IsRated", false },
        { "IsChangeFighterNameShown", false },
        { "IsLevelUnlock(1,2)", true },
        { "IsLevelUnlock(0,7)", true },
        { "IsLevelUnlock(-3,1)", true },
        { "IsLevelUnlock(2,1)", false },
        { "IsModeUnlock(0)", true },
        { "IsModeUnlock(1)", true },
        { "IsModeUnlock(2)", false },
        { "IsPlayerUnlock(1)", true },
        { "IsPlayerUnlock(2)", false },
        { "IsControlUnlock(0)", false },
        { "IsAchUnlock(0)", false },
        { "GetLevelStar(1)", 0 },
        { "GetCurrentLevelStar(4)", 0 },
        { "AlreadyWatchVideo(3,Player)", 0 },
        { "GetProgressLevel", 4f / 31f },
    };

    [Theory]
    [MemberData(nameof(EmptyStoreReads))]
    public void An_empty_store_reads_the_defaults(string read, object expected) => Assert.Equal(expected, Read(read));

    [Theory]
    // key, stored text → is the flag set (only "true" exactly counts)
    [InlineData("IsRated", "true", true)]
    [InlineData("IsRated", "True", false)]
    [InlineData("IsRated", "yes", false)]
    [InlineData("IsRated", "true ", false)]
    [InlineData("IsChangeFighterNameShown", "true", true)]
    [InlineData("IsChangeFighterNameShown", "TRUE", false)]
    [InlineData("IsLevelUnlock5Mode2", "true", true)]
    [InlineData("IsLevelUnlock5Mode2", "1", false)]
    [InlineData("IsModeUnlock2", "true", true)]
    [InlineData("IsPlayerUnlock4", "yes", false)]
    [InlineData("Control3Unlock", "true", true)]
    [InlineData("Ach7Unlock", "false", false)]
    public void A_flag_is_set_only_by_the_exact_text_true(string key, string text, bool expected)
    {
        // Writes the raw text past the GameData setters, so the test covers the reading side and
        // the key name by itself.
        _store.SetString(key, text);
        // The last arm takes any key not listed above it and reads achievement 7, so a row with a
        // new key needs its own arm or it will test the wrong flag.
        var read = key switch
        {
            "IsRated" => GameData.IsRated(),
            "IsChangeFighterNameShown" => GameData.IsChangeFighterNameShown(),
            "IsLevelUnlock5Mode2" => GameData.IsLevelUnlock(5, 2),
            "IsModeUnlock2" => GameData.IsModeUnlock(2),
            "IsPlayerUnlock4" => GameData.IsPlayerUnlock(4),
            "Control3Unlock" => GameData.IsControlUnlock(3),
            _ => GameData.IsAchUnlock(7),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_flag_stored_as_a_number_is_not_set()
    {
        // The flag is looked up as text, so a number under the same key must not count as set,
        // even though 1 often means true.
        _store.SetInt("IsRated", 1);
        Assert.False(GameData.IsRated());
    }

    /// <summary>
    /// Setters store what they are given without correcting it: -5 coins and the flag text "maybe"
    /// arrive unchanged. Any correction happens on reading.
    /// </summary>
    [Theory]
    // write → key and stored value written by it
    [InlineData("SetCoins(-5)", "Coins", -5)]
    [InlineData("SetCurrentPlayerNo(3)", "Player", 3)]
    [InlineData("SetLevel(12)", "Level", 12)]
    [InlineData("SetMode(0)", "Mode", 0)]
    [InlineData("SetTotalScore(9000)", "TotalScore", 9000)]
    [InlineData("SetXReward(4)", "XReward", 4)]
    [InlineData("SetLevelStar(2,9)", "ModeStar2", 9)]
    [InlineData("SetCurrentLevelStar(15,3)", "CurrentLevelStar15", 3)]
    [InlineData("SetAlreadyWatchVideo(3,2,Level)", "WatchNTypeOf3Level", 2)]
    [InlineData("SetAlreadyWatchVideo(3,1,Player)", "WatchNTypeOf3Player", 1)]
    [InlineData("UnlockLevel(12,1)", "IsLevelUnlock12Mode1", "true")]
    [InlineData("UnlockLevel(5,2)", "IsLevelUnlock5Mode2", "true")]
    [InlineData("UnlockMode(2)", "IsModeUnlock2", "true")]
    [InlineData("UnLockPlayer(6)", "IsPlayerUnlock6", "true")]
    [InlineData("SetIsRated", "IsRated", "true")]
    [InlineData("SetChangeFighterNameShownTo(maybe)", "IsChangeFighterNameShown", "maybe")]
    [InlineData("SetPlayerSetDifficultyTo(true)", "IsPlayerSetDifficulty", "true")]
    [InlineData("SetControlUnlockTo(true,3)", "Control3Unlock", "true")]
    [InlineData("SetAchUnlockTo(false,11)", "Ach11Unlock", "false")]
    [InlineData("SetName(Kit)", "PlayerName", "Kit")]
    public void Writes_go_to_their_exact_keys(string write, string key, object stored)
    {
        Write(write);
        // The type of the expected value picks the typed read. The fallbacks int.MinValue and
        // "<missing>" match no row, so a write that went to another key fails instead of passing
        // by chance.
        if (stored is int i) Assert.Equal(i, _store.GetInt(key, int.MinValue));
        else Assert.Equal((string)stored, _store.GetString(key, "<missing>"));
    }

    [Fact]
    public void Unlocking_a_level_in_one_mode_leaves_the_other_mode_locked()
    {
        // Level 5 is above the always-open levels, so its state in each mode depends on the stored
        // flag alone.
        GameData.UnlockLevel(5, 2);
        Assert.True(GameData.IsLevelUnlock(5, 2));
        Assert.False(GameData.IsLevelUnlock(5, 1));
        Assert.Equal("", _store.GetString("IsLevelUnlock5Mode1"));
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Level")]
    public void A_stored_zero_for_fighter_or_level_reads_as_one(string key)
    {
        // Goes through the setter, which keeps the 0; the getter is what turns it into 1.
        if (key == "Player") GameData.SetCurrentPlayerNo(0); else GameData.SetLevel(0);
        Assert.Equal(1, key == "Player" ? GameData.GetCurrentPlayerNo() : GameData.GetLevel());
    }

    [Fact]
    public void Achievements_and_controls_with_the_same_number_are_separate()
    {
        // Number 3 goes to "Ach3Unlock", while the control reads "Control3Unlock", so the shared
        // number must not unlock both.
        GameData.SetAchUnlockTo("true", 3);
        Assert.True(GameData.IsAchUnlock(3));
        Assert.False(GameData.IsControlUnlock(3));

        GameData.SetControlUnlockTo("true", 6);
        // The text is overwritten, so writing "false" locks a control again after it was unlocked.
        GameData.SetControlUnlockTo("false", 6);
        Assert.False(GameData.IsControlUnlock(6));
    }

    [Fact]
    public void Watch_counters_for_levels_and_fighters_are_independent()
    {
        // The arguments are the number, the count and the kind. The kind ends the key, as in
        // "WatchNTypeOf3Level", which keeps the two counters apart.
        GameData.SetAlreadyWatchVideo(3, 2, "Level");
        Assert.Equal(2, GameData.AlreadyWatchVideo(3, "Level"));
        Assert.Equal(0, GameData.AlreadyWatchVideo(3, "Player"));
    }

    /// <summary>
    /// NaN is the one row that does not survive the round trip: it is stored as "NaN" but reads as
    /// -1, the same result as when nothing was stored.
    /// </summary>
    [Theory]
    // value written → stored text → value read back
    [InlineData(2f, "2", 2f)]
    [InlineData(0f, "0", 0f)]
    [InlineData(1.5f, "1.5", 1.5f)]
    [InlineData(0.1f, "0.1", 0.1f)]
    [InlineData(-1f, "-1", -1f)]
    [InlineData(float.NaN, "NaN", -1f)]
    public void The_difficulty_is_kept_as_decimal_text(float written, string text, float read)
    {
        // The culture belongs to the running thread, so it is saved here and put back in the
        // finally block; otherwise a failed assertion would leave German formatting on for later
        // tests.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // A comma-decimal locale must not leak into the stored text.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            GameData.SetAiDifficultyVolume(written);
            Assert.Equal(text, _store.GetString("AiDifficulty"));
            Assert.Equal(read, GameData.GetDifficultyVoulume());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("3", 3f)]
    [InlineData("2.75", 2.75f)]
    [InlineData("easy", -1f)]
    [InlineData("2,5", -1f)]
    [InlineData("", -1f)]
    [InlineData("Infinity", -1f)]
    public void Difficulty_text_that_is_not_a_number_reads_as_never_set(string text, float expected)
    {
        // Text such as "2,5" must be refused, not read as 25 with the comma taken for a thousands
        // separator. "Infinity" is refused too, so a caller gets a finite number or -1.
        _store.SetString("AiDifficulty", text);
        Assert.Equal(expected, GameData.GetDifficultyVoulume());
    }

    /// <summary>
    /// Only levels 0 to 39 in modes 1 and 2 count. Three extra pairs in that range give 4 + 3 = 7,
    /// while level 40 and mode 3 add nothing and leave the count at 4.
    /// </summary>
    [Theory]
    // unlocked (level, mode) pairs on top of the always-open ones → progress
    [InlineData("", 4)]
    [InlineData("2,1", 5)]
    [InlineData("2,1;2,2;39,2", 7)]
    [InlineData("40,1;5,3", 4)]
    [InlineData("all", 80)]
    public void Progress_counts_unlocked_pairs_over_31(string unlocked, int count)
    {
        if (unlocked == "all")
        {
            // Unlocks 40 levels in two modes, 80 pairs in all. Progress is then 80 / 31, about
            // 2.58, so callers cannot rely on a result of at most 1.
            for (int level = 0; level < 40; level++) { GameData.UnlockLevel(level, 1); GameData.UnlockLevel(level, 2); }
        }
        else
        {
            // Dropping empty entries lets the row with no pairs run the loop zero times; an empty
            // piece would make int.Parse throw.
            foreach (var pair in unlocked.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                var p = pair.Split(',').Select(int.Parse).ToArray();
                GameData.UnlockLevel(p[0], p[1]);
            }
        }
        Assert.Equal(count / 31f, GameData.GetProgressLevel());
    }

    [Fact]
    public void Every_call_reads_the_current_store()
    {
        GameData.SetCoins(10);
        var other = PrefsStore.InMemory();
        other.SetInt("Coins", 77);
        // The 10 coins stay in the first store. Reading 77 shows that GameData looks up the
        // current store on each call and keeps neither the store nor the value. Dispose still
        // restores the right one, because it uses the saved field.
        PrefsStore.Current = other;
        Assert.Equal(77, GameData.GetCoins());
    }

    /// <summary>
    /// Turns a label from EmptyStoreReads into the call it names, boxing the int, float, bool or
    /// string result. An unknown label throws, so a misspelt row fails loudly instead of testing
    /// something else.
    /// </summary>
    private static object Read(string read) => read switch
    {
        "GetCoins" => GameData.GetCoins(),
        "GetName" => GameData.GetName(),
        "GetCurrentPlayerNo" => GameData.GetCurrentPlayerNo(),
        "GetLevel" => GameData.GetLevel(),
        "GetMode" => GameData.GetMode(),
        "GetTotalScore" => GameData.GetTotalScore(),
        "GetXReward" => GameData.GetXReward(),
        "GetDifficultyVoulume" => GameData.GetDifficultyVoulume(),
        "IsRated" => GameData.IsRated(),
        "IsChangeFighterNameShown" => GameData.IsChangeFighterNameShown(),
        "IsLevelUnlock(1,2)" => GameData.IsLevelUnlock(1, 2),
        "IsLevelUnlock(0,7)" => GameData.IsLevelUnlock(0, 7),
        "IsLevelUnlock(-3,1)" => GameData.IsLevelUnlock(-3, 1),
        "IsLevelUnlock(2,1)" => GameData.IsLevelUnlock(2, 1),
        "IsModeUnlock(0)" => GameData.IsModeUnlock(0),
        "IsModeUnlock(1)" => GameData.IsModeUnlock(1),
        "IsModeUnlock(2)" => GameData.IsModeUnlock(2),
        "IsPlayerUnlock(1)" => GameData.IsPlayerUnlock(1),
        "IsPlayerUnlock(2)" => GameData.IsPlayerUnlock(2),
        "IsControlUnlock(0)" => GameData.IsControlUnlock(0),
        "IsAchUnlock(0)" => GameData.IsAchUnlock(0),
        "GetLevelStar(1)" => GameData.GetLevelStar(1),
        "GetCurrentLevelStar(4)" => GameData.GetCurrentLevelStar(4),
        "AlreadyWatchVideo(3,Player)" => GameData.AlreadyWatchVideo(3, "Player"),
        "GetProgressLevel" => GameData.GetProgressLevel(),
        _ => throw new ArgumentException(read),
    };

    /// <summary>
    /// Counterpart of Read for setters. The arguments are repeated inside each label, so a changed
    /// label needs the same change in its call; a label with no case throws.
    /// </summary>
    private static void Write(string write)
    {
        switch (write)
        {
            case "SetCoins(-5)": GameData.SetCoins(-5); break;
            case "SetCurrentPlayerNo(3)": GameData.SetCurrentPlayerNo(3); break;
            case "SetLevel(12)": GameData.SetLevel(12); break;
            case "SetMode(0)": GameData.SetMode(0); break;
            case "SetTotalScore(9000)": GameData.SetTotalScore(9000); break;
            case "SetXReward(4)": GameData.SetXReward(4); break;
            case "SetLevelStar(2,9)": GameData.SetLevelStar(2, 9); break;
            case "SetCurrentLevelStar(15,3)": GameData.SetCurrentLevelStar(15, 3); break;
            case "SetAlreadyWatchVideo(3,2,Level)": GameData.SetAlreadyWatchVideo(3, 2, "Level"); break;
            case "SetAlreadyWatchVideo(3,1,Player)": GameData.SetAlreadyWatchVideo(3, 1, "Player"); break;
            case "UnlockLevel(12,1)": GameData.UnlockLevel(12, 1); break;
            case "UnlockLevel(5,2)": GameData.UnlockLevel(5, 2); break;
            case "UnlockMode(2)": GameData.UnlockMode(2); break;
            case "UnLockPlayer(6)": GameData.UnLockPlayer(6); break;
            case "SetIsRated": GameData.SetIsRated(); break;
            case "SetChangeFighterNameShownTo(maybe)": GameData.SetChangeFighterNameShownTo("maybe"); break;
            case "SetPlayerSetDifficultyTo(true)": GameData.SetPlayerSetDifficultyTo("true"); break;
            case "SetControlUnlockTo(true,3)": GameData.SetControlUnlockTo("true", 3); break;
            case "SetAchUnlockTo(false,11)": GameData.SetAchUnlockTo("false", 11); break;
            case "SetName(Kit)": GameData.SetName("Kit"); break;
            default: throw new ArgumentException(write);
        }
    }
}
