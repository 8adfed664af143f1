using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>
/// How a recorded battle was set up. A difficulty of -1 means a human played that side. The locks are
/// those the battle started with; the recorded inputs already have every lock applied.
/// </summary>
public sealed record ReplayHeader
{
    public const int CurrentVersion = 1;

    public int FormatVersion { get; init; } = CurrentVersion;
    public ulong Seed { get; init; }
    public BattleMode Mode { get; init; }
    public RosterRef Player1 { get; init; }
    public RosterRef Player2 { get; init; }
    public int Player1Difficulty { get; init; } = -1;
    public int Player2Difficulty { get; init; } = -1;
    public MoveLocks Player1Locks { get; init; }
    public MoveLocks Player2Locks { get; init; }
    public TrainingGuard TrainingGuard { get; init; }
    public int RoundsToWin { get; init; } = 2;
    public int MaxRounds { get; init; } = 5;
    public int RoundFrames { get; init; } = 3600;
    /// <summary>State hash after the last recorded frame; playback checks it.</summary>
    public ulong FinalHash { get; init; }

    /// <summary>The battle set-up, or null when a side is not in the roster.</summary>
    public BattleConfig? ToConfig(bool withLocks = true)
    {
        var c1 = Roster.Find(Player1);
        var c2 = Roster.Find(Player2);
        if (c1 == null || c2 == null) return null;
        return new BattleConfig
        {
            Player1 = c1, Player2 = c2, Mode = Mode, Seed = Seed, TrainingGuard = TrainingGuard,
            Player1Locks = withLocks ? Player1Locks : MoveLocks.None,
            Player2Locks = withLocks ? Player2Locks : MoveLocks.None,
            RoundsToWin = RoundsToWin, MaxRounds = MaxRounds, RoundFrames = RoundFrames,
        };
    }

    public static string DifficultyName(int index) =>
        index < 0 ? "Human" : index < AiDifficulties.All.Count ? AiDifficulties.All[index].Name : "#" + index;
}
