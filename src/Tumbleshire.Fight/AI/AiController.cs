using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>
/// A computer player. It knows its own fighter's state at once but sees the opponent only as it was
/// <see cref="AiDifficulty.ReactionFrames"/> frames ago (a ring buffer of observations), so slower
/// settings block late and punish late. What it knows of the opponent's moves is their frame data, as
/// a practised player knows it: from the move it saw start, it works out how long that move still
/// leaves the opponent open. Randomness comes from its own generator seeded from the battle
/// seed and side, so an AI battle is a pure function of the seed.
/// </summary>
public sealed partial class AiController
{
    private const int HistorySize = 64;
    private readonly AiDifficulty _d;
    private readonly int _side;
    private readonly MoveData[] _mine;
    private readonly MoveData[] _theirs;
    private readonly MoveLocks _locks;
    private readonly AiObservation[] _history = new AiObservation[HistorySize];
    private int _pushed;
    private ulong _rng;

    private AiPlan _plan;
    private int _planUntil;
    private int _threatId = int.MinValue;
    private int _guardUntil;
    private bool _guardLow;
    private int _jumpId = int.MinValue;
    private bool _antiAir;
    private int _comboId = int.MinValue;
    private FrameInput _last;
    private int _myX;
    private int _frozen;

    public AiController(AiDifficulty difficulty, int side, BattleConfig config)
    {
        _d = difficulty;
        _side = side;
        _mine = (side == 0 ? config.Player1 : config.Player2).Moves;
        _theirs = (side == 0 ? config.Player2 : config.Player1).Moves;
        _locks = side == 0 ? config.Player1Locks : config.Player2Locks;
        _rng = SimRandom.Seed(config.Seed ^ (0xA5A5_1F2E_3D4C_5B6AUL * (ulong)(side + 1)));
        var myBuild = (side == 0 ? config.Player1 : config.Player2).Build;
        var theirBuild = (side == 0 ? config.Player2 : config.Player1).Build;
        _theirHalf = theirBuild.HurtHalfWidth;
        _theirCrouch = theirBuild.CrouchHeightMm;
        // Against most builds a crouching guard is safe from every ground attack: the high ones pass over.
        _crouchSafe = _theirs[(int)MoveKind.LightPunch].Hitbox.OffsetY >= myBuild.CrouchHeightMm
            && _theirs[(int)MoveKind.HeavyPunch].Hitbox.OffsetY >= myBuild.CrouchHeightMm;
        _punishers = Punishers(_mine);
        _theirActiveEnd = [.. _theirs.Select(m => m.Startup + m.Active)];
        _theirTotal = [.. _theirs.Select(m => m.Total)];
    }

    public AiDifficulty Difficulty => _d;

    /// <summary>The frame of the opponent observation the last decision was based on.</summary>
    internal int ObservedFrame => Seen().Frame;

    /// <summary>The input for the coming frame. Call once per Step with the state the Step will start from.</summary>
    public FrameInput Decide(in BattleState s)
    {
        _history[_pushed % HistorySize] = AiObservation.Of(in s, 1 - _side, _frozen);
        _pushed++;
        // The coming step is frozen when hit-stop is on; moves seen earlier do not advance through it.
        if (s.HitStop > 0) _frozen++;
        var output = s.Phase == BattlePhase.Fight ? Think(in s) : FrameInput.None;
        // Attack buttons only count when newly pressed; release one held from the last frame.
        if ((output & _last & FrameInput.AttackButtons) != 0) output &= ~(_last & FrameInput.AttackButtons);
        _last = output;
        return output;
    }

    private ref readonly AiObservation Seen()
    {
        int age = Math.Min(_d.ReactionFrames, Math.Min(_pushed, HistorySize) - 1);
        return ref _history[(_pushed - 1 - age) % HistorySize];
    }

    private bool Roll(int percent) => SimRandom.Chance(ref _rng, percent);

    private FrameInput Think(in BattleState s)
    {
        ref readonly var me = ref _side == 0 ? ref s.P1 : ref s.P2;
        ref readonly var o = ref Seen();
        int dist = Math.Abs(o.X - me.X);
        var fwd = o.X >= me.X ? FrameInput.Right : FrameInput.Left;
        var back = fwd == FrameInput.Right ? FrameInput.Left : FrameInput.Right;
        int now = s.Frame;
        _myX = me.X;
        if (o.Action == FighterAction.Attack) TrackAttack(in o, dist, now);

        switch (me.Action)
        {
            case FighterAction.Attack:
                return me.Airborne ? FrameInput.None : FollowUp(in s, in me);
            case FighterAction.Jump:
                return me.JumpAttackUsed == 0 && me.Vy < 0 && dist < 1000 ? FrameInput.HeavyKick : FrameInput.None;
            case FighterAction.BlockStun:
                // The last frames of block stun: a blocked slow move is answered the moment the guard drops.
                if (me.Stun <= 2 && s.HitStop == 0)
                {
                    var reversal = Punish(in o, dist, me.Stun - 1);
                    if (reversal != FrameInput.None) return reversal;
                }
                return back | (me.Crouching != 0 ? FrameInput.Down : FrameInput.None);
            case FighterAction.HitStun:
            case FighterAction.Knockdown:
            case FighterAction.GetUp:
            case FighterAction.Landing:
                // Holding guard through wake-up is what good players do.
                return Roll(_d.BlockRate) ? back : FrameInput.None;
        }
        if (!me.IsActionable) return FrameInput.None;

        var punish = Punish(in o, dist, 0);
        if (punish != FrameInput.None) return punish;
        var guard = Guard(in o, dist, now, back);
        if (guard != FrameInput.None) return guard;
        var antiAir = AntiAir(in o, dist, back);
        if (antiAir != FrameInput.None) return antiAir;
        var intercept = Intercept(in o, dist);
        if (intercept != FrameInput.None) return intercept;

        if (now >= _planUntil) return Plan(in s, in me, in o, dist, fwd, back, now);
        return _plan switch
        {
            AiPlan.Approach => fwd,
            AiPlan.Retreat => back,
            AiPlan.Guard => back,
            AiPlan.CrouchGuard => back | FrameInput.Down,
            _ => FrameInput.None,
        };
    }

