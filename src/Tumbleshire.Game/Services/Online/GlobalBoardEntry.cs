namespace Tumbleshire.Game.Services.Online;

/// <summary>One place on the global board; <see cref="IsPlayer"/> marks the local player's own.</summary>
public sealed record GlobalBoardEntry(long Rank, string Name, long Score, DateTime Date, bool IsPlayer);
