using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>
/// Feeds a replay's inputs into a fresh sim, frame by frame (for watching) or all at once (for checking).
/// The recorded inputs already have the locks applied, so playback runs without locks.
/// </summary>
public sealed class ReplayPlayer
{
    private readonly Replay _replay;

    private ReplayPlayer(Replay replay, BattleConfig config)
    {
        _replay = replay;
        Sim = new BattleSim(config);
    }

    public BattleSim Sim { get; }

    public int Frame { get; private set; }

    public bool IsFinished => Frame >= _replay.FrameCount;

    public static ReplayPlayer? TryCreate(Replay replay, out string? error)
    {
        var config = replay.Header.ToConfig(withLocks: false);
        if (config == null)
        {
            error = "The replay's fighters are not in this game's roster.";
            return null;
        }
        error = null;
        return new ReplayPlayer(replay, config);
    }

    /// <summary>Plays one recorded frame; false when there is none left.</summary>
    public bool Step()
    {
        if (IsFinished) return false;
        var p1 = _replay.Player1(Frame);
        var p2 = _replay.Player2(Frame);
        Sim.Step(in p1, in p2);
        Frame++;
        return true;
    }

    public static ReplayPlaybackResult PlayToEnd(Replay replay)
    {
        var player = TryCreate(replay, out var error);
        if (player == null) return new ReplayPlaybackResult(false, error, default, 0, false);
        while (player.Step()) { }
        ulong hash = player.Sim.Hash();
        bool matches = hash == replay.Header.FinalHash;
        return new ReplayPlaybackResult(matches, matches ? null : "this replay does not match this version of the game (playing it back gives a different fight).",
            player.Sim.Result, hash, matches);
    }
}
