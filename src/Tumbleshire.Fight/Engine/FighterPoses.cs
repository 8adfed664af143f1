/*
 * Turns a fighter's simulated state into a pose and a position in its clip, where 0 is the start
 * and 1 the end. For branches on the action, then refines the choice by crouch, vertical speed,
 * airborne state or frame count. Looping and OneShot do the frame-to-time division for most
 * branches, while attacks take their time from AttackTiming. Nothing is stored, so equal inputs
 * give equal poses.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Presentation;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

/// <summary>Which key-framed pose shows a fighter's state, and where in the clip it is.</summary>
public static class FighterPoses
{
    public static (PoseId Pose, float Time) For(in FighterState f, MoveData? move, int battleFrame, int side, BattlePhase phase, int phaseFrame)
    {
        switch (f.Action)
        {
            case FighterAction.Idle:
                if (phase == BattlePhase.Intro && phaseFrame < 50) return (PoseId.Intro, phaseFrame / 50f);
                // The 23-frame shift for side 1 keeps two idle fighters from moving in step.
                return Looping(PoseId.Idle, battleFrame + side * 23);
            case FighterAction.WalkForward: return Looping(PoseId.WalkForward, f.ActionFrame);
            case FighterAction.WalkBack: return Looping(PoseId.WalkBack, f.ActionFrame);
            case FighterAction.Crouch: return Looping(PoseId.Crouch, f.ActionFrame);
            case FighterAction.Block:
            // The guard must come before the plain BlockStun label below, which catches only the
            // crouching case.
            case FighterAction.BlockStun when f.Crouching == 0:
                return Looping(PoseId.StandBlock, f.ActionFrame);
            case FighterAction.CrouchBlock:
            case FighterAction.BlockStun:
                return Looping(PoseId.CrouchBlock, f.ActionFrame);
            case FighterAction.Jump:
                // Vertical speed splits the jump: above 25 rises, 25 down to just above -25 hangs,
                // -25 or less falls.
                if (f.Vy > 25) return OneShot(PoseId.JumpRise, f.ActionFrame);
                if (f.Vy > -25) return Looping(PoseId.JumpApex, f.ActionFrame);
                return OneShot(PoseId.JumpFall, f.ActionFrame);
            case FighterAction.Landing: return (PoseId.Landing, f.ActionFrame / (float)FightConstants.LandingFrames);
            case FighterAction.Attack:
                if (move == null) return Looping(PoseId.Idle, battleFrame);
                var pose = AttackTiming.PoseFor(move.Kind);
                return (pose, AttackTiming.Normalise(PoseLibrary.Get(pose), f.ActionFrame, move));
            case FighterAction.HitStun:
                return (f.Crouching != 0 ? PoseId.HitLow : PoseId.HitHigh, Math.Min(1f, f.ActionFrame / 14f));
            case FighterAction.Knockdown:
                // The fall plays until the fighter is grounded and 20 frames have passed; only
                // then does the lying loop start.
                return f.Airborne || f.ActionFrame < 20 ? OneShot(PoseId.KnockDown, f.ActionFrame) : Looping(PoseId.Lying, f.ActionFrame);
            case FighterAction.GetUp: return (PoseId.GetUp, Math.Min(1f, f.ActionFrame / (float)FightConstants.GetUpFrames));
            case FighterAction.KnockedOut:
                return f.Airborne || f.ActionFrame < 30 ? OneShot(PoseId.KnockOut, f.ActionFrame) : Looping(PoseId.Lying, f.ActionFrame);
            case FighterAction.Victory: return Looping(side == 0 ? PoseId.Victory1 : PoseId.Victory2, f.ActionFrame);
            default: return Looping(PoseId.Idle, battleFrame);
        }
    }

    /// <summary>
    /// Time is not wrapped here: frame 90 of a 60-frame clip gives 1.5.
    /// </summary>
    private static (PoseId, float) Looping(PoseId pose, int frame) => (pose, frame / (float)PoseLibrary.Get(pose).LengthFrames);

    /// <summary>
    /// Holds the last pose once the clip has run out.
    /// </summary>
    private static (PoseId, float) OneShot(PoseId pose, int frame) =>
        (pose, Math.Min(1f, frame / (float)PoseLibrary.Get(pose).LengthFrames));
}