    /// <summary>After a move connects: cancel it into something stronger, if this AI combos.</summary>
    private FrameInput FollowUp(in BattleState s, in FighterState me)
    {
        if (me.MoveConnected == 0 || me.Move < 0) return FrameInput.None;
        int id = s.Frame - me.ActionFrame;
        if (id == _comboId) return FrameInput.None;
        _comboId = id;
        var m = _mine[me.Move];
        ref readonly var them = ref _side == 0 ? ref s.P2 : ref s.P1;
        bool onHit = them.Action == FighterAction.HitStun;
        if (m.CancelLevel >= 3 || !onHit || !Roll(_d.ComboUse)) return FrameInput.None;
        bool special = Roll(_d.SpecialUse + 30);
        if (special && !_locks.Foot) return FrameInput.SpecialFoot;
        if (special && !_locks.Hand && !(_side == 0 ? s.Projectile1 : s.Projectile2).IsActive) return FrameInput.SpecialHand;
        if (m.CancelLevel == 1) return me.Crouching != 0 ? FrameInput.Down | FrameInput.HeavyKick : FrameInput.HeavyKick;
        return FrameInput.None;
    }

    private FrameInput Plan(in BattleState s, in FighterState me, in AiObservation o, int dist, FrameInput fwd,
        FrameInput back, int now)
    {
        int think = _d.ThinkFrames;
        int aggression = Aggression(now);
        bool projectileFree = !(_side == 0 ? s.Projectile1 : s.Projectile2).IsActive && !_locks.Hand;
        int close = _mine[(int)MoveKind.LightKick].Hitbox.Reach + 200;
        // Someone pressing buttons up close is best met with a guard and an answer to what it leaves open.
        if (now < _pressureUntil && dist < PressureRange && Roll(_d.BlockRate))
            return SetPlan(_crouchSafe || Roll(50) ? AiPlan.CrouchGuard : AiPlan.Guard, now, think + 6, FrameInput.None);
        if (dist > 2000)
        {
            if (projectileFree && Roll(_d.SpecialUse)) return SetPlan(AiPlan.Wait, now, think, FrameInput.SpecialHand);
            if (Roll(aggression)) return SetPlan(AiPlan.Approach, now, think + SimRandom.Below(ref _rng, 20), fwd);
            if (Roll(aggression / 4)) return SetPlan(AiPlan.Wait, now, think, FrameInput.Up | fwd);
            return SetPlan(Roll(50) ? AiPlan.Wait : AiPlan.Retreat, now, think + 6, FrameInput.None);
        }
        if (dist > close)
        {
            if (Roll(aggression))
            {
                int r = SimRandom.Below(ref _rng, 100);
                if (r < 15) return SetPlan(AiPlan.Wait, now, think, FrameInput.Up | fwd);
                if (r < 15 + _d.SpecialUse / 2 && !_locks.Foot && dist < 1700)
                    return SetPlan(AiPlan.Wait, now, think, FrameInput.SpecialFoot);
                return SetPlan(AiPlan.Approach, now, think + SimRandom.Below(ref _rng, 10), fwd);
            }
            if (projectileFree && Roll(_d.SpecialUse / 2)) return SetPlan(AiPlan.Wait, now, think, FrameInput.SpecialHand);
            return SetPlan(Roll(_d.BlockRate) ? AiPlan.Guard : AiPlan.Wait, now, think + 4, FrameInput.None);
        }
        if (Roll(aggression + 20)) return SetPlan(AiPlan.Wait, now, think, CloseAttack(in o));
        if (Roll(_d.BlockRate))
            return SetPlan(Roll(50) ? AiPlan.CrouchGuard : AiPlan.Guard, now, think + 4, FrameInput.None);
        return SetPlan(AiPlan.Retreat, now, think + 4, back);
    }

    private FrameInput CloseAttack(in AiObservation o)
    {
        // Skilled players open with quick lights they can confirm into a combo.
        if (Roll(_d.ComboUse * 2 / 3))
        {
            return SimRandom.Below(ref _rng, 3) switch
            {
                0 when !o.Crouching => FrameInput.LightPunch,
                1 => FrameInput.LightKick,
                _ => FrameInput.Down | FrameInput.LightKick,
            };
        }
        int r = SimRandom.Below(ref _rng, 100);
        // Crouching opponents duck the high punches; pick lows and mids against them.
        if (o.Crouching && r < 40) r += 40;
        return r switch
        {
            < 20 => FrameInput.LightPunch,
            < 40 => FrameInput.HeavyPunch,
            < 60 => FrameInput.LightKick,
            < 75 => FrameInput.Down | FrameInput.LightKick,
            < 88 => FrameInput.HeavyKick,
            _ => FrameInput.Down | FrameInput.HeavyKick,
        };
    }

    private FrameInput SetPlan(AiPlan plan, int now, int frames, FrameInput immediate)
    {
        _plan = plan;
        _planUntil = now + Math.Max(1, frames);
        return immediate;
    }
}
