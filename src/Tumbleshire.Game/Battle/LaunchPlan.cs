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

    public static AiDifficulty ComputerFor(int mode, int level) => AiDifficulties.At(DifficultyFor(mode, level));

    /// <summary>The opponent number of a mode's level (its index in the story's opponent table).</summary>
    public static int OpponentFor(int mode, int level) => LevelTables.OpponentFor(mode, level);

    /// <summary>The two fighters a new player can pick.</summary>
    public static IReadOnlyList<CharacterRecord> StarterFighters { get; } = [Roster.Fighters[0], Roster.Fighters[1]];
}
