/*
 * Drives one RollbackSession by hand, with no network: the test plays the peer by calling
 * AddRemoteInput, AddRemoteChecksum and ReportRemoteTiming between calls to Tick. The tests pin
 * when a tick advances, waits, yields or stops, and that late inputs end in the same state as
 * inputs known in time. Frames and ticks are different counts here, because a tick that waits
 * leaves CurrentFrame where it was. Script and Config are deterministic, so a second simulation
 * can be built and compared hash by hash.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Netplay;

public class RollbackSessionTests
{
    /// <summary>
    /// Two simulations agree only if they start from the same seed, so a test that compares them
    /// must pass the same value to both.
    /// </summary>
    private static BattleConfig Config(ulong seed = 5) => new()
    {
        Player1 = Roster.Fighters[1], Player2 = Roster.Fighters[3], Mode = BattleMode.Versus, Seed = seed,
    };

    /// <summary>A press every so often, different for each side, so predictions are often wrong.</summary>
    private static FrameInput Script(int side, int tick) =>
        (tick / (7 + side * 4) % 5) switch
        {
            0 => side == 0 ? FrameInput.Right : FrameInput.Left,
            1 => FrameInput.LightPunch,
            2 => FrameInput.Down | FrameInput.Block,
            3 => side == 0 ? FrameInput.Left | FrameInput.HeavyKick : FrameInput.Right | FrameInput.LightKick,
            _ => FrameInput.None,
        };

    /// <summary>
    /// The peer's inputs are topped up every twelfth tick to three past the current frame. With
    /// eight frames of prediction on top, eleven ticks advance and the twelfth waits, so the delay
    /// is checked across waits too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_local_press_reaches_the_sim_input_delay_frames_later_in_every_frame_that_was_not_waiting(int delay)
    {
        var s = new RollbackSession(Config(), 0, delay);
        int tick = 0, presses = 0;
        // The peer's inputs come in bursts, so some ticks wait; each advancing tick presses on odd frames.
        while (s.CurrentFrame < 400)
        {
            if (tick % 12 == 0) while (s.RemoteInputCount < s.CurrentFrame + 3) s.AddRemoteInput(s.RemoteInputCount, FrameInput.None);
            // Taken before Tick, because an advancing tick moves CurrentFrame on and the press
            // belongs to the frame it was made in.
            int frame = s.CurrentFrame;
            var press = frame % 2 == 1 ? FrameInput.LightPunch : FrameInput.None;
            var outcome = s.Tick(press);
            if (outcome == TickOutcome.Advanced && press != FrameInput.None)
            {
                presses++;
                Assert.Equal(press, s.LocalInput(frame + delay));
            }
            else if (outcome == TickOutcome.Advanced && frame + delay >= delay) Assert.Equal(FrameInput.None, s.LocalInput(frame + delay));
            tick++;
        }
        Assert.True(s.FramesWaited > 0, "the test meant some ticks to wait");
        // Frames below 400 hold 200 odd ones, so the bound shows that the equality above was
        // really exercised.
        Assert.True(presses > 150);
        // No press can land earlier than the delay, so the first frames of the match must be
        // empty.
        for (int f = 0; f < delay; f++) Assert.Equal(FrameInput.None, s.LocalInput(f));
    }

    [Fact]
    public void Without_the_peer_the_session_predicts_eight_frames_then_waits()
    {
        var s = new RollbackSession(Config(), 1, 2);
        var outcomes = Enumerable.Range(0, 12).Select(_ => s.Tick(FrameInput.None)).ToArray();
        // The count alone does not show the order. Together with the next check, that all after
        // the first eight are waits, it proves that the first eight ticks are the ones that
        // advanced.
        Assert.Equal(RollbackSession.MaxPrediction, outcomes.Count(o => o == TickOutcome.Advanced));
        Assert.All(outcomes.Skip(RollbackSession.MaxPrediction), o => Assert.Equal(TickOutcome.WaitedForPeer, o));
        // One input for frame 0 moves the prediction limit on by one frame, which is just enough
        // for one more tick.
        s.AddRemoteInput(0, FrameInput.None);
        Assert.Equal(TickOutcome.Advanced, s.Tick(FrameInput.None));
    }

    /// <summary>
    /// The rows are a short delay, a long delay with bursts, and no delay at all. In the last, the
    /// current frame's input is there before each tick, so nothing is guessed and no rollback may
    /// happen.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 8)]
    [InlineData(0, 1)]
    public void A_wrong_guess_rolls_back_to_the_first_wrong_frame_and_ends_as_if_no_guess_was_made(int lateBy, int burst)
    {
        var s = new RollbackSession(Config(9), 0, 2);
        var hashes = new Dictionary<int, ulong>();
        int ticks = 0;
        // The peer's inputs arrive lateBy frames late, in bursts.
        while (s.ConfirmedFrame < 900)
        {
            if (ticks % burst == 0) while (s.RemoteInputCount < s.CurrentFrame + 1 - lateBy) s.AddRemoteInput(s.RemoteInputCount, Script(1, s.RemoteInputCount));
            // Indexed by tick, not by frame, so presses shift against frames whenever the session
            // waits.
            s.Tick(Script(0, ticks));
            ticks++;
            while (s.TryTakeChecksum(out var frame, out var hash)) hashes[frame] = hash;
        }
        // The same inputs, every one known in time: each checksum frame's state must be the same.
        var truth = new BattleSim(Config(9));
        for (int f = 0; f < s.ConfirmedFrame; f++)
        {
            // Compared before Step, since a checksum for frame f describes the state before that
            // frame's inputs are applied.
            if (hashes.TryGetValue(f, out var expected)) Assert.Equal(truth.Hash(), expected);
            // Side 0's inputs are taken from the session, as input delay and waits move them away
            // from Script's ticks. Side 1's were fed by frame number and can be checked against
            // Script directly.
            var (p1, p2) = s.ConfirmedInputs(f);
            Assert.Equal(Script(1, f), p2);
            truth.Step(in p1, in p2);
        }
        Assert.Equal(900 / RollbackSession.ChecksumInterval, hashes.Count);
        if (lateBy > 0)
        {
            Assert.True(s.Rollbacks > 0);
            Assert.InRange(s.LongestRollback, lateBy, RollbackSession.MaxPrediction);
        }
        else Assert.Equal(0, s.Rollbacks);
    }

    [Fact]
    public void The_side_that_runs_ahead_yields_frames_now_and_then_and_the_other_does_not()
    {
        var ahead = new RollbackSession(Config(), 0, 2);
        var behind = new RollbackSession(Config(), 1, 2);
        // One remote input arrives per pass, so neither side runs out of inputs and a frame that
        // does not advance is a yielded one.
        for (int i = 0; i < 120; i++)
        {
            // The peer reports it is 4 frames behind what this side measured.
            ahead.ReportRemoteTiming(Math.Max(0, ahead.CurrentFrame - 4), -4);
            behind.ReportRemoteTiming(behind.CurrentFrame, 0);
            ahead.AddRemoteInput(ahead.RemoteInputCount, FrameInput.None);
            behind.AddRemoteInput(behind.RemoteInputCount, FrameInput.None);
            ahead.Tick(FrameInput.None);
            behind.Tick(FrameInput.None);
        }
        Assert.True(ahead.Lead > 1);
        Assert.InRange(ahead.FramesYielded, 10, 40);
        Assert.Equal(0, behind.FramesYielded);
    }

    [Fact]
    public void Disagreeing_checksums_stop_the_session_with_the_frame_and_both_hashes()
    {
        var s = new RollbackSession(Config(), 0, 2);
        for (int f = 0; f < 70; f++)
        {
            s.AddRemoteInput(f, FrameInput.None);
            s.Tick(FrameInput.None);
        }
        Assert.True(s.TryTakeChecksum(out var frame, out var hash));
        Assert.Equal(30, frame);
        // The session's own hash handed back as the peer's stands for agreement; below, flipping
        // its lowest bit makes the smallest possible disagreement.
        s.AddRemoteChecksum(30, hash);
        Assert.Null(s.Desync);
        Assert.True(s.TryTakeChecksum(out var frame2, out var hash2));
        Assert.Equal(60, frame2);
        s.AddRemoteChecksum(60, hash2 ^ 1);
        Assert.Equal(new[] { 60UL, hash2, hash2 ^ 1 }, new[] { (ulong)s.Desync!.Frame, s.Desync.LocalHash, s.Desync.RemoteHash });
        // The session has run on to frame 70, so LocalState must be the state kept from frame 60
        // for its hash to match.
        Assert.Equal(hash2, StateHash.Compute(s.Desync.LocalState));
        Assert.Equal(TickOutcome.Stopped, s.Tick(FrameInput.None));
    }

    /// <summary>
    /// MaxRemoteLead is the first frame too far ahead of a new session at frame 0, and the int
    /// limits are where frame arithmetic could wrap.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(RollbackSession.MaxRemoteLead)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Remote_inputs_for_impossible_frames_are_ignored(int frame)
    {
        var s = new RollbackSession(Config(), 0, 2);
        s.AddRemoteInput(frame, FrameInput.LightPunch);
        s.AddRemoteChecksum(frame, 1);
        s.ReportRemoteTiming(frame, frame);
        Assert.Equal(0, s.RemoteInputCount);
        Assert.Null(s.Desync);
        Assert.Equal(TickOutcome.Advanced, s.Tick(FrameInput.None));
    }
}
