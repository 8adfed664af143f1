using BenchmarkDotNet.Attributes;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Bench;

/// <summary>
/// The worst tick of an online battle: every tick the peer's input for the oldest predicted frame
/// arrives and differs from the guess, so the session restores that frame and simulates 8 frames
/// again, then the new one. Target: at most 1 ms per operation (one tick); in practice far less.
/// </summary>
[MemoryDiagnoser]
public class RollbackBench
{
    private const int TicksPerInvoke = 1000;
    private RollbackSession _session = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup() => Fresh();

    [Benchmark(OperationsPerInvoke = TicksPerInvoke)]
    public int EightFrameRollbackTicks()
    {
        int rolled = 0;
        for (int i = 0; i < TicksPerInvoke; i++)
        {
            var s = _session;
            if (s.Sim.State.Phase != BattlePhase.Fight && s.CurrentFrame > 200) { Fresh(); s = _session; }
            // The peer's input for the frame 8 back: alternating, so it never matches the last one seen.
            int frame = s.CurrentFrame - RollbackSession.MaxPrediction;
            s.AddRemoteInput(frame, Peer(frame));
            s.Tick(Local(_tick++));
            rolled += s.LongestRollback;
        }
        return rolled;
    }

    private void Fresh()
    {
        _session = new RollbackSession(new BattleConfig
        {
            Player1 = Roster.Fighters[3], Player2 = Roster.Fighters[6], Mode = BattleMode.Versus, Seed = 11,
            RoundFrames = 99 * 60,
        }, 0, 2);
        // Past the intro with 8 frames predicted, so each tick from now on rolls back the full 8.
        for (int f = 0; _session.CurrentFrame < 120; f++)
        {
            if (_session.CurrentFrame >= RollbackSession.MaxPrediction)
                _session.AddRemoteInput(_session.RemoteInputCount, Peer(_session.RemoteInputCount));
            _session.Tick(Local(f));
        }
    }

    private static FrameInput Peer(int frame) => frame % 2 == 0 ? FrameInput.Left | FrameInput.Block : FrameInput.Left | FrameInput.LightKick;

    private static FrameInput Local(int tick) => (tick / 9 % 3) switch
    {
        0 => FrameInput.Right,
        1 => FrameInput.LightPunch,
        _ => FrameInput.HeavyKick,
    };
}
