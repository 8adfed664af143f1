namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>One achievement of the player: its id, progress (100 is complete) and when it completed.</summary>
public sealed record AchievementRecord(string Id, double PercentCompleted, DateTime? CompletedAt)
{
    public bool Completed => PercentCompleted >= 100.0;
}
