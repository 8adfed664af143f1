namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// What a matchmaking call came back with. <see cref="Ok"/> false: <see cref="Status"/> is the
/// HTTP status (0 when the server did not answer) and <see cref="Error"/> says why. Otherwise the
/// fields the call fills: a ticket and a room code; a ticket's state ("waiting", "matched",
/// "expired", "cancelled") and, once matched, the match, the peer's address for a direct connection
/// ("host:port"; its local one too), the relay's address, this player's role ("host" or "guest")
/// and the peer's id, name and rating; a result's state ("waiting", "counted", "disputed").
/// </summary>
public sealed record MatchmakingAnswer(
    bool Ok,
    int Status = 0,
    string? Error = null,
    string? Ticket = null,
    string? Code = null,
    string? State = null,
    string? Match = null,
    string? Peer = null,
    string? PeerLocal = null,
    string? Relay = null,
    string? Role = null,
    string? PeerId = null,
    string? PeerName = null,
    double? PeerRating = null,
    double? Rating = null);
