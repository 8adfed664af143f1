namespace Tumbleshire.Server.Relay;

/// <summary>What a relay connection is: a player of a match (kept on the LiteNetLib peer's tag).</summary>
internal sealed record RelaySlot(RelayPair Pair, string Player);
