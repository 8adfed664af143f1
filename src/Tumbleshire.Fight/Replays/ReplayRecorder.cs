using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>Records what a sim was given, one entry per Step call, and seals the replay with its final hash.</summary>
public sealed class ReplayRecorder
{
    private readonly Replay _replay;

    public ReplayRecorder(BattleConfig config, RosterRef player1, RosterRef player2, int player1Difficulty = -1,
        int player2Difficulty = -1)
    {
        _replay = new Replay(new ReplayHeader
        {
            Seed = config.Seed, Mode = config.Mode, Player1 = player1, Player2 = player2,
            Player1Difficulty = player1Difficulty, Player2Difficulty = player2Difficulty,
            Player1Locks = config.Player1Locks, Player2Locks = config.Player2Locks,
            TrainingGuard = config.TrainingGuard, RoundsToWin = config.RoundsToWin, MaxRounds = config.MaxRounds,
            RoundFrames = config.RoundFrames,
        }, 8192);
    }

    /// <summary>Call right after each Step; stores the inputs after locks, so later lock changes replay exactly.</summary>
    public void Record(BattleSim sim) => _replay.Add(sim.LastInput1, sim.LastInput2);

    public void Record(FrameInput player1, FrameInput player2) => _replay.Add(player1, player2);

    public Replay Finish(BattleSim sim)
    {
        _replay.Complete(sim.Hash());
        return _replay;
    }
}
