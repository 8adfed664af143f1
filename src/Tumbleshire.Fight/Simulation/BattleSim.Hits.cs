/*
 * Finds the attacks that connect on this frame and applies their damage, stun, push-back and
 * hit-stop. DetectHits runs during the fight phase, after bodies have moved and been separated,
 * and collects both sides' contacts before calling ApplyHit. ApplyHit asks Guards whether the
 * attack is blocked, then takes the block, hit-stun or knock-down path. The order of the ApplyHit
 * calls matters for repeatability, because a random training guard draws from the generator in the
 * battle state.
 */
using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Simulation;

// Hit detection and what a hit or a block does to both fighters.
public sealed partial class BattleSim
{
    private void DetectHits()
    {
        bool melee1 = MeleeConnects(0);
        bool melee2 = MeleeConnects(1);
        // Both moves are looked up now because a trade sets the loser's Move to -1, which would
        // break a later lookup for the second hit.
        var move1 = melee1 ? Moves(0)[_s.P1.Move] : null;
        var move2 = melee2 ? Moves(1)[_s.P2.Move] : null;
        ref var p1 = ref _s.Projectile1;
        ref var p2 = ref _s.Projectile2;
        // Clashes come before the shot tests, so shots that cancel each other hit nobody. Only
        // horizontal distance counts: with half-widths of 100 each, centres less than 200 apart
        // clash.
        if (p1.IsActive && p2.IsActive && Math.Abs(p1.X - p2.X) < p1.HalfWidth + p2.HalfWidth)
        {
            p1.Active = 0;
            p2.Active = 0;
            Emit(BattleEventKind.ProjectileClash, -1, (p1.X + p2.X) / 2, p1.Y + p1.Height / 2);
        }
        bool shot1 = ProjectileConnects(0);
        bool shot2 = ProjectileConnects(1);
        // Everything was tested before anything is applied, so simultaneous hits trade.
        if (move1 != null) ApplyHit(0, move1, false);
        if (move2 != null) ApplyHit(1, move2, false);
        // The data comes from the SpecialHand slot, not the current move, since the thrower may be
        // doing something else when the shot lands.
        if (shot1) ApplyHit(0, Moves(0)[(int)MoveKind.SpecialHand], true);
        if (shot2) ApplyHit(1, Moves(1)[(int)MoveKind.SpecialHand], true);
    }

    private bool MeleeConnects(int side)
    {
        ref var f = ref _s.Fighter(side);
        if (f.Action != FighterAction.Attack || f.MoveConnected != 0 || f.Move < 0) return false;
        var m = Moves(side)[f.Move];
        // The active window includes its first frame and excludes its end: Startup 5 with Active 3
        // can hit on frames 5, 6 and 7.
        if (m.IsProjectile || f.ActionFrame < m.Startup || f.ActionFrame >= m.Startup + m.Active) return false;
        if (!Hittable(1 - side)) return false;
        var h = m.Hitbox;
        // The box is mirrored when facing left: from X 1000 with offset 200 and width 300 it spans
        // 500 to 800.
        int x0 = f.Facing > 0 ? f.X + h.OffsetX : f.X - h.OffsetX - h.Width;
        int y0 = f.Y + h.OffsetY;
        return Overlaps(1 - side, x0, x0 + h.Width, y0, y0 + h.Height);
    }

    private bool ProjectileConnects(int side)
    {
        ref var p = ref _s.Projectile(side);
        if (!p.IsActive || !Hittable(1 - side)) return false;
        return Overlaps(1 - side, p.X - p.HalfWidth, p.X + p.HalfWidth, p.Y, p.Y + p.Height);
    }

    private bool Hittable(int side)
    {
        ref var f = ref _s.Fighter(side);
        // Fighters in hit stun stay hittable, which is what makes combos possible.
        return f.Invuln == 0 && f.Action is not (FighterAction.Knockdown or FighterAction.GetUp or FighterAction.KnockedOut);
    }

