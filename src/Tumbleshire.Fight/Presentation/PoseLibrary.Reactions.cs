namespace Tumbleshire.Fight.Presentation;

public static partial class PoseLibrary
{
    /// <summary>Flat on the back, arms out; the body lies towards the fighter's rear.</summary>
    internal static readonly Pose LyingBase = new PoseBuilder()
        .Hips(-88, 10).Torso(-4, 0).Head(-10, -10)
        .Arm(L, 150, 30, 20, 0).Arm(R, 120, 40, 40, 0)
        .Leg(L, 12, 12, 14, 40, 15).Leg(R, 4, 8, 30, 40, 15)
        .Build();

    private static IEnumerable<PoseClip> ReactionClips()
    {
        // Standing guard: forearms stacked in front of the face, chin tucked.
        var block = PoseBuilder.From(Stance)
            .Hips(8, 30).Torso(16, 5).Head(14, -35)
            .Arm(L, 62, 20, 125, 5).Arm(R, 50, 22, 138, 60)
            .Leg(L, 30, 8, 38, 10, 10).Leg(R, -24, 8, 30, 34, 10)
            .Build();
        var blockPush = PoseBuilder.From(block).Root(-0.02f, 0).Torso(10, 5).Build();
        yield return Loop(PoseId.StandBlock, 40, GroundMode.Feet, K(0, block), K(0.5f, blockPush));

        var crouchBlock = PoseBuilder.From(CrouchBase).Torso(24, 5).Head(6, -35)
            .Arm(L, 70, 20, 120, 5).Arm(R, 58, 22, 135, 60).Build();
        yield return Loop(PoseId.CrouchBlock, 40, GroundMode.Feet, K(0, crouchBlock));

        // Hit high: the head snaps back and the arms fly loose, then the guard comes back.
        var snapBack = PoseBuilder.From(Stance)
            .Root(-0.03f, 0).Hips(-6, 30).Torso(-22, 0).Head(-30, -25)
            .Arm(L, 30, 35, 50, -30).Arm(R, 20, 40, 70, 30)
            .Leg(L, 34, 8, 20, 0, 10).Leg(R, -12, 8, 34, 30, 10)
            .Build();
        yield return Once(PoseId.HitHigh, 20, GroundMode.Feet, K(0, Stance), K(0.2f, snapBack), K(0.55f, snapBack), K(1, Stance));

        // Hit in the body: folds over the blow.
        var fold = PoseBuilder.From(Stance)
            .Root(-0.03f, 0).Hips(14, 30).Torso(36, 0).Head(24, -30)
            .Arm(L, 25, 20, 90, 15).Arm(R, 15, 20, 95, 75)
            .Leg(L, 40, 8, 48, 10, 10).Leg(R, -14, 8, 40, 30, 10)
            .Build();
        yield return Once(PoseId.HitLow, 20, GroundMode.Feet, K(0, Stance), K(0.2f, fold), K(0.55f, fold), K(1, Stance));

        // Knocked down: thrown back off the feet, then flat on the floor.
        var thrown = new PoseBuilder()
            .Hips(-40, 20).Torso(-20, 0).Head(-20, -20)
            .Arm(L, 100, 50, 40, 0).Arm(R, 80, 60, 50, 0)
            .Leg(L, 60, 10, 50, 20, 10).Leg(R, 30, 10, 70, 20, 10)
            .Build();
        yield return Once(PoseId.KnockDown, 40, GroundMode.Lowest, K(0, snapBack), K(0.3f, thrown), K(0.75f, LyingBase), K(1, LyingBase));

        var lyingBreath = PoseBuilder.From(LyingBase).Torso(-2, 0).Head(-4, -14).Build();
        yield return Loop(PoseId.Lying, 80, GroundMode.Lowest, K(0, LyingBase), K(0.5f, lyingBreath));

        // Getting up: roll to sit, tuck the feet under, rise into the guard.
        var sitUp = new PoseBuilder()
            .Hips(-30, 15).Torso(30, 0).Head(10, -20)
            .Arm(L, -30, 20, 30, 0).Arm(R, -40, 25, 30, 0)
            .Leg(L, 80, 10, 100, 30, 10).Leg(R, 70, 10, 60, 20, 10)
            .Build();
        var kneel = new PoseBuilder()
            .Hips(20, 25).Torso(20, 10).Head(-10, -35)
            .Arm(L, 50, 20, 90, -30).Arm(R, 30, 25, 110, 35)
            .Leg(L, 95, 10, 110, 20, 10).Leg(R, 20, 10, 120, 70, 10)
            .Build();
        yield return Once(PoseId.GetUp, 22, GroundMode.Lowest,
            K(0, LyingBase), K(0.3f, sitUp), K(0.65f, kneel), K(1, Stance));

        // Knock-out: the knees buckle, the fighter sags to the knees and topples back.
        var buckle = new PoseBuilder()
            .Hips(10, 20).Torso(20, 0).Head(40, -10, 15)
            .Arm(L, 5, 15, 20, 0).Arm(R, 0, 15, 25, 0)
            .Leg(L, 60, 12, 110, 40, 15).Leg(R, 40, 12, 120, 60, 15)
            .Build();
        var koDown = PoseBuilder.From(LyingBase).Head(-4, -40, 20).Arm(R, 40, 70, 90, 0).Leg(L, 30, 18, 60, 40, 20).Build();
        yield return Once(PoseId.KnockOut, 90, GroundMode.Lowest,
            K(0, snapBack), K(0.2f, buckle), K(0.4f, buckle), K(0.7f, koDown), K(1, koDown));
    }
}
