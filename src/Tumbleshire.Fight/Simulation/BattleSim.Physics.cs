/*
 * Applies the speeds chosen by the state machines and settles where fighters and projectiles
 * stand. Both fighters move first, then the projectiles, and ResolveBodies runs last so that hit
 * detection reads the corrected positions. Reaching height 0 is noticed here, and Land then
 * changes the action that the next frame's state machine sees.
 */
namespace Tumbleshire.Fight.Simulation;

// Movement, gravity and landing, projectiles in flight, and keeping bodies apart and on the stage.
public sealed partial class BattleSim
{
    private void MoveFighter(int side)
    {
        ref var f = ref _s.Fighter(side);
        f.X += f.Vx;
        if (f.Airborne)
        {
            // Height changes before gravity acts, so the first frame of a jump rises by the full
            // take-off speed.
            f.Y += f.Vy;
            f.Vy -= FightConstants.Gravity;
            if (f.Y <= 0)
            {
                f.Y = 0;
                f.Vy = 0;
                Land(side, ref f);
            }
        }
        // Push-back adds to the normal speed and runs on its own counter, so it does not overwrite
        // Vx.
        if (f.SlideFrames > 0)
        {
            f.X += f.SlideVx;
            f.SlideFrames--;
        }
    }

    /// <summary>
    /// Landing cuts an air attack short. Knocked-down bodies keep their action, and a lying timer
    /// that waited in the air can now run.
    /// </summary>
    private void Land(int side, ref FighterState f)
    {
        f.Vx = 0;
        switch (f.Action)
        {
            case FighterAction.Jump:
            case FighterAction.Attack:
                f.Move = -1;
                SetAction(ref f, FighterAction.Landing);
                break;
            case FighterAction.Knockdown:
            case FighterAction.KnockedOut:
                break;
            default:
                return;
        }
        Emit(BattleEventKind.Land, side, f.X, 0);
    }

    private void MoveProjectiles()
    {
        for (int side = 0; side < 2; side++)
        {
            ref var p = ref _s.Projectile(side);
            if (!p.IsActive) continue;
            p.X += p.Vx;
            p.Age++;
            var m = Moves(side)[(int)Characters.MoveKind.SpecialHand];
            // The extra 600 lets a shot travel past the stage edge before it disappears.
            if (p.Age >= m.ProjectileLife || Math.Abs(p.X) > FightConstants.StageHalfWidth + 600) p.Active = 0;
        }
    }

    /// <summary>Pushboxes, then the stage walls, then the camera's separation limit.</summary>
    private void ResolveBodies()
    {
        ref var a = ref _s.P1;
        ref var b = ref _s.P2;
        int wa = Config.Player1.Build.PushHalfWidth;
        int wb = Config.Player2.Build.PushHalfWidth;
        int dx = b.X - a.X;
        int min = wa + wb;
        if (Math.Abs(dx) < min)
        {
            // With both at the same X there is no direction to push, so the first fighter's facing
            // decides.
            int sign = dx > 0 ? 1 : dx < 0 ? -1 : a.Facing;
            int overlap = min - Math.Abs(dx);
            int half = overlap / 2;
            a.X -= sign * half;
            // The second fighter takes the odd unit: an overlap of 101 splits into 50 and 51.
            b.X += sign * (overlap - half);
            // Whoever got pinned to a wall passes the rest of the push to the other.
            int ca = ClampToStage(ref a, wa);
            int cb = ClampToStage(ref b, wb);
            // The correction is signed: if the first fighter is moved +30 off the left wall, the
            // second also moves +30, which restores the gap.
            if (ca != 0) b.X += ca;
            if (cb != 0) a.X += cb;
        }
        ClampToStage(ref a, wa);
        ClampToStage(ref b, wb);

        int gap = b.X - a.X;
        int excess = Math.Abs(gap) - FightConstants.MaxSeparation;
        if (excess > 0)
        {
            // Fighters too far apart are both drawn inwards, each by about half the excess.
            int sign = gap > 0 ? 1 : -1;
            int half = excess / 2;
            a.X += sign * half;
            b.X -= sign * (excess - half);
        }
    }

    /// <summary>Clamps to the stage and returns how far the fighter was moved (signed).</summary>
    private static int ClampToStage(ref FighterState f, int halfWidth)
    {
        int limit = FightConstants.StageHalfWidth - halfWidth;
        int old = f.X;
        if (f.X > limit) f.X = limit;
        else if (f.X < -limit) f.X = -limit;
        return f.X - old;
    }
}
