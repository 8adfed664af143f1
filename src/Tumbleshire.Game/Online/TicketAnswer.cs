namespace Tumbleshire.Game.Online;

/// <summary>
/// What the server says of a matchmaking ticket: still waiting, expired, or matched with the match
/// id, the other player's address (as the server saw it and as its socket reported it), the relay's
/// address, this player's role and the other player's name and rating.
/// </summary>
public sealed record TicketAnswer(string State, string? Match = null, string? Peer = null, string? PeerLocal = null,
    string? Relay = null, string? Role = null, string? PeerName = null, int? PeerRating = null)
{
    public bool IsMatched => State == "matched" && Match != null && Role is "host" or "guest";
    public bool IsExpired => State == "expired";
}
