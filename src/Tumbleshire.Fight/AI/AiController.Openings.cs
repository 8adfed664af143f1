using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

// Hitting what mashing leaves open: slow moves that missed or were blocked, and blind walks into reach.
public sealed partial class AiController
{
    /// <summary>Safety margin on reach, for positions it can only estimate.</summary>
    private const int ReachMargin = 40;

    private readonly int _theirHalf;
    private readonly int _theirCrouch;
    private readonly bool _crouchSafe;
    /// <summary>Its ground moves that can answer an opening, most damaging first.</summary>
    private readonly AiAnswer[] _punishers;
    /// <summary>The opponent's moves by kind: the frame their active frames end on, and their length.</summary>
    private readonly int[] _theirActiveEnd;
    private readonly int[] _theirTotal;
    private int _punishId = int.MinValue;
    private bool _punishOk;
    private int _walkId = int.MinValue;
    private bool _walkOk;

    private static AiAnswer[] Punishers(MoveData[] mine)
    {
        (MoveKind Kind, FrameInput Input)[] moves =
        [
            (MoveKind.SpecialFoot, FrameInput.SpecialFoot),
            (MoveKind.HeavyKick, FrameInput.HeavyKick),
            (MoveKind.CrouchHeavy, FrameInput.Down | FrameInput.HeavyKick),
            (MoveKind.HeavyPunch, FrameInput.HeavyPunch),
            (MoveKind.LightKick, FrameInput.LightKick),
            (MoveKind.CrouchLight, FrameInput.Down | FrameInput.LightKick),
            (MoveKind.LightPunch, FrameInput.LightPunch),
        ];
        // Stable order: equal damage keeps the list's order.
        return [.. moves.OrderByDescending(k => mine[(int)k.Kind].Damage).Select(k => new AiAnswer(mine[(int)k.Kind], k.Input))];
    }

    /// <summary>Frames the opponent has lived through since <paramref name="o"/> was seen, not counting hit-stop.</summary>
    private int Progress(in AiObservation o)
    {
        ref readonly var latest = ref _history[(_pushed - 1) % HistorySize];
        return latest.Frame - o.Frame - (latest.Frozen - o.Frozen);
    }

    /// <summary>
    /// The opponent was seen past the active frames of a ground move: if what is left of its recovery (by
    /// the frame data) is longer than one of its own moves needs to land, it lands that move. Decided once
    /// per move with <see cref="AiDifficulty.PunishRate"/>. <paramref name="delay"/> is how many frames its
    /// own move must wait (the end of block stun).
    /// </summary>
    private FrameInput Punish(in AiObservation o, int dist, int delay)
    {
        if (o.Action != FighterAction.Attack || o.Move < 0 || o.Y > 0 || o.Vy > 0) return FrameInput.None;
        if (o.ActionFrame < _theirActiveEnd[o.Move]) return FrameInput.None;
        // A projectile it threw is still on its way in; guard that first.
        if (o.ProjectileActive && Math.Sign(o.ProjectileVx) != Math.Sign(o.ProjectileX - _myX)) return FrameInput.None;
        int remaining = _theirTotal[o.Move] - o.ActionFrame - Progress(in o) - delay;
        if (remaining < 3) return FrameInput.None;
        if (o.ActionStart != _punishId)
        {
            _punishId = o.ActionStart;
            _punishOk = Roll(_d.PunishRate);
        }
        return _punishOk ? Punisher(remaining, dist, o.Crouching) : FrameInput.None;
    }

    /// <summary>
    /// The opponent was seen walking in: when its walk (as seen, kept up) brings it into the reach of one of
    /// its own pokes by the time the poke comes out, it throws the poke. Decided once per walk.
    /// </summary>
    private FrameInput Intercept(in AiObservation o, int dist)
    {
        if (o.Action != FighterAction.WalkForward) return FrameInput.None;
        if (o.ActionStart != _walkId)
        {
            _walkId = o.ActionStart;
            _walkOk = Roll(_d.PunishRate);
        }
        if (!_walkOk) return FrameInput.None;
        int speed = Math.Abs(o.Vx);
        int seen = Progress(in o) + 1;
        foreach (ref readonly var a in _punishers.AsSpan())
        {
            if (a.Travel > 0) continue;
            int at = Math.Max(0, dist - speed * (seen + a.Startup));
            // Only once the walk really reaches: a poke thrown early is a whiff of its own.
            if (at - _theirHalf + ReachMargin < a.Reach && dist - _theirHalf > a.Reach - 250) return a.Input;
        }
        return FrameInput.None;
    }

    /// <summary>The most damaging move that lands within <paramref name="frames"/> frames from here, or none.</summary>
    private FrameInput Punisher(int frames, int dist, bool crouching)
    {
        foreach (ref readonly var a in _punishers.AsSpan())
        {
            if (a.Kind == MoveKind.SpecialFoot && _locks.Foot) continue;
            // High moves pass over a crouching body.
            if (crouching && a.OffsetY >= _theirCrouch) continue;
            int hit = HitFrame(in a, dist);
            if (hit >= 0 && hit + 1 < frames) return a.Input;
        }
        return FrameInput.None;
    }

    /// <summary>How many frames after it starts the move first reaches a body <paramref name="dist"/> away, or -1.</summary>
    private int HitFrame(in AiAnswer a, int dist)
    {
        int gap = dist - _theirHalf + ReachMargin;
        if (dist + _theirHalf <= a.OffsetX) return -1;
        if (a.Travel == 0) return gap < a.Reach ? a.Startup : -1;
        for (int k = 0; k < a.Active; k++)
            if (gap < a.Reach + a.Travel * (k + 1)) return a.Startup + k;
        return -1;
    }
}