    /// <summary>Does the box overlap this fighter's hurtbox (standing, crouching or tucked in the air)?</summary>
    private bool Overlaps(int side, int x0, int x1, int y0, int y1)
    {
        ref var f = ref _s.Fighter(side);
        var build = Record(side).Build;
        int half = build.HurtHalfWidth;
        int top, bottom;
        // In the air the box starts 150 above the feet and ends at 85 percent of full height, so
        // 1530 above them for a height of 1800.
        if (f.Airborne) { bottom = f.Y + 150; top = f.Y + build.HeightMm * 85 / 100; }
        else if (f.Crouching != 0) { bottom = 0; top = build.CrouchHeightMm; }
        else { bottom = 0; top = build.HeightMm; }
        // The comparisons are strict, so boxes that only share an edge do not hit.
        return x0 < f.X + half && f.X - half < x1 && y0 < top && bottom < y1;
    }

    /// <summary>
    /// Applies one contact to both fighters. The guard check comes first because it depends on the
    /// defender's action, which every path below then replaces.
    /// </summary>
    private void ApplyHit(int attSide, MoveData m, bool projectile)
    {
        int defSide = 1 - attSide;
        ref var att = ref _s.Fighter(attSide);
        ref var def = ref _s.Fighter(defSide);
        int away;
        int sparkY;
        if (projectile)
        {
            ref var p = ref _s.Projectile(attSide);
            // A shot pushes along its flight, as the thrower may have turned round since.
            away = p.Vx >= 0 ? 1 : -1;
            sparkY = p.Y + p.Height / 2;
            p.Active = 0;
        }
        else
        {
            away = att.Facing;
            // Set on hit and block alike: it stops this move from hitting again and opens the
            // cancel window.
            att.MoveConnected = 1;
            sparkY = att.Y + m.Hitbox.OffsetY + m.Hitbox.Height / 2;
        }
        int sparkX = def.X - away * Record(defSide).Build.HurtHalfWidth;

        if (Guards(defSide, ref def, m.Height))
        {
            // Chip damage is not added to DamageTakenRound, which is what the perfect check reads.
            TakeDamage(ref def, m.ChipDamage);
            SetAction(ref def, FighterAction.BlockStun);
            def.Stun = m.BlockStun;
            def.Move = -1;
            def.Vx = 0;
            att.ComboHits = 0;
            Push(ref att, ref def, defSide, away, m.PushBack, projectile);
            Emit(BattleEventKind.Block, attSide, sparkX, sparkY, m.ChipDamage);
            // A block freezes two frames less than a hit but at least 3, so 8 gives 6 and 4 gives
            // 3. The outer maximum keeps the longer freeze when attacks trade.
            _s.HitStop = Math.Max(_s.HitStop, Math.Max(3, m.HitStop - 2));
            return;
        }

        // Has to be read before SetAction replaces the action. A defender not in hit stun starts a
        // new combo at 1.
        bool combo = def.Action == FighterAction.HitStun;
        att.ComboHits = combo ? att.ComboHits + 1 : 1;
        if (!combo) att.ComboDamage = 0;
        // Long combos hurt less per hit so they reward skill without deleting a health bar.
        int scale = att.ComboHits <= 2 ? 100 : Math.Max(50, 100 - (att.ComboHits - 2) * 10);
        // Hits one and two do full damage, the third 90 percent, the seventh and later 50. A base
        // of 70 on the third hit does 63, and a hit never does less than 1.
        int damage = Math.Max(1, m.Damage * scale / 100);
        TakeDamage(ref def, damage);
        att.ComboDamage += damage;
        def.DamageTakenRound += damage;
        def.SinceDamaged = 0;
        def.Move = -1;
        int hitStop = m.HitStop;

        // A hit on an airborne fighter always knocks down, even if the move has no KnockDown flag.
        if (def.Health <= 0 || m.KnockDown || def.Airborne)
        {
            bool ko = def.Health <= 0;
            bool wasAirborne = def.Airborne;
            SetAction(ref def, ko ? FighterAction.KnockedOut : FighterAction.Knockdown);
            def.Stun = FightConstants.KnockdownLieFrames;
            // A falling body is popped up again: -80 becomes 30, while a rise of 120 is kept.
            def.Vy = wasAirborne ? Math.Max(def.Vy, 30) : FightConstants.KnockdownPop;
            def.Vx = away * FightConstants.KnockdownSlide;
            def.Crouching = 0;
            // Drops any push-back slide still running, so that only the knock-down speed carries
            // the body.
            def.SlideFrames = 0;
            if (ko) hitStop = FightConstants.KoHitStop;
            Emit(BattleEventKind.KnockDown, defSide, def.X, 0);
        }
        else
        {
            SetAction(ref def, FighterAction.HitStun);
            def.Stun = m.HitStun;
            def.Vx = 0;
            Push(ref att, ref def, defSide, away, m.PushBack, projectile);
        }
        Emit(BattleEventKind.Hit, attSide, sparkX, sparkY, damage, att.ComboHits);
        _s.HitStop = Math.Max(_s.HitStop, hitStop);
    }

