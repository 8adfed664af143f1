namespace Tumbleshire.Engine.Core;

/// <summary>The one door to the machine's clock, so logic can be driven by hand in tests.</summary>
internal static class WallClock
{
#pragma warning disable RS0030 // the clock itself is the sanctioned reader
    public static DateTime Now() => DateTime.Now;

    public static DateTime UtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030
}
