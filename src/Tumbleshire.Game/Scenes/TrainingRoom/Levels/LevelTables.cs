using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>The level page's scene data: the level lists, their opponents, video counts and star goals.</summary>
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
    /// The opponent of a level: the ladder climbs through the whole opponent list over the 40 levels,
    /// three or four levels each, ending at the last. The night mode starts a third of the way up.
    /// </summary>
    public static int OpponentFor(int mode, int level)
    {
        var count = Roster.Opponents.Count;
        var step = Math.Clamp(level - 1, 0, LevelsPerMode - 1);
        var first = mode >= 2 ? count / 3 : 0;
        return Math.Min(count - 1, first + step * (count - first) / LevelsPerMode);
    }

    public static List<string> OpponentNames() => Roster.Opponents.Select(o => o.Name).ToList();
}
