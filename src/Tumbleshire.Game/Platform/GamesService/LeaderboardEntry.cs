namespace Tumbleshire.Game.Platform.GamesService;

/// <summary>A score on a leaderboard: who, how much and when.</summary>
public sealed record LeaderboardEntry(string Player, long Score, DateTime At);
