using Tumbleshire.Fight.Characters;

namespace Tumbleshire.Fight.Presentation;

/// <summary>Maps a move's frame counter onto its clip, so the strike lands on the frames that can hit.</summary>
public static class AttackTiming
{
    /// <summary>
    /// Start-up frames fill [0, ActiveStart) of the clip, active frames [ActiveStart, ActiveEnd), recovery
    /// the rest. Frames past the end hold the last key.
    /// </summary>
    public static float Normalise(PoseClip clip, int frame, int startup, int active, int recovery)
    {
        startup = Math.Max(0, startup);
        active = Math.Max(1, active);
        recovery = Math.Max(0, recovery);
        if (frame <= 0) return 0f;
        if (!clip.IsAttack)
        {
            var total = startup + active + recovery;
            return total <= 0 ? 1f : Math.Clamp((float)frame / total, 0f, 1f);
        }
        if (frame < startup) return clip.ActiveStart * frame / startup;
        frame -= startup;
        if (frame < active) return clip.ActiveStart + (clip.ActiveEnd - clip.ActiveStart) * frame / active;
        frame -= active;
        if (recovery == 0) return 1f;
        return Math.Min(1f, clip.ActiveEnd + (1f - clip.ActiveEnd) * frame / recovery);
    }

    public static float Normalise(PoseClip clip, int frame, MoveData move) =>
        Normalise(clip, frame, move.Startup, move.Active, move.Recovery);

    /// <summary>The clip that shows a move.</summary>
    public static PoseId PoseFor(MoveKind kind) => kind switch
    {
        MoveKind.LightPunch => PoseId.LightPunch,
        MoveKind.HeavyPunch => PoseId.HeavyPunch,
        MoveKind.LightKick => PoseId.LightKick,
        MoveKind.HeavyKick => PoseId.HeavyKick,
        MoveKind.CrouchLight => PoseId.CrouchLight,
        MoveKind.CrouchHeavy => PoseId.CrouchSweep,
        MoveKind.JumpAttack => PoseId.JumpAttack,
        MoveKind.SpecialHand => PoseId.SpecialPalm,
        MoveKind.SpecialFoot => PoseId.SpecialFlyingKick,
        _ => PoseId.Idle,
    };
}
