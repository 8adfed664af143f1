using System.Globalization;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Player;

/// <summary>
/// The player's progress, read and written straight through <see cref="PrefsStore.Current"/>.
/// Nothing is cached, so every caller sees the last write at once.
/// </summary>
/// <remarks>
/// Key rules: per-item keys are prefix + decimal number (+ suffix) with no separator; a flag is set
/// only when its text is exactly "true"; missing values read as the defaults below.
/// </remarks>
public static class GameData
{
    private const string True = "true";
    private const int ProgressLevels = 40;
    private const float ProgressFullAt = 31f;

    // Bounds of what a healthy save holds; a value outside them was damaged and is not shown or paid.
    private static int FighterCount => Roster.Fighters.Count;
    private const int LevelsPerMode = 40;
    public const int ModeCount = 3;
    private const int MaxStarsPerLevel = 3;

    private static PrefsStore Store => PrefsStore.Current;

    private static int InRange(string key, int value, int min, int max, int fallback) =>
        ValueChecks.InRange(key, value, min, max, fallback);

    // Invariant digits: the key must not depend on the device locale.
    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static bool Flag(string key) => string.Equals(Store.GetString(key, ""), True, StringComparison.Ordinal);

    public static int GetCoins() => InRange("Coins", Store.GetInt("Coins"), 0, int.MaxValue, 0);

    public static void SetCoins(int coins) => Store.SetInt("Coins", coins);

    /// <summary>The name as typed; a damaged one (over-long, control characters, blank) is trimmed or replaced.</summary>
    public static string GetName() => ValueChecks.CleanName(Store.GetString("PlayerName", "Guest"), "PlayerName");

    public static void SetName(string _name) => Store.SetString("PlayerName", _name);

    public static int GetCurrentPlayerNo()
    {
        var no = InRange("Player", Store.GetInt("Player"), 0, FighterCount - 1, 1);
        return no == 0 ? 1 : no;
    }

    public static void SetCurrentPlayerNo(int no) => Store.SetInt("Player", no);

    /// <summary>The last open fighter chosen; the fighter the player owns while a locked one is only previewed.</summary>
    public static int GetLastOpenPlayerNo() => Store.GetInt("LastOpenPlayer", 1);

    public static void SetLastOpenPlayerNo(int no) => Store.SetInt("LastOpenPlayer", no);

    /// <summary>Whether the controls card has opened a battle once (it opens the first one).</summary>
    public static bool IsControlsCardShown() => Flag("IsControlsCardShown");

    public static void SetControlsCardShown() => Store.SetString("IsControlsCardShown", True);

    public static int GetLevel()
    {
        var no = InRange("Level", Store.GetInt("Level"), 0, LevelsPerMode, 1);
        return no == 0 ? 1 : no;
    }

    public static void SetLevel(int no) => Store.SetInt("Level", no);

    public static int GetMode() => InRange("Mode", Store.GetInt("Mode", 1), 0, ModeCount - 1, 1);

    public static void SetMode(int modeVal) => Store.SetInt("Mode", modeVal);

    public static int GetTotalScore() => InRange("TotalScore", Store.GetInt("TotalScore"), 0, int.MaxValue, 0);

    public static void SetTotalScore(int totalScore) => Store.SetInt("TotalScore", totalScore);

    public static int GetXReward() => Store.GetInt("XReward");

    public static void SetXReward(int val) => Store.SetInt("XReward", val);

    /// <summary>The difficulty index last set, or -1 when never set or when the text is not a usable number.</summary>
    public static float GetDifficultyVoulume()
    {
        var text = Store.GetString("AiDifficulty", "-1");
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : -1f;
    }

    /// <summary>Writes the shortest decimal text that reads back as the same float ("2", "0.5").</summary>
    public static void SetAiDifficultyVolume(float difVal) =>
        Store.SetString("AiDifficulty", difVal.ToString("R", CultureInfo.InvariantCulture));

    public static bool IsRated() => Flag("IsRated");

    public static void SetIsRated() => Store.SetString("IsRated", True);

    public static bool IsChangeFighterNameShown() => Flag("IsChangeFighterNameShown");

    public static void SetChangeFighterNameShownTo(string _val) => Store.SetString("IsChangeFighterNameShown", _val);

    public static void SetPlayerSetDifficultyTo(string val) => Store.SetString("IsPlayerSetDifficulty", val);

    public static bool IsLevelUnlock(int levelNo, int mode) =>
        levelNo < 2 || Flag("IsLevelUnlock" + Num(levelNo) + "Mode" + Num(mode));

    public static void UnlockLevel(int levelNo, int mode) =>
        Store.SetString("IsLevelUnlock" + Num(levelNo) + "Mode" + Num(mode), True);

    public static bool IsModeUnlock(int ModeNo) => ModeNo < 2 || Flag("IsModeUnlock" + Num(ModeNo));

    public static void UnlockMode(int ModeNo) => Store.SetString("IsModeUnlock" + Num(ModeNo), True);

    public static bool IsPlayerUnlock(int PlayerNo) => PlayerNo < 2 || Flag("IsPlayerUnlock" + Num(PlayerNo));

    public static void UnLockPlayer(int PlayerNo) => Store.SetString("IsPlayerUnlock" + Num(PlayerNo), True);

    public static int GetLevelStar(int ModeNO)
    {
        var key = "ModeStar" + Num(ModeNO);
        return InRange(key, Store.GetInt(key), 0, int.MaxValue, 0);
    }

    public static void SetLevelStar(int ModeNO, int staramount) => Store.SetInt("ModeStar" + Num(ModeNO), staramount);

    public static int GetCurrentLevelStar(int levelNo)
    {
        var key = "CurrentLevelStar" + Num(levelNo);
        return InRange(key, Store.GetInt(key), 0, MaxStarsPerLevel, 0);
    }

    public static void SetCurrentLevelStar(int levelNo, int noOfStar) =>
        Store.SetInt("CurrentLevelStar" + Num(levelNo), noOfStar);

    public static int AlreadyWatchVideo(int ofIndex, string typeOfReward)
    {
        var key = "WatchNTypeOf" + Num(ofIndex) + typeOfReward;
        return InRange(key, Store.GetInt(key), 0, int.MaxValue, 0);
    }

    public static void SetAlreadyWatchVideo(int ofIndex, int count, string typeOfReward) =>
        Store.SetInt("WatchNTypeOf" + Num(ofIndex) + typeOfReward, count);

    public static bool IsControlUnlock(int controlNo) => Flag("Control" + Num(controlNo) + "Unlock");

    public static void SetControlUnlockTo(string _lockValue, int controlNo) =>
        Store.SetString("Control" + Num(controlNo) + "Unlock", _lockValue);

    public static bool IsAchUnlock(int _ach) => Flag("Ach" + Num(_ach) + "Unlock");

    public static void SetAchUnlockTo(string _lockValue, int _ach) => Store.SetString("Ach" + Num(_ach) + "Unlock", _lockValue);

    /// <summary>Unlocked level-and-mode pairs (levels 0..39, modes 1 and 2) over 31; the menu bar clamps it.</summary>
    public static float GetProgressLevel()
    {
        int count = 0;
        for (int level = 0; level < ProgressLevels; level++)
        {
            if (IsLevelUnlock(level, 1)) count++;
            if (IsLevelUnlock(level, 2)) count++;
        }
        return count / ProgressFullAt;
    }
}
