namespace Tumbleshire.Fight.Simulation;

/// <summary>Stage and physics numbers shared by the sim and the AI. Millimetres and frames.</summary>
public static class FightConstants
{
    public const int FramesPerSecond = 60;
    public const int StageHalfWidth = 3600;
    /// <summary>Furthest the fighters may be apart, so both stay in the camera's view.</summary>
    public const int MaxSeparation = 4200;
    public const int StartDistance = 2200;
    public const int Gravity = 6;
    public const int JumpSpeed = 108;
    public const int LandingFrames = 3;
    public const int BufferFrames = 6;
    /// <summary>An attack or projectile this close lets a held "back" turn into a guard instead of a walk.</summary>
    public const int GuardRange = 2400;
    public const int KnockdownPop = 55;
    public const int KnockdownSlide = 22;
    public const int KnockdownLieFrames = 40;
    public const int GetUpFrames = 22;
    /// <summary>Extra frames of invulnerability after standing up.</summary>
    public const int WakeUpInvuln = 8;
    public const int KoHitStop = 24;
    /// <summary>The final KO plays this many calls at one frame per <see cref="SlowMotionFactor"/> calls.</summary>
    public const int SlowMotionCalls = 120;
    public const int SlowMotionFactor = 3;
    public const int IntroFrames = 90;
    /// <summary>"FIGHT!" is called on the frame the fighters get control and the clock starts.</summary>
    public const int FightAnnounceFrame = IntroFrames;
    public const int RoundEndFrames = 160;
    public const int PerfectFrame = 60;
    public const int VictoryPoseFrame = 90;
    /// <summary>Training: frames without being hit before health refills.</summary>
    public const int TrainingRefillFrames = 90;
    public const int SlideFrames = 8;
}
