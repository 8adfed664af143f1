/*
 * Checks that what the player sees stays right when rollback rewrites the past. The first test
 * runs a RollbackSession with late peer inputs, records what BattleEventFeed shows and retracts,
 * and compares the rest with an offline run of the confirmed inputs. The second checks that effect
 * pools remove only the effects with the retracted tag.
 */
using System.Numerics;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.Netplay;

/// <summary>
/// Shares a collection with the other engine tests, so xUnit does not run them at the same time.
/// </summary>
[Collection("Engine")]
public class RollbackPresentationTests
{
    private static BattleConfig Config(ulong seed) => new()
    {
        Player1 = Roster.Fighters[4], Player2 = Roster.Fighters[6], Mode = BattleMode.Versus, Seed = seed,
    };

    /// <summary>
    /// Holds a pattern for 6 frames and repeats after 42. Frame 30 falls in case 5, which changes
    /// with each frame: LightKick on 30, Right on 31.
    /// </summary>
    private static FrameInput Peer(int frame) => (frame / 6 % 7) switch
    {
        0 or 1 => FrameInput.Left,
        2 => FrameInput.LightPunch,
        3 => FrameInput.Left | FrameInput.HeavyKick,
        4 => FrameInput.Down | FrameInput.Block,
        5 => frame % 2 == 0 ? FrameInput.LightKick : FrameInput.Right,
        _ => FrameInput.Up | FrameInput.Left,
    };

    [Theory]
    [InlineData(3UL, 2, 4)]
    [InlineData(8UL, 5, 1)]
    [InlineData(21UL, 7, 3)]
    public void Each_event_of_the_confirmed_battle_shows_exactly_once_and_guesses_that_did_not_happen_are_taken_back(
        ulong seed, int lateBy, int burst)
    {
        var config = Config(seed);
        var session = new RollbackSession(config, 0, 2);
        var feed = new BattleEventFeed();
        session.Listener = feed;
        var shown = new Dictionary<int, (int Frame, BattleEventKind Kind)>();
        // Add throws on an id that is already there, so showing an event twice fails the test.
        // Calls counts finished steps, so one less is the zero-based frame of the event.
        feed.Shown += (in BattleEvent e, int id, BattleSim sim) => shown.Add(id, (sim.State.Calls - 1, e.Kind));
        feed.Retracted += id => Assert.True(shown.Remove(id), "only a shown event can be taken back, and only once");
        // A computer player here; the peer walks in and attacks in changing patterns, its inputs
        // arriving late and in bursts, so guesses go wrong often.
        var local = new AiController(AiDifficulties.All[4], 0, config);
        int tick = 0;
        // Stops only when the deciding frame is confirmed, as a result reached on guessed inputs
        // could still be undone.
        while (!(session.Decided is { } d && session.ConfirmedFrame > d.Frame))
        {
            // Inputs come only on every burst-th tick, then catch up to lateBy behind. With
            // CurrentFrame 10 and lateBy 2, the count is filled to 9, which is frames 0 to 8.
            if (tick % burst == 0)
                while (session.RemoteInputCount < session.CurrentFrame + 1 - lateBy)
                    session.AddRemoteInput(session.RemoteInputCount, Peer(session.RemoteInputCount));
            // The computer player decides from the guessed state, so the offline run must take its
            // recorded inputs and not ask it again.
            session.Tick(local.Decide(in session.Sim.State));
            feed.Confirm(session.ConfirmedFrame);
            tick++;
        }
        Assert.True(session.Rollbacks > 20 && feed.KeptCount > 0, "the test meant many rollbacks that re-ran events");

        // The confirmed battle, run offline: its events by kind, up to frames no guess can still move.
        int end = session.ConfirmedFrame - BattleEventFeed.Tolerance;
        var offline = new BattleSim(config);
        var expectedEarly = new Dictionary<BattleEventKind, int>();
        for (int f = 0; f < end; f++)
        {
            var (p1, p2) = session.ConfirmedInputs(f);
            offline.Step(in p1, in p2);
            foreach (var e in offline.Events) expectedEarly[e.Kind] = expectedEarly.GetValueOrDefault(e.Kind) + 1;
        }
        // Counts by kind, not by exact frame, because the feed lets a kept event move by a few
        // frames.
        var kept = shown.Values.Where(v => v.Frame < end).GroupBy(v => v.Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.True(expectedEarly.GetValueOrDefault(BattleEventKind.Hit) > 5);
        Assert.Equal(expectedEarly.OrderBy(k => k.Key), kept.OrderBy(k => k.Key));
    }

    [Fact]
    public void Taking_back_a_blow_puts_out_its_sparks_and_dust_only()
    {
        using var host = new HeadlessHost();
        var o = new Tumbleshire.Engine.Core.SceneObject("Fx");
        var sparks = o.AddComponent<HitSparkPool>();
        var dust = o.AddComponent<DustPuffPool>();
        sparks.Spawn(Vector3.Zero, HitSparkKind.HeavyHit, 1, tag: 5);
        int one = sparks.ActiveCount;
        sparks.Spawn(Vector3.One, HitSparkKind.Hit, -1, tag: 6);
        dust.Spawn(Vector3.Zero, 1, 8, tag: 5);
        int both = sparks.ActiveCount;
        // Only the second spawn's sparks may remain, which is the total less the first spawn's
        // count. The dust had tag 5 only, so none is left.
        sparks.Retract(5);
        dust.Retract(5);
        Assert.Equal(both - one, sparks.ActiveCount);
        Assert.Equal(0, dust.ActiveCount);
    }
}
