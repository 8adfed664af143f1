namespace Tumbleshire.Fight.Presentation;

public static partial class PoseLibrary
{
    private static IEnumerable<PoseClip> ShowClips()
    {
        // Victory: one fist punched at the sky, the other on the hip, facing the crowd.
        var fistUp = PoseBuilder.From(StandTall)
            .Hips(0, 50).Torso(-6, 20).Head(-18, -20)
            .Arm(R, 172, 8, 12, 0).Arm(L, -15, 40, 100, -40)
            .Build();
        var fistPump = PoseBuilder.From(fistUp).Arm(R, 160, 10, 40, 0).Head(-10, -20).Build();
        yield return Loop(PoseId.Victory1, 50, GroundMode.Feet, K(0, fistUp), K(0.5f, fistPump));

        // Victory: the martial salute, fist into palm and a short bow.
        var salute = PoseBuilder.From(StandTall)
            .Hips(0, 40).Torso(0, 10).Head(0, -30)
            .Arm(L, 55, 8, 105, 45).Arm(R, 50, 8, 110, 45)
            .Leg(L, 2, 4, 2, -2, 6).Leg(R, -2, 4, 2, 2, 6)
            .Build();
        var bow = PoseBuilder.From(salute).Hips(6, 40).Torso(30, 10).Head(20, -30).Build();
        yield return Once(PoseId.Victory2, 90, GroundMode.Feet, K(0, salute), K(0.3f, salute), K(0.55f, bow), K(0.75f, bow), K(1, salute));

        // Taunt: the lead hand beckons, palm up.
        var beckonOpen = PoseBuilder.From(Stance).Torso(0, 12).Head(-8, -45)
            .Arm(L, 80, 10, 20, -45, 20).Build();
        var beckonCurl = PoseBuilder.From(beckonOpen).Arm(L, 80, 10, 75, -45, 60).Build();
        yield return Loop(PoseId.Taunt, 30, GroundMode.Feet, K(0, beckonOpen), K(0.5f, beckonCurl));

        // Intro: arms folded, a nod to the rival, then down into the guard.
        var folded = PoseBuilder.From(StandTall)
            .Hips(0, 30).Torso(-2, 10).Head(-4, -35)
            .Arm(L, 40, 10, 120, 80).Arm(R, 35, 10, 125, 85)
            .Build();
        var nod = PoseBuilder.From(folded).Head(18, -35).Build();
        yield return Once(PoseId.Intro, 90, GroundMode.Feet,
            K(0, folded), K(0.3f, nod), K(0.5f, folded), K(0.8f, StanceLow), K(1, Stance));
    }
}
