using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

// Guarding what it has seen coming, answering jumps, and noticing an opponent who keeps pressing buttons.
public sealed partial class AiController
{
    /// <summary>Attacks started this close count as pressure.</summary>
    private const int PressureRange = 1600;
    /// <summary>Pressure is forgotten this long after the last attack seen nearby.</summary>
    private const int PressureMemory = 40;

    private int _pressureUntil;
    private int _attackSeen = int.MinValue;
    /// <summary>Seen attacks that hit nothing, within <see cref="WhiffMemory"/> of each other.</summary>
    private int _whiffs;
    private int _whiffsUntil;
    private int _whiffSeen = int.MinValue;

    /// <summary>This many whiffs in a row of short spells marks a button-masher.</summary>
    private const int MasherWhiffs = 3;
    private const int WhiffMemory = 180;

    /// <summary>
    /// How often it goes in itself. Against someone seen throwing attacks at nothing it holds back (by its
    /// punish rate) and lets the mashing come to it.
    /// </summary>
    private int Aggression(int now)
    {
        if (now >= _whiffsUntil || _whiffs < MasherWhiffs) return _d.Aggression;
        return _d.Aggression * (100 - _d.PunishRate) / 100;
    }

    /// <summary>
    /// Notes an attack it sees: one started nearby keeps it under pressure for a while, one that ran past
    /// its active frames without touching anything counts as a whiff (a thrown projectile is not a miss yet).
    /// </summary>
    private void TrackAttack(in AiObservation o, int dist, int now)
    {
        if (o.Move < 0) return;
        int start = o.ActionStart;
        if (start != _whiffSeen && !o.Connected && o.ActionFrame >= _theirActiveEnd[o.Move] && o.Move != (int)MoveKind.SpecialHand)
        {
            _whiffSeen = start;
            _whiffs = now >= _whiffsUntil ? 1 : Math.Min(_whiffs + 1, 16);
            _whiffsUntil = now + WhiffMemory;
        }
        if (start == _attackSeen) return;
        _attackSeen = start;
        if (dist < PressureRange) _pressureUntil = now + PressureMemory;
    }

    /// <summary>Reacts to an attack or projectile it has seen coming: guard it (once per threat, at the right height).</summary>
    private FrameInput Guard(in AiObservation o, int dist, int now, FrameInput back)
    {
        int id = int.MinValue;
        HitHeight height = HitHeight.Mid;
        int remaining = 0;
        bool fromAir = false;
        if (o.Action == FighterAction.Attack && o.Move >= 0)
        {
            var m = _theirs[o.Move];
            if (o.ActionFrame < m.Startup + m.Active && (m.IsProjectile || dist < m.Hitbox.Reach + m.TravelSpeed * m.Active + 500))
            {
                id = o.ActionStart;
                height = m.Height;
                remaining = m.Startup + m.Active - o.ActionFrame;
                fromAir = o.Y > 0 || o.Vy > 0;
            }
        }
        if (id == int.MinValue && o.ProjectileActive && Math.Sign(o.ProjectileVx) != Math.Sign(o.ProjectileX - _myX)
            && Math.Abs(o.ProjectileX - _myX) < 2600)
        {
            id = o.ProjectileBorn + 1_000_000;
            remaining = Math.Abs(o.ProjectileX - _myX) / Math.Max(1, Math.Abs(o.ProjectileVx)) + 2;
        }
        if (id != int.MinValue && id != _threatId)
        {
            _threatId = id;
            if (Roll(_d.BlockRate))
            {
                _guardUntil = now + remaining + 4;
                _guardLow = height == HitHeight.Low
                    || (!fromAir && _crouchSafe)
                    || (height == HitHeight.Mid && Roll(50));
            }
            else
            {
                _guardUntil = now;
            }
        }
        if (now < _guardUntil) return back | (_guardLow ? FrameInput.Down : FrameInput.None);
        return FrameInput.None;
    }

    /// <summary>
    /// A jump it has seen: decided once per jump, either a rising punch timed for where the jumper will be
    /// when it comes out (worked out from the jump it saw), or a standing guard.
    /// </summary>
    private FrameInput AntiAir(in AiObservation o, int dist, FrameInput back)
    {
        bool airborne = o.Y > 0 || o.Vy > 0;
        if (!airborne || dist > 2000) return FrameInput.None;
        // Knocked into the air: nothing can hit it until it is up again.
        if (o.Action is not (FighterAction.Jump or FighterAction.Attack)) return FrameInput.None;
        int id = o.ActionStart;
        if (o.Action == FighterAction.Attack) id = _jumpId; // a jump attack keeps the jump's decision
        if (o.Action == FighterAction.Jump && id != _jumpId)
        {
            _jumpId = id;
            _antiAir = Roll(_d.AntiAir);
        }
        if (!_antiAir) return Roll(_d.BlockRate) ? back : FrameInput.None;
        var punch = _mine[(int)MoveKind.HeavyPunch];
        int start = Progress(in o) + 1;
        int x0 = JumpX(in o, start);
        int x = JumpX(in o, start + punch.Startup);
        // Over the top: the punch would face the wrong way; guard instead.
        if (Math.Sign(x0 - _myX) != Math.Sign(x - _myX)) return back;
        int gap = Math.Abs(x - _myX);
        if (gap - _theirHalf < punch.Hitbox.Reach - ReachMargin && gap + _theirHalf > punch.Hitbox.OffsetX)
            return FrameInput.HeavyPunch;
        // Stand its ground for the moment to come (walking back would spoil the timing).
        return FrameInput.None;
    }

    /// <summary>Where a jumper seen in <paramref name="o"/> is <paramref name="frames"/> frames on (a jump keeps its speed along the floor).</summary>
    private static int JumpX(in AiObservation o, int frames)
    {
        int limit = FightConstants.StageHalfWidth - 250;
        return Math.Clamp(o.X + o.Vx * frames, -limit, limit);
    }
}
