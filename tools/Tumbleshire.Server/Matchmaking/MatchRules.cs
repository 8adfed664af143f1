namespace Tumbleshire.Server.Matchmaking;

/// <summary>How quick match widens its search and how long waiting things live.</summary>
public static class MatchRules
{
    public const double StartBand = 100;
    public const double BandPerSecond = 25;
    public const double MaxBand = 1000;

    /// <summary>A waiting ticket not polled for this long is gone (its player left).</summary>
    public static readonly TimeSpan HeartbeatExpiry = TimeSpan.FromSeconds(30);

    /// <summary>A private room waits this long for its second player.</summary>
    public static readonly TimeSpan RoomLife = TimeSpan.FromMinutes(10);

    public const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    public const int CodeLength = 6;

    public static double Band(double waitedSeconds) => Math.Min(MaxBand, StartBand + BandPerSecond * Math.Max(0, waitedSeconds));
}
