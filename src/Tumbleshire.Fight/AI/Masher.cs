using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>
/// A scripted button-masher: the player the AI ladder is measured against. It looks at the screen as it
/// is (no reaction delay, it hardly looks anyway) and presses buttons with its own generator, seeded
/// from the battle seed and its side, so a battle against it repeats exactly.
/// </summary>
public sealed class Masher : IFightInput
{
    /// <summary>Closer than this the mashing starts.</summary>
    public const int MashRange = 1400;

    private static readonly FrameInput[] Attacks =
        [FrameInput.LightPunch, FrameInput.HeavyPunch, FrameInput.LightKick, FrameInput.HeavyKick];

    private readonly int _side;
    private ulong _rng;
    private FrameInput _held;
    private int _holdUntil;
    private FrameInput _last;

    public Masher(MasherStyle style, int side, BattleConfig config)
    {
        Style = style;
        _side = side;
        _rng = SimRandom.Seed(config.Seed ^ (0x3C6E_F372_FE94_F82BUL * (ulong)(side + 3)) ^ (ulong)style);
    }

    public MasherStyle Style { get; }

    public FrameInput Next(in BattleState state)
    {
        if (state.Phase != BattlePhase.Fight)
        {
            _last = FrameInput.None;
            return FrameInput.None;
        }
        ref readonly var me = ref _side == 0 ? ref state.P1 : ref state.P2;
        ref readonly var them = ref _side == 0 ? ref state.P2 : ref state.P1;
        var fwd = them.X >= me.X ? FrameInput.Right : FrameInput.Left;
        var back = fwd == FrameInput.Right ? FrameInput.Left : FrameInput.Right;
        bool close = Math.Abs(them.X - me.X) < MashRange;
        var output = Style switch
        {
            MasherStyle.WalkInMash => Mash(fwd, close),
            MasherStyle.RandomButtons => RandomButtons(state.Frame),
            _ => MashOrBlock(state.Frame, fwd, back, close),
        };
        _last = output;
        return output;
    }

    /// <summary>Forward, and a fresh attack button on about every other frame once close.</summary>
    private FrameInput Mash(FrameInput fwd, bool close)
    {
        if (!close || (_last & FrameInput.AttackButtons) != 0 || !Roll(60)) return fwd;
        var press = Attacks[SimRandom.Below(ref _rng, Attacks.Length)];
        return Roll(20) ? press | FrameInput.Down : fwd | press;
    }

    private FrameInput RandomButtons(int now)
    {
        if (now >= _holdUntil)
        {
            _holdUntil = now + 2 + SimRandom.Below(ref _rng, 8);
            // Eleven buttons, each down a quarter of the time.
            _held = FrameInput.None;
            for (int bit = 0; bit < 11; bit++)
                if (Roll(25)) _held |= (FrameInput)(1 << bit);
        }
        return _held;
    }

    private FrameInput MashOrBlock(int now, FrameInput fwd, FrameInput back, bool close)
    {
        if (now < _holdUntil) return _held;
        if (close && Roll(4))
        {
            _holdUntil = now + 8 + SimRandom.Below(ref _rng, 32);
            _held = Roll(40) ? back | FrameInput.Down : back;
            return _held;
        }
        return Mash(fwd, close);
    }

    private bool Roll(int percent) => SimRandom.Chance(ref _rng, percent);
}
