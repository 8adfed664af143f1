/*
 * Advances each fighter's state by one frame that is not frozen by hit-stop. UpdateFighter ticks
 * the counters, then either lets the current action hold the fighter or passes it on to Neutral,
 * which reads the controls. UpdateAttack and Neutral both pick ground moves with ChooseGroundMove
 * and begin them with StartMove. ActionFrame restarts at 0 whenever an action is set, and the move
 * timing depends on that. Grounded speeds and take-offs are only set here; the movement step that
 * follows applies them to positions.
 */
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

// Per-fighter state machines: stun timers, move frames, cancels, and what a free fighter does with its input.
public sealed partial class BattleSim
{
    private const FrameInput Heavies = FrameInput.HeavyPunch | FrameInput.HeavyKick;
    private const FrameInput Lights = FrameInput.LightPunch | FrameInput.LightKick;

    private void UpdateFighter(int side, bool control)
    {
        ref var f = ref _s.Fighter(side);
        if (f.Invuln > 0) f.Invuln--;
        // The cap keeps a fighter who is left alone for very long from overflowing the counter.
        if (f.SinceDamaged < 1_000_000) f.SinceDamaged++;
        f.ActionFrame++;
        switch (f.Action)
        {
            case FighterAction.Attack:
                // A finished move falls through to Neutral on the same frame, so no idle frame is
                // lost between moves.
                if (!UpdateAttack(side, ref f, control)) return;
                break;
            case FighterAction.Jump:
                // One attack per jump: the flag is cleared only at take-off. Specials are ignored
                // in the air.
                if (control && f.JumpAttackUsed == 0 && f.BufferFrames > 0 && (f.Buffered & (Heavies | Lights)) != 0)
                    StartMove(side, ref f, MoveKind.JumpAttack);
                return;
            case FighterAction.Landing:
                if (f.ActionFrame < FightConstants.LandingFrames) return;
                break;
            case FighterAction.HitStun:
            case FighterAction.BlockStun:
                // The count drops before the test, so a stun of 10 holds for 9 updates and the
                // fighter is free on the 10th.
                if (--f.Stun > 0) return;
                break;
            case FighterAction.Knockdown:
                // The short-circuit keeps the lying timer from running until the body is on the
                // ground.
                if (f.Airborne || --f.Stun > 0) return;
                SetAction(ref f, FighterAction.GetUp);
                // Invuln ticks down during the rise too, so WakeUpInvuln frames are still left
                // when control returns.
                f.Invuln = FightConstants.GetUpFrames + FightConstants.WakeUpInvuln;
                return;
            case FighterAction.GetUp:
                if (f.ActionFrame < FightConstants.GetUpFrames) return;
                break;
            case FighterAction.KnockedOut:
            case FighterAction.Victory:
                return;
        }
        Neutral(side, ref f, control);
    }

