using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// What a story launch fights: the computer's difficulty for a mode's level and that level's opponent.
/// The fight button uses it, and so does the ladder that measures how people fare on each level.
/// </summary>
public static class LaunchPlan
{
    /// <summary>
    /// Index into the engine's difficulty list: 0, 1, 2, 3 over levels 1-5, 6-10, 11-20 and 21 on, in
    /// every mode. The street circuit always climbed so; the other modes opened at 2, which a new
    /// player loses almost every time, so the first level they can pick there was the hardest of all.
    /// </summary>
    public static int DifficultyFor(int mode, int level) => level switch
    {
        <= 5 => 0,
        <= 10 => 1,
        <= 20 => 2,
        _ => 3,
    };

    /// <summary>
    /// The computer a level fights with. Neighbouring entries of the list are far apart against people
    /// (the weakest scripted person loses about 1, 30, 65 and 100 % of battles from Novice to Hard), so
    /// stepping straight from one to the next at a band's first level was a wall. Inside each band the
    /// computer walks level by level from the entry below the band's toward the band's own, which it
    /// reaches at the band's last level (Novice for levels 1-5, Easy at 10, Normal at 20, Hard at the
    /// last level of a mode). The stored index and the named entries stay as they are, so the settings
    /// slider and everything measured against the list keep their strength.
    /// </summary>
    public static AiDifficulty ComputerFor(int mode, int level)
    {
        int index = DifficultyFor(mode, level);
        var entry = AiDifficulties.At(index);
        if (index == 0) return entry;
        int first = FirstLevelAt(mode, index);
        int last = LastLevelAt(mode, index);
        double t = (double)(level - first + 1) / (last - first + 1);
        return AiDifficulties.At(index - 1).Toward(entry, t);
    }

    private static int FirstLevelAt(int mode, int index)
    {
        int level = 1;
        while (DifficultyFor(mode, level) < index) level++;
        return level;
    }

    private static int LastLevelAt(int mode, int index)
    {
        int level = FirstLevelAt(mode, index);
        while (level < LevelTables.LevelsPerMode && DifficultyFor(mode, level + 1) == index) level++;
        return level;
    }

    /// <summary>The opponent number of a mode's level (its index in the story's opponent table).</summary>
    public static int OpponentFor(int mode, int level) => LevelTables.OpponentFor(mode, level);

    /// <summary>The two fighters a new player can pick.</summary>
    public static IReadOnlyList<CharacterRecord> StarterFighters { get; } = [Roster.Fighters[0], Roster.Fighters[1]];
}
