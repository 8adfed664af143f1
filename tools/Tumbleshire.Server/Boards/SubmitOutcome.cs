namespace Tumbleshire.Server.Boards;

/// <summary>What a score submission did: the player's best and rank after it, and whether it raised the best.</summary>
public sealed record SubmitOutcome(long Best, long Rank, bool Accepted);