    /// <summary>Advances a move; true when it has finished and the fighter is free this frame.</summary>
    private bool UpdateAttack(int side, ref FighterState f, bool control)
    {
        var moves = Moves(side);
        var m = moves[f.Move];
        // Cancelling needs contact, and a blocked hit counts as contact. The next move must have a
        // strictly higher CancelLevel, so a chain cannot loop.
        if (control && f.MoveConnected != 0 && f.BufferFrames > 0 && !f.Airborne)
        {
            int next = ChooseGroundMove(side, f.Buffered, (f.Input & FrameInput.Down) != 0);
            if (next >= 0 && moves[next].CancelLevel > m.CancelLevel)
            {
                StartMove(side, ref f, (MoveKind)next);
                return false;
            }
        }
        // The exact match throws once per move. ActionFrame is already 1 on the first update after
        // a start, so Startup must be at least 1.
        if (m.IsProjectile && f.ActionFrame == m.Startup) SpawnProjectile(side, ref f, m);
        if (m.TravelSpeed > 0)
            f.Vx = f.ActionFrame >= m.Startup && f.ActionFrame < m.Startup + m.Active ? f.Facing * m.TravelSpeed : 0;
        if (f.ActionFrame < m.Total) return false;
        f.Move = -1;
        // A move that ends in mid-air goes back to Jump with JumpAttackUsed still set, so the fall
        // continues without a second attack.
        if (f.Airborne)
        {
            SetAction(ref f, FighterAction.Jump);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Handles a fighter who is free this frame, trying a buffered move first, then a jump, then
    /// guarding, crouching or walking. Attacks and jumps return before reaching this, so they keep
    /// the facing they began with.
    /// </summary>
    private void Neutral(int side, ref FighterState f, bool control)
    {
        ref var o = ref _s.Fighter(1 - side);
        if (o.X != f.X) f.Facing = o.X > f.X ? 1 : -1;
        var input = control ? f.Input : FrameInput.None;
        var fwdBit = f.Facing > 0 ? FrameInput.Right : FrameInput.Left;
        var backBit = f.Facing > 0 ? FrameInput.Left : FrameInput.Right;
        // Directions are relative to facing, and holding both counts as neither.
        bool fwd = (input & fwdBit) != 0 && (input & backBit) == 0;
        bool back = (input & backBit) != 0 && (input & fwdBit) == 0;
        bool down = (input & FrameInput.Down) != 0;
        f.Move = -1;

        if (control && f.BufferFrames > 0)
        {
            int kind = ChooseGroundMove(side, f.Buffered, down);
            if (kind >= 0)
            {
                StartMove(side, ref f, (MoveKind)kind);
                return;
            }
        }
        var stats = Record(side).Stats;
        if ((input & FrameInput.Up) != 0)
        {
            SetAction(ref f, FighterAction.Jump);
            f.Vy = FightConstants.JumpSpeed;
            f.Vx = fwd ? f.Facing * stats.JumpForwardSpeed : back ? -f.Facing * stats.JumpForwardSpeed : 0;
            f.JumpAttackUsed = 0;
            f.Crouching = 0;
            Emit(BattleEventKind.Jump, side, f.X, 0);
            return;
        }
        // Holding back only walks unless something threatens; the Block button guards at any time.
        bool guard = (input & FrameInput.Block) != 0 || (back && ThreatNear(side));
        var next = down ? (guard ? FighterAction.CrouchBlock : FighterAction.Crouch)
            : guard ? FighterAction.Block
            : fwd ? FighterAction.WalkForward
            : back ? FighterAction.WalkBack
            : FighterAction.Idle;
        // Setting an unchanged action would restart ActionFrame on every frame.
        if (next != f.Action) SetAction(ref f, next);
        f.Crouching = down ? 1 : 0;
        f.Vx = next == FighterAction.WalkForward ? f.Facing * stats.WalkSpeed
            : next == FighterAction.WalkBack ? -f.Facing * stats.BackWalkSpeed
            : 0;
    }

    /// <summary>The move the buffered buttons ask for on the ground, or -1. Specials first, then heavies, then lights.</summary>
    private int ChooseGroundMove(int side, FrameInput buffered, bool down)
    {
        // Each side has one projectile slot. While it is in use the button is passed over, and
        // other buffered buttons may still match.
        if ((buffered & FrameInput.SpecialHand) != 0 && !_s.Projectile(side).IsActive) return (int)MoveKind.SpecialHand;
        if ((buffered & FrameInput.SpecialFoot) != 0) return (int)MoveKind.SpecialFoot;
        if ((buffered & Heavies) != 0)
            return (int)(down ? MoveKind.CrouchHeavy : (buffered & FrameInput.HeavyPunch) != 0 ? MoveKind.HeavyPunch : MoveKind.HeavyKick);
        if ((buffered & Lights) != 0)
            return (int)(down ? MoveKind.CrouchLight : (buffered & FrameInput.LightPunch) != 0 ? MoveKind.LightPunch : MoveKind.LightKick);
        return -1;
    }

    /// <summary>
    /// Empties the buffer so one press starts one move, and clears MoveConnected so the new move
    /// can hit. A jump attack keeps its horizontal speed; ground moves stop the fighter.
    /// </summary>
    private void StartMove(int side, ref FighterState f, MoveKind kind)
    {
        SetAction(ref f, FighterAction.Attack);
        f.Move = (int)kind;
        f.MoveConnected = 0;
        f.Buffered = FrameInput.None;
        f.BufferFrames = 0;
        if (kind == MoveKind.JumpAttack)
        {
            f.JumpAttackUsed = 1;
        }
        else
        {
            f.Vx = 0;
            f.Crouching = kind is MoveKind.CrouchLight or MoveKind.CrouchHeavy ? 1 : 0;
        }
        Emit(BattleEventKind.MoveStarted, side, f.X, f.Y, (int)kind);
    }

    /// <summary>True when the opponent's attack or projectile is close enough that holding back means guarding.</summary>
    private bool ThreatNear(int side)
    {
        ref var f = ref _s.Fighter(side);
        ref var o = ref _s.Fighter(1 - side);
        if (o.Action == FighterAction.Attack && o.Move >= 0)
        {
            var m = Moves(1 - side)[o.Move];
            // Startup already counts as a threat, while recovery does not.
            if (o.ActionFrame < m.Startup + m.Active && Math.Abs(o.X - f.X) < FightConstants.GuardRange) return true;
        }
        ref var p = ref _s.Projectile(1 - side);
        // Equal signs mean the shot is approaching: with the fighter at 500, the shot at 200 and
        // Vx 40, both are positive.
        return p.IsActive && Math.Sign(f.X - p.X) == Math.Sign(p.Vx) && Math.Abs(p.X - f.X) < FightConstants.GuardRange;
    }

    private void SpawnProjectile(int side, ref FighterState f, MoveData m)
    {
        ref var p = ref _s.Projectile(side);
        p.Active = 1;
        p.HalfWidth = m.Hitbox.Width / 2;
        p.Height = m.Hitbox.Height;
        // X is the centre of the shot while OffsetX reaches its near edge. Facing right from 0
        // with offset 300 and width 200, the centre is 400 and the shot spans 300 to 500.
        p.X = f.X + f.Facing * (m.Hitbox.OffsetX + p.HalfWidth);
        p.Y = m.Hitbox.OffsetY;
        p.Vx = f.Facing * m.ProjectileSpeed;
        p.Age = 0;
        Emit(BattleEventKind.ProjectileThrown, side, p.X, p.Y);
    }
}
