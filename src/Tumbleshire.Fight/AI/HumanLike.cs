using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>
/// A scripted person at the keys: unlike the mashers it sees the opponent late (its skill's reaction
/// time), presses a few times a second with a key held as long as a finger holds it, walks in when
/// far and blocks some of the attacks it sees start. <see cref="Next"/> gives the buttons held during
/// the coming sim frame; fed straight to the sim, or turned into key events for the input layer. Its
/// generator is seeded from the battle seed and its side, so a battle against it repeats exactly.
/// </summary>
public sealed class HumanLike : IFightInput
{
    /// <summary>Closer than this the person presses; farther they walk in.</summary>
    public const int PressRange = 1300;

    private const int HistorySize = 32;

    private static readonly FrameInput[] Attacks =
        [FrameInput.LightPunch, FrameInput.HeavyPunch, FrameInput.LightKick, FrameInput.HeavyKick];

    private readonly int _side;
    private readonly (int Frame, int X, FighterAction Action, int ActionFrame)[] _seen = new (int, int, FighterAction, int)[HistorySize];
    private int _pushed;
    private ulong _rng;
    private int _nextPress;
    private FrameInput _press;
    private int _pressUntil;
    private int _guardUntil;
    private int _judgedAttackStart = int.MinValue;
    private bool _lean;
    private int _leanUntil;

    public HumanLike(HumanSkill skill, int side, BattleConfig config)
    {
        Skill = skill;
        _side = side;
        _rng = SimRandom.Seed(config.Seed ^ (0x6A09_E667_F3BC_C909UL * (ulong)(side + 5)));
    }

    public HumanSkill Skill { get; }

    public FrameInput Next(in BattleState state)
    {
        ref readonly var me = ref _side == 0 ? ref state.P1 : ref state.P2;
        ref readonly var them = ref _side == 0 ? ref state.P2 : ref state.P1;
        _seen[_pushed % HistorySize] = (_pushed, them.X, them.Action, them.ActionFrame);
        _pushed++;
        if (state.Phase != BattlePhase.Fight)
        {
            _press = FrameInput.None;
            return FrameInput.None;
        }
        int now = _pushed;
        var (seenFrame, seenX, seenAction, seenActionFrame) = Seen();
        var fwd = seenX >= me.X ? FrameInput.Right : FrameInput.Left;
        var back = fwd == FrameInput.Right ? FrameInput.Left : FrameInput.Right;
        bool close = Math.Abs(seenX - me.X) < PressRange;

        // An attack seen starting is judged once: blocked (held back a while) or not.
        if (seenAction == FighterAction.Attack && close)
        {
            int start = seenFrame - seenActionFrame;
            if (Math.Abs(start - _judgedAttackStart) > 2)
            {
                _judgedAttackStart = start;
                if (Roll(Skill.BlockRate))
                {
                    _guardUntil = now + 18 + SimRandom.Below(ref _rng, 13);
                    _press = FrameInput.None;
                }
            }
        }
        if (now < _guardUntil) return back;

        if (now >= _pressUntil) _press = FrameInput.None;
        if (close && now >= _nextPress)
        {
            _press = Attacks[SimRandom.Below(ref _rng, Attacks.Length)];
            _pressUntil = now + Skill.HoldFrames + SimRandom.Below(ref _rng, 3);
            // Presses come at the skill's rate, give or take a third.
            int gap = 600 / Skill.PressesPerSecondTenths;
            _nextPress = now + gap * 2 / 3 + SimRandom.Below(ref _rng, gap * 2 / 3 + 1);
        }
        // Far away a person walks in; close they lean forward or stand, a while each.
        if (now >= _leanUntil)
        {
            _lean = Roll(50);
            _leanUntil = now + 15 + SimRandom.Below(ref _rng, 30);
        }
        var move = !close || _lean ? fwd : FrameInput.None;
        return move | _press;
    }

    private (int Frame, int X, FighterAction Action, int ActionFrame) Seen()
    {
        int age = Math.Min(Skill.ReactionFrames, Math.Min(_pushed, HistorySize) - 1);
        return _seen[(_pushed - 1 - age) % HistorySize];
    }

    private bool Roll(int percent) => SimRandom.Chance(ref _rng, percent);
}
