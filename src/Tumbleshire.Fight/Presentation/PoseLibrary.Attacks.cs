namespace Tumbleshire.Fight.Presentation;

public static partial class PoseLibrary
{
    private static IEnumerable<PoseClip> AttackClips()
    {
        // Jab: the lead fist snaps straight out at face height and comes straight back.
        var jab = PoseBuilder.From(Stance)
            .Hips(6, 45).Torso(10, 18).Head(-2, -60)
            .Arm(L, 88, 2, 4, -60)
            .Arm(R, 34, 18, 132, 60)
            .Leg(L, 30, 6, 30, 6, 10)
            .Build();
        yield return Strike(PoseId.LightPunch, 13, GroundMode.Feet, 0.3f, 0.46f,
            K(0, Stance), K(0.3f, jab), K(0.46f, jab), K(1, Stance));

        // Rising punch: dip, then the rear fist drives up past the face with the whole body behind it.
        var dip = PoseBuilder.From(Stance)
            .Root(0, -0.04f).Hips(10, 45).Torso(18, 20).Head(-8, -60)
            .Arm(R, 15, 20, 95, 50)
            .Leg(L, 34, 6, 44, 10, 10).Leg(R, -16, 6, 40, 36, 10)
            .Build();
        var rising = PoseBuilder.From(Stance)
            .Root(0.02f, 0.02f).Hips(-4, -5).Torso(-10, -25).Head(-14, 25)
            .Arm(R, 160, 5, 25, -30)
            .Arm(L, 30, 20, 120, 30)
            .Leg(L, 22, 6, 16, 4, 10).Leg(R, -26, 6, 6, 40, 10)
            .Build();
        yield return Strike(PoseId.HeavyPunch, 28, GroundMode.Feet, 0.3f, 0.42f,
            K(0, Stance), K(0.18f, dip), K(0.3f, rising), K(0.42f, rising), K(1, Stance));

        // Snap kick: chamber the lead knee, flick the shin out at the belly.
        var chamber = PoseBuilder.From(Stance)
            .Torso(-2, 10).Leg(L, 80, 6, 110, -10, 10).Build();
        var snap = PoseBuilder.From(Stance)
            .Hips(-4, 40).Torso(-10, 10).Head(4, -48)
            .Leg(L, 88, 4, 6, -30, 6).Leg(R, -6, 6, 12, 12, 10)
            .Build();
        yield return Strike(PoseId.LightKick, 17, GroundMode.Feet, 0.3f, 0.48f,
            K(0, Stance), K(0.18f, chamber), K(0.3f, snap), K(0.48f, snap), K(1, Stance));

        // Roundhouse: the hips turn over and the rear leg whips round at chest height.
        var wind = PoseBuilder.From(Stance)
            .Hips(4, -20).Torso(6, 30)
            .Leg(R, 40, 50, 110, -10, 0).Leg(L, 10, 6, 20, 6, 10)
            .Build();
        var round = PoseBuilder.From(Stance)
            .Hips(0, -75, -10).Torso(-6, 40, -18).Head(-8, 20)
            .Arm(L, 30, 40, 90, 35).Arm(R, 60, 20, 110, -25)
            .Leg(R, 10, 92, 8, -20, 0).Leg(L, 4, 6, 12, 8, 10)
            .Build();
        yield return Strike(PoseId.HeavyKick, 31, GroundMode.Feet, 0.32f, 0.42f,
            K(0, Stance), K(0.2f, wind), K(0.32f, round), K(0.42f, round), K(1, Stance));

        var lowJab = PoseBuilder.From(CrouchBase).Torso(20, 22).Head(-14, -55).Arm(L, 78, 4, 4, -50).Build();
        yield return Strike(PoseId.CrouchLight, 14, GroundMode.Feet, 0.3f, 0.44f,
            K(0, CrouchBase), K(0.3f, lowJab), K(0.44f, lowJab), K(1, CrouchBase));

        // Sweep: drop on the lead hand and scythe the rear leg along the floor.
        var sweepWind = PoseBuilder.From(CrouchBase).Root(0, -0.03f).Hips(24, -10).Torso(20, 20)
            .Arm(L, 40, 20, 20, 10).Build();
        var sweep = new PoseBuilder()
            .Root(0, -0.04f).Hips(30, -80).Torso(14, 30, 10).Head(-16, 45)
            .Arm(L, 80, 30, 10, 50).Arm(R, 30, 40, 80, -50)
            .Leg(R, 0, 88, 4, -10, 0).Leg(L, 90, 20, 140, 60, 0)
            .Build();
        yield return Strike(PoseId.CrouchSweep, 34, GroundMode.Lowest, 0.27f, 0.36f,
            K(0, CrouchBase), K(0.17f, sweepWind), K(0.27f, sweep), K(0.36f, sweep), K(0.7f, sweepWind), K(1, CrouchBase));

        // Jump kick: the lead leg stabs down and forward, the other tucks.
        var jumpKick = new PoseBuilder()
            .Hips(-14, 30).Torso(-8, 10).Head(10, -40)
            .Arm(L, 60, 40, 60, -35).Arm(R, 100, 30, 80, 40)
            .Leg(L, 55, 8, 4, -30, 8).Leg(R, 80, 8, 130, -10, 8)
            .Build();
        var jumpTuck = new PoseBuilder()
            .Root(0, 0.04f).Hips(10, 25).Torso(14, 8).Head(-14, -30)
            .Arm(L, 70, 20, 110, -30).Arm(R, 55, 25, 125, 35)
            .Leg(L, 105, 10, 130, -10, 8).Leg(R, 85, 10, 135, -10, 8)
            .Build();
        yield return Strike(PoseId.JumpAttack, 17, GroundMode.Air, 0.3f, 0.77f,
            K(0, jumpTuck), K(0.3f, jumpKick), K(0.77f, jumpKick), K(1, jumpTuck));

        // Energy palm: gather both hands at the rear hip, then push both heels of the hands out.
        var gather = PoseBuilder.From(Stance)
            .Root(0, -0.03f).Hips(6, 55).Torso(8, 35).Head(-4, -80)
            .Arm(L, -5, 25, 100, 70).Arm(R, -25, 15, 95, 40)
            .Leg(L, 36, 8, 40, 8, 10).Leg(R, -24, 8, 32, 34, 10)
            .Build();
        var thrust = PoseBuilder.From(Stance)
            .Root(0.03f, -0.04f).Hips(10, 20).Torso(12, 0).Head(-6, -25)
            .Arm(L, 82, 4, 8, -5, -60).Arm(R, 78, 4, 10, 35, -60)
            .Leg(L, 44, 8, 52, 12, 10).Leg(R, -34, 8, 12, 44, 10)
            .Build();
        yield return Strike(PoseId.SpecialPalm, 44, GroundMode.Feet, 0.3f, 0.34f,
            K(0, Stance), K(0.22f, gather), K(0.3f, thrust), K(0.62f, thrust), K(1, Stance));

        // Flying kick: crouch, launch, and fly feet first with the rear leg folded under.
        var launch = PoseBuilder.From(CrouchBase).Root(0, 0.03f).Torso(20, 10)
            .Arm(L, 20, 30, 40, 10).Arm(R, -20, 30, 40, 10).Build();
        var flying = new PoseBuilder()
            .Root(0, 0.14f).Hips(-34, 20).Torso(-4, 10).Head(26, -30)
            .Arm(L, 120, 50, 30, -30).Arm(R, 40, 60, 60, 30)
            .Leg(L, 80, 6, 2, -40, 6).Leg(R, 60, 10, 120, -20, 6)
            .Build();
        yield return Strike(PoseId.SpecialFlyingKick, 38, GroundMode.Feet, 0.21f, 0.58f,
            K(0, Stance), K(0.14f, launch), K(0.21f, flying), K(0.58f, flying), K(0.78f, launch), K(1, Stance));
    }
}
