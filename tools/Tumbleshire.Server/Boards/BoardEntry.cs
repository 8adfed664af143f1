namespace Tumbleshire.Server.Boards;

/// <summary>One place on a board.</summary>
public sealed record BoardEntry(long Rank, string Id, string Name, long Score, DateTimeOffset Date);
