namespace Tumbleshire.Server.Matchmaking;

/// <summary>A report's effect: the match's state ("waiting", "counted", "disputed") and the reporter's rating after it.</summary>
public sealed record ResultOutcome(string State, double Rating, double Deviation);
