/*
 * Supplies the looping and one-shot clips for standing, walking, crouching and jumping. BuildAll
 * enumerates MovementClips when the clips are first needed and files each one under its PoseId; a
 * missing id makes that build throw. Poses started with From keep the base pose's joints wherever
 * no call replaces them, while those from an empty builder set every limb themselves.
 */
namespace Tumbleshire.Fight.Presentation;

public static partial class PoseLibrary
{
    private static IEnumerable<PoseClip> MovementClips()
    {
        // Breathing: the shoulders rise and the knees give a little, once every second.
        yield return Loop(PoseId.Idle, 64, GroundMode.Feet,
            K(0, Stance),
            K(0.5f, StanceLow));

        var stepFront = PoseBuilder.From(Stance)
            .Root(0.01f, 0)
            .Leg(L, 48, 6, 58, 16, 10)
            .Leg(R, -14, 6, 10, 22, 10)
            .Build();
        // Shared with WalkBack below, so a change here alters both walks.
        var wide = PoseBuilder.From(Stance)
            .Root(0.02f, 0)
            .Leg(L, 34, 6, 22, 0, 10)
            .Leg(R, -30, 6, 18, 36, 10)
            .Build();
        var stepRear = PoseBuilder.From(Stance)
            .Root(0, 0)
            .Leg(L, 20, 6, 14, 2, 10)
            .Leg(R, 8, 6, 62, 40, 10)
            .Build();
        // No key at 1 is needed: the loop eases from stepRear back to Stance over the last
        // quarter, 9 of 36 frames.
        yield return Loop(PoseId.WalkForward, 36, GroundMode.Feet,
            K(0, Stance), K(0.25f, stepFront), K(0.5f, wide), K(0.75f, stepRear));
        // Backing off: the rear foot reaches back first, the lead foot follows.
        var reachBack = PoseBuilder.From(Stance)
            .Root(-0.01f, 0)
            .Leg(L, 18, 6, 36, 16, 10)
            .Leg(R, -34, 6, 40, 46, 10)
            .Build();
        var pullFront = PoseBuilder.From(Stance)
            .Root(-0.015f, 0)
            .Leg(L, 30, 6, 60, 24, 10)
            .Leg(R, -24, 6, 18, 30, 10)
            .Build();
        yield return Loop(PoseId.WalkBack, 40, GroundMode.Feet,
            K(0, Stance), K(0.3f, reachBack), K(0.55f, wide), K(0.8f, pullFront));

        yield return Loop(PoseId.Crouch, 64, GroundMode.Feet,
            K(0, CrouchBase),
            K(0.5f, PoseBuilder.From(CrouchBase).Root(0, -0.008f).Torso(17, 10).Build()));

        var rise = new PoseBuilder()
            .Hips(-4, 25).Torso(-6, 8).Head(-8, -30)
            .Arm(L, 110, 25, 60, -30).Arm(R, 90, 30, 80, 30)
            .Leg(L, 35, 8, 60, -20, 8).Leg(R, 10, 8, 40, -25, 8)
            .Build();
        // The repeated key holds the pose: rise is reached at 0.5, frame 6 of 12, and stays.
        yield return Once(PoseId.JumpRise, 12, GroundMode.Air, K(0, StanceLow), K(0.5f, rise), K(1, rise));

        // Same angles as jumpTuck in AttackClips, so a jump kick begins and ends in this shape;
        // keep the two in step.
        var apex = new PoseBuilder()
            .Root(0, 0.04f)
            .Hips(10, 25).Torso(14, 8).Head(-14, -30)
            .Arm(L, 70, 20, 110, -30).Arm(R, 55, 25, 125, 35)
            .Leg(L, 105, 10, 130, -10, 8).Leg(R, 85, 10, 135, -10, 8)
            .Build();
        // With a single key, Sample copies apex whatever the time.
        yield return Loop(PoseId.JumpApex, 20, GroundMode.Air, K(0, apex));

        var fall = new PoseBuilder()
            .Root(0, 0.01f)
            .Hips(2, 30).Torso(6, 8).Head(-4, -36)
            .Arm(L, 70, 35, 70, -35).Arm(R, 55, 40, 90, 35)
            .Leg(L, 40, 8, 45, -15, 8).Leg(R, 0, 8, 30, -20, 8)
            .Build();
        // Opens on apex so the fall continues from the JumpApex pose.
        yield return Once(PoseId.JumpFall, 16, GroundMode.Air, K(0, apex), K(0.6f, fall), K(1, fall));

        var land = PoseBuilder.From(CrouchBase).Torso(18, 10)
            .Arm(L, 50, 30, 80, -35).Arm(R, 40, 35, 100, 40).Build();
        yield return Once(PoseId.Landing, 6, GroundMode.Feet, K(0, land), K(1, StanceLow));
    }
}
