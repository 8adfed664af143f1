namespace Tumbleshire.Game.Platform.Screen;

/// <summary>
/// Where the game finds the platform's screen-dimming lock. The desktop registers its own before the
/// first scene; without one the ad controller says so in the log and the screen may dim.
/// </summary>
public static class ScreenAwake
{
    public static IScreenAwake? Service { get; set; }
}
