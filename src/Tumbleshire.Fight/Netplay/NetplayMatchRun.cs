using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// One online match between two computer players, each in a game of its own, joined by a
/// <see cref="SimulatedLink"/> on a virtual clock: the host and the guest tick at 60 Hz with clocks
/// that differ a little in phase and rate, as two machines do. Afterwards both sides' decided frame
/// and hash are compared, and each side's confirmed inputs are played offline to the same hash.
/// </summary>
public sealed class NetplayMatchRun
{
    private const double TickMs = 1000.0 / FightConstants.FramesPerSecond;
    /// <summary>Frames both sides go on after the decision, as the result shows.</summary>
    private const int AfterFrames = 30;

    private readonly NetplayPeer[] _peers = new NetplayPeer[2];
    private readonly AiController?[] _ai = new AiController?[2];
    private readonly AiDifficulty[] _levels = new AiDifficulty[2];

    private NetplayMatchRun(LinkConditions conditions, ulong seed, MatchRules rules, int inputDelay)
    {
        Seed = seed;
        ulong rng = SimRandom.Seed(seed);
        Link = new SimulatedLink(conditions, SimRandom.Next(ref rng));
        var all = AiDifficulties.All;
        for (int side = 0; side < 2; side++)
        {
            var fighter = RosterRef.Fighter(SimRandom.Below(ref rng, Roster.Fighters.Count));
            _levels[side] = all[SimRandom.Below(ref rng, all.Count)];
            ulong matchSeed = SimRandom.Next(ref rng);
            _peers[side] = new NetplayPeer(Link.EndOf(side), side == 0, new HelloMessage(fighter, inputDelay, side == 0 ? "Host" : "Guest"),
                side == 0 ? 0x5EED_0001u : 0u, 0, () => matchSeed, rules);
            int s = side;
            _peers[side].MatchStarted += session => _ai[s] = new AiController(_levels[s], s, session.Config);
        }
        // The guest's clock starts somewhere within a frame of the host's and runs up to 0.2 % fast or slow.
        Phase = SimRandom.Below(ref rng, 1000) * TickMs / 1000;
        Skew = (SimRandom.Below(ref rng, 401) - 200) / 100_000.0;
    }

    public ulong Seed { get; }
    public SimulatedLink Link { get; }
    public double Phase { get; }
    public double Skew { get; }
    public NetplayPeer Host => _peers[0];
    public NetplayPeer Guest => _peers[1];

    /// <summary>What went wrong, or null when both games agree with each other and with their own replays.</summary>
    public string? Problem { get; private set; }

    public int Rollbacks => (_peers[0].Session?.Rollbacks ?? 0) + (_peers[1].Session?.Rollbacks ?? 0);
    public int LongestRollback => Math.Max(_peers[0].Session?.LongestRollback ?? 0, _peers[1].Session?.LongestRollback ?? 0);
    public int FramesWaited => (_peers[0].Session?.FramesWaited ?? 0) + (_peers[1].Session?.FramesWaited ?? 0);
    public DecidedMatch? Decided => _peers[0].Session?.Decided;

    /// <summary>Plays one match to its end.</summary>
    public static NetplayMatchRun Play(LinkConditions conditions, ulong seed, MatchRules rules = default, int inputDelay = 2)
    {
        var run = new NetplayMatchRun(conditions, seed, rules, inputDelay);
        run.Run();
        return run;
    }

    /// <summary>
    /// One side's confirmed inputs up to the decided frame as a replay, sealed with the hash the
    /// online match decided on: playing it back offline checks that hash.
    /// </summary>
    public Replay ConfirmedReplay(int side) => NetplayReplays.Confirmed(Session(side), Session(side).Decided);

    private RollbackSession Session(int side) => _peers[side].Session!;

    private void Run()
    {
        double[] next = [0, Phase];
        double[] period = [TickMs, TickMs * (1 + Skew)];
        double limit = (double)RollbackSession.MaxFrames * TickMs;
        while (true)
        {
            int side = next[0] <= next[1] ? 0 : 1;
            double tick = next[side];
            while (Link.NextArrival is var at && at <= tick && Link.TryTakeDue(at, out var to, out var bytes, out var reliable))
            {
                Link.Now = Math.Max(Link.Now, at);
                _peers[to].Receive(bytes, reliable, Link.Now);
            }
            Link.Now = tick;
            next[side] += period[side];
            var peer = _peers[side];
            peer.Service(tick);
            if (peer.IsEnded || _peers[1 - side].IsEnded)
            {
                Problem = $"the session ended: {(peer.IsEnded ? peer.EndReason : _peers[1 - side].EndReason)}";
                break;
            }
            if (peer.Session is { } s)
            {
                var ai = _ai[side]!;
                peer.Tick(ai.Decide(in s.Sim.State));
            }
            if (Finished()) break;
            if (tick > limit)
            {
                Problem = "the match never finished";
                break;
            }
        }
        if (Problem == null && (_peers[0].Session == null || _peers[1].Session == null)) Problem = "the match never started";
        Problem ??= Check();
    }

    private bool Finished()
    {
        for (int side = 0; side < 2; side++)
            if (_peers[side].Session?.Decided is not { } d || _peers[side].Session!.ConfirmedFrame < d.Frame + AfterFrames) return false;
        return true;
    }

    private string? Check()
    {
        var a = Session(0);
        var b = Session(1);
        if (a.Desync != null || b.Desync != null) return "the games disagreed at frame " + (a.Desync ?? b.Desync)!.Frame;
        if (a.Decided != b.Decided) return $"the sides decided differently: {a.Decided} and {b.Decided}";
        for (int side = 0; side < 2; side++)
        {
            var played = ReplayPlayer.PlayToEnd(ConfirmedReplay(side));
            if (!played.Ok) return $"side {side}'s confirmed inputs replay to {played.FinalHash:X16}, not {a.Decided!.Hash:X16}";
        }
        return null;
    }
}
