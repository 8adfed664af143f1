namespace Tumbleshire.Fight.Presentation;

public static partial class PoseLibrary
{
    private const BodySide L = BodySide.Left;
    private const BodySide R = BodySide.Right;

    /// <summary>
    /// The fighting stance everything starts from: side-on with the left side leading, so the chest
    /// turns towards the camera; fists up, knees soft, rear heel raised.
    /// </summary>
    internal static readonly Pose Stance = new PoseBuilder()
        .Hips(4, 35)
        .Torso(8, 10)
        .Head(-2, -42)
        .Arm(L, 55, 12, 100, -40)
        .Arm(R, 38, 18, 128, 48)
        .Leg(L, 26, 6, 30, 8, 10)
        .Leg(R, -20, 6, 24, 30, 10)
        .Build();

    private static readonly Pose StanceLow = PoseBuilder.From(Stance)
        .Root(0, -0.012f)
        .Torso(10, 10)
        .Arm(L, 52, 12, 104, -40)
        .Arm(R, 36, 18, 130, 48)
        .Leg(L, 28, 6, 36, 10, 10)
        .Leg(R, -18, 6, 30, 32, 10)
        .Build();

    /// <summary>A deep crouch with the guard kept up; the rear knee nearly on the floor.</summary>
    internal static readonly Pose CrouchBase = new PoseBuilder()
        .Hips(16, 30)
        .Torso(14, 10)
        .Head(-12, -38)
        .Arm(L, 60, 12, 95, -35)
        .Arm(R, 45, 18, 125, 45)
        .Leg(L, 92, 10, 128, 52, 10)
        .Leg(R, 40, 10, 118, 70, 10)
        .Build();

    private static readonly Pose StandTall = new PoseBuilder()
        .Hips(0, 20)
        .Torso(-2, 5)
        .Head(0, -20)
        .Arm(L, 5, 10, 15, 0)
        .Arm(R, 5, 10, 15, 0)
        .Leg(L, 6, 5, 4, -2, 8)
        .Leg(R, -4, 5, 4, 0, 8)
        .Build();
}
