namespace Tumbleshire.Server.Matchmaking;

/// <summary>A ticket as its player sees it: waiting, matched (with the match's addresses), or over.</summary>
public sealed record TicketView(
    string State,
    string? Match = null,
    string? Peer = null,
    string? PeerLocal = null,
    string? Relay = null,
    string? Role = null,
    string? PeerId = null,
    string? PeerName = null,
    double? PeerRating = null);