    /// <summary>Whether the defender guards an attack of this height (and sets its guard stance if so).</summary>
    private bool Guards(int defSide, ref FighterState def, HitHeight height)
    {
        if (def.Airborne) return false;
        // Block stun is let through so that a fighter can keep guarding a string of attacks.
        if (!def.IsActionable && def.Action != FighterAction.BlockStun) return false;
        bool crouch;
        if (IsTraining && defSide == 1 && Config.TrainingGuard != TrainingGuard.None)
        {
            // A random number is drawn only in Random mode and only after the checks above. Moving
            // this line would change the generator's sequence and so the state hash.
            if (Config.TrainingGuard == TrainingGuard.Random && !SimRandom.Chance(ref _s.Rng, 50)) return false;
            // The dummy picks the stance that stops the attack and keeps its current one against
            // Mid.
            crouch = height == HitHeight.Low || (height == HitHeight.Mid && def.Crouching != 0);
            def.Crouching = crouch ? 1 : 0;
            return true;
        }
        var backBit = def.Facing > 0 ? FrameInput.Left : FrameInput.Right;
        var fwdBit = def.Facing > 0 ? FrameInput.Right : FrameInput.Left;
        var input = def.Input;
        // Back guards here without a distance test, and is judged by the defender's facing rather
        // than the side the attack came from.
        bool holding = (input & FrameInput.Block) != 0 || ((input & backBit) != 0 && (input & fwdBit) == 0);
        if (!holding) return false;
        crouch = (input & FrameInput.Down) != 0;
        bool ok = height switch
        {
            HitHeight.High => !crouch,
            HitHeight.Low => crouch,
            _ => true,
        };
        if (ok) def.Crouching = crouch ? 1 : 0;
        return ok;
    }

    /// <summary>
    /// Drops damage beyond the floor; callers look at Health themselves to detect a knock-out.
    /// </summary>
    private void TakeDamage(ref FighterState f, int amount)
    {
        // Training never knocks anyone out; the bar refills after a pause instead.
        f.Health = Math.Max(IsTraining ? 1 : 0, f.Health - amount);
    }

    /// <summary>Slides the defender away; what the wall stops is pushed onto a melee attacker instead.</summary>
    private void Push(ref FighterState att, ref FighterState def, int defSide, int away, int push, bool projectile)
    {
        int limit = FightConstants.StageHalfWidth - Record(defSide).Build.PushHalfWidth;
        int room = away > 0 ? limit - def.X : def.X + limit;
        // With 100 units to the wall and a push of 300, the defender takes 100 and 200 is left for
        // the attacker. The push must not be negative, or Math.Clamp throws.
        int defPush = Math.Clamp(room, 0, push);
        // The distance is spread over SlideFrames as a whole-number speed, so any remainder is
        // lost.
        def.SlideVx = away * defPush / FightConstants.SlideFrames;
        def.SlideFrames = FightConstants.SlideFrames;
        int rest = push - defPush;
        if (rest > 0 && !projectile)
        {
            att.SlideVx = -away * rest / FightConstants.SlideFrames;
            att.SlideFrames = FightConstants.SlideFrames;
        }
    }
}
