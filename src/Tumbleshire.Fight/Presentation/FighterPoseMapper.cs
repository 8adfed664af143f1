using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Picks the pose (and the time within it) that shows a fighter's simulation state, so the battle
/// presenter only has to pass the state to <see cref="FighterModel.SetPose"/> every frame.
/// </summary>
public static class FighterPoseMapper
{
    /// <summary>Vertical speed (mm per frame) under which a jump shows its apex tuck.</summary>
    private const int ApexSpeed = 24;

    public static (PoseId Pose, float Time) Select(in FighterState s, CharacterRecord record, int victoryVariant = 0)
    {
        var frame = Math.Max(0, s.ActionFrame);
        switch (s.Action)
        {
            case FighterAction.WalkForward: return Looping(PoseId.WalkForward, frame);
            case FighterAction.WalkBack: return Looping(PoseId.WalkBack, frame);
            case FighterAction.Crouch: return Looping(PoseId.Crouch, frame);
            case FighterAction.Block: return Looping(PoseId.StandBlock, frame);
            case FighterAction.CrouchBlock: return Looping(PoseId.CrouchBlock, frame);
            case FighterAction.BlockStun: return (s.Crouching != 0 ? PoseId.CrouchBlock : PoseId.StandBlock, 0.5f);
            case FighterAction.Jump:
                if (s.Vy > ApexSpeed) return OneShot(PoseId.JumpRise, frame);
                if (s.Vy >= -ApexSpeed) return Looping(PoseId.JumpApex, frame);
                return (PoseId.JumpFall, Math.Clamp((-s.Vy - ApexSpeed) / 60f, 0f, 1f));
            case FighterAction.Landing: return (PoseId.Landing, Progress(frame, FightConstants.LandingFrames));
            case FighterAction.Attack:
                if (s.Move < 0 || s.Move >= record.Moves.Length) return Looping(PoseId.Idle, frame);
                var move = record.Moves[s.Move];
                var id = AttackTiming.PoseFor(move.Kind);
                return (id, AttackTiming.Normalise(PoseLibrary.Get(id), frame, move));
            case FighterAction.HitStun:
                return (s.Crouching != 0 || s.Move == (int)MoveKind.CrouchLight ? PoseId.HitLow : PoseId.HitHigh, Progress(frame, frame + Math.Max(1, s.Stun)));
            case FighterAction.Knockdown:
                // Thrown through the air and landing, then lying still until the get-up.
                return s.Airborne || frame < PoseLibrary.Get(PoseId.KnockDown).LengthFrames
                    ? OneShot(PoseId.KnockDown, frame)
                    : Looping(PoseId.Lying, frame);
            case FighterAction.GetUp: return (PoseId.GetUp, Progress(frame, FightConstants.GetUpFrames));
            case FighterAction.KnockedOut: return OneShot(PoseId.KnockOut, frame);
            case FighterAction.Victory: return Looping(victoryVariant % 2 == 0 ? PoseId.Victory1 : PoseId.Victory2, frame);
            default: return Looping(PoseId.Idle, frame);
        }
    }

    /// <summary>
    /// The pose <paramref name="alpha"/> (0..1) of the way from one sim frame to the next, so motion stays
    /// smooth when frames are drawn more often than the sim steps (slow motion, fast screens). A change of
    /// action or pose shows the newer state outright; the model's blender fades it in.
    /// </summary>
    public static (PoseId Pose, float Time) Select(in FighterState previous, in FighterState current, float alpha,
        CharacterRecord record, int victoryVariant = 0)
    {
        var now = Select(in current, record, victoryVariant);
        if (previous.Action != current.Action || previous.Move != current.Move || previous.ActionFrame >= current.ActionFrame)
            return now;
        var before = Select(in previous, record, victoryVariant);
        if (before.Pose != now.Pose) return now;
        return (now.Pose, BlendTime(before.Time, now.Time, alpha, PoseLibrary.Get(now.Pose).Loop));
    }

    /// <summary>Clip time between two samples; a looping clip that wrapped goes forward through its end.</summary>
    public static float BlendTime(float from, float to, float alpha, bool loop)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        if (loop && to < from)
        {
            var t = from + (to + 1f - from) * alpha;
            return t >= 1f ? t - 1f : t;
        }
        return from + (to - from) * alpha;
    }

    private static float Progress(int frame, int length) => length <= 0 ? 1f : Math.Clamp((float)frame / length, 0f, 1f);

    private static (PoseId, float) OneShot(PoseId id, int frame) => (id, Progress(frame, PoseLibrary.Get(id).LengthFrames));

    private static (PoseId, float) Looping(PoseId id, int frame)
    {
        var clip = PoseLibrary.Get(id);
        return (id, (float)(frame % clip.LengthFrames) / clip.LengthFrames);
    }
}
