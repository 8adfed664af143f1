using System.Globalization;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Replays;

namespace Tumbleshire.Fight.Modes;

/// <summary>What the dev battle scene starts: a story battle of two roster entries at a difficulty, or a replay.</summary>
public sealed record BattleLaunch
{
    public FightMode Mode { get; init; } = FightMode.Story;
    public int Fighter { get; init; }
    public int Opponent { get; init; }
    public int Difficulty { get; init; } = 2;
    public Replay? Replay { get; init; }

    /// <summary>The computer plays player 1 at this difficulty (demos, screenshots); -1 for a person.</summary>
    public int Player1Difficulty { get; init; } = -1;

    /// <summary>The window closes a moment after the result shows (a watched computer battle with no frame limit).</summary>
    public bool QuitAfterResult { get; init; }

    /// <summary>Adds "--mode M" and "--autoplay D" to a battle launch; false with a message when one is unknown.</summary>
    public static bool ApplyExtras(BattleLaunch launch, string? mode, string? autoplay, out BattleLaunch? result, out string? error)
    {
        result = null;
        var m = mode?.ToLowerInvariant() switch
        {
            null or "story" => FightMode.Story,
            "versus" => FightMode.Versus,
            "training" => FightMode.Training,
            _ => (FightMode)(-1),
        };
        if ((int)m < 0) { error = $"no mode \"{mode}\" (story, versus or training)"; return false; }
        var d = autoplay == null ? -1 : FindDifficulty(autoplay);
        if (autoplay != null && d < 0) { error = $"no difficulty \"{autoplay}\" for --autoplay"; return false; }
        error = null;
        result = launch with { Mode = m, Player1Difficulty = d };
        return true;
    }

    /// <summary>
    /// Reads "--battle F O D": a fighter (number or name), an opponent (number or name) and a difficulty
    /// (number or name, e.g. "Normal"). Null with a message when one of them is not known.
    /// </summary>
    public static BattleLaunch? Parse(string fighter, string opponent, string difficulty, out string? error)
    {
        var f = Find(fighter, Roster.Fighters);
        var o = Find(opponent, Roster.Opponents);
        var d = FindDifficulty(difficulty);
        error = f < 0 ? $"no fighter \"{fighter}\" (0 to {Roster.Fighters.Count - 1}, or a name)"
            : o < 0 ? $"no opponent \"{opponent}\" (0 to {Roster.Opponents.Count - 1}, or a name)"
            : d < 0 ? $"no difficulty \"{difficulty}\" (0 to {AiDifficulties.All.Count - 1}, or {string.Join(", ", AiDifficulties.All.Select(x => x.Name))})"
            : null;
        return error == null ? new BattleLaunch { Fighter = f, Opponent = o, Difficulty = d } : null;
    }

    /// <summary>Loads a replay file for "--replay FILE"; null with a message when it cannot be played.</summary>
    public static BattleLaunch? FromReplayFile(string path, out string? error)
    {
        var loaded = ReplaySerializer.ReadFile(path);
        if (!loaded.Ok)
        {
            error = $"{path}: {loaded.Error}";
            return null;
        }
        // Played through headless first: a replay that drifts would show a different fight.
        var check = ReplayPlayer.PlayToEnd(loaded.Replay!);
        if (!check.Ok)
        {
            error = $"{path}: {check.Error}";
            return null;
        }
        error = null;
        return new BattleLaunch { Mode = FightMode.Replay, Replay = loaded.Replay };
    }

    /// <summary>A fighter by number or name, or -1.</summary>
    public static int FindFighter(string s) => Find(s, Roster.Fighters);

    /// <summary>A difficulty by number or name, or -1.</summary>
    public static int FindDifficultyIndex(string s) => FindDifficulty(s);

    private static int Find(string s, IReadOnlyList<CharacterRecord> list)
    {
        if (int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var i)) return i < list.Count ? i : -1;
        for (int k = 0; k < list.Count; k++)
            if (string.Equals(list[k].Name, s, StringComparison.OrdinalIgnoreCase)) return k;
        return -1;
    }

    private static int FindDifficulty(string s)
    {
        var all = AiDifficulties.All;
        if (int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var i)) return i < all.Count ? i : -1;
        for (int k = 0; k < all.Count; k++)
            if (string.Equals(all[k].Name, s, StringComparison.OrdinalIgnoreCase)) return k;
        return -1;
    }
}
