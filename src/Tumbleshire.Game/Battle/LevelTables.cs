using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Battle;

/// <summary>The story's levels: the level lists of each mode, their opponents, video counts and star goals (the level page and the launch plan read them).</summary>
public static class LevelTables
{
    /// <summary>Modes 0, 1 and 2, each with its own list.</summary>
    public const int Modes = 3;

    /// <summary>Levels 1 to 40 in every mode's list.</summary>
    public const int LevelsPerMode = 40;

    public static readonly string[] ModeNames = ["DOJO GAUNTLET", "STREET CIRCUIT", "MIDNIGHT TEMPLE"];

    /// <summary>Three stars a level; mode 1's goal is the 60 stars that open mode 2.</summary>
    public static int[] ModeTotalStar() => [LevelsPerMode * 3, 60, LevelsPerMode * 3];

    /// <summary>Videos that open a level, by level number 0 to 43.</summary>
    public static int[] WatchCounts()
    {
        var table = new int[44];
        for (var level = 0; level < table.Length; level++)
            table[level] = level switch
            {
                <= 1 => 0,
                <= 3 => 5,
                <= 6 => 6,
                <= 9 => 7,
                <= 12 => 8,
                <= 15 => 9,
                _ => 10,
            };
        return table;
    }

    /// <summary>
    /// Each mode's opponents from the roster, in the order the ladder meets them: the dojo's sparring
    /// masters, the street circuit's brawlers up to the king's tower, the temple's night stalkers.
    /// </summary>
    private static readonly int[][] Ladders =
    [
        [1, 4, 8, 6, 9],
        [0, 2, 5, 3, 11],
        [7, 5, 9, 11, 10],
    ];

    /// <summary>Consecutive levels fought against the same opponent.</summary>
    public const int LevelsPerOpponent = LevelsPerMode / 5;

    /// <summary>The opponents a mode's ladder meets, first to last.</summary>
    public static IReadOnlyList<int> LadderOf(int mode) => Ladders[Math.Clamp(mode, 0, Modes - 1)];

    /// <summary>
    /// The opponent of a level: eight levels against each of the mode's five opponents; levels past
    /// the list stay with the last one.
    /// </summary>
    public static int OpponentFor(int mode, int level)
    {
        var ladder = LadderOf(mode);
        var step = Math.Clamp(level - 1, 0, LevelsPerMode - 1) / LevelsPerOpponent;
        return ladder[Math.Min(step, ladder.Count - 1)];
    }

    public static List<string> OpponentNames() => Roster.Opponents.Select(o => o.Name).ToList();
}
