/*
 * Adapts the server's matchmaking client to the IMatchmaking interface the online page works with.
 * Requests go out through one MatchmakingClient for the account, and each MatchmakingAnswer is
 * turned into a result and an error text for the player, which Why supplies. PollTicket also
 * remembers the other player's id by match, so PeerId has an answer only after a poll has reported
 * that match.
 */
using Tumbleshire.Game.Services.Online;

namespace Tumbleshire.Game.Online;

/// <summary>The online page's matchmaking through the game's server, for the signed-in player of an <see cref="OnlineAccount"/>.</summary>
public sealed class ServerMatchmaking(OnlineAccount account) : IMatchmaking
{
    private readonly MatchmakingClient _client = new(account);
    /// <summary>
    /// Maps match id to the other player's id. TicketAnswer has no place for that id, so it is kept
    /// here for PeerId.
    /// </summary>
    private readonly Dictionary<string, string> _peerIds = [];

    /// <summary>The server's matchmaking for the game's account, once the service layer has made one.</summary>
    public static IMatchmaking? ForCurrentAccount() =>
        OnlineAccount.Current is { } a ? new ServerMatchmaking(a) : null;

    public bool IsAvailable => account.IsSignedIn;

    public string PlayerId => _client.PlayerId ?? "";

    public void QuickMatch(int port, Action<string?, string?> done) =>
        _client.CreateTicket(port, a => done(a.Ok ? a.Ticket : null, Why(a)));

    /// <summary>
    /// Code and ticket are handed over together or not at all. The error is null whenever the
    /// answer is Ok, so callers should test the first argument to know whether they have a room.
    /// </summary>
    public void CreateRoom(int port, Action<(string Code, string Ticket)?, string?> done) =>
        _client.CreateRoom(port, a => done(a.Ok && a.Code != null && a.Ticket != null ? (a.Code, a.Ticket) : null, Why(a)));

    /// <summary>
    /// A 404 gets its own text because here it means a wrong or outdated code, which the player can
    /// act on; other failures use the general wording.
    /// </summary>
    public void JoinRoom(string code, int port, Action<string?, string?> done) =>
        _client.JoinRoom(code, port, a => done(a.Ok ? a.Ticket : null,
            a.Status == 404 ? "No open room has that code (rooms last 10 minutes)." : Why(a)));

    public void PollTicket(string ticket, Action<TicketAnswer?, string?> done) => _client.PollTicket(ticket, a =>
    {
        if (!a.Ok)
        {
            done(null, Why(a));
            return;
        }
        if (a.Match != null && a.PeerId != null) _peerIds[a.Match] = a.PeerId;
        // A missing state counts as "waiting", which is neither matched nor expired. Math.Round
        // takes halves to the even number, so a rating of 1500.5 becomes 1500 and 1501.5 becomes
        // 1502.
        done(new TicketAnswer(a.State ?? "waiting", a.Match, a.Peer, a.PeerLocal, a.Relay, a.Role, a.PeerName,
            a.PeerRating is { } r ? (int)Math.Round(r) : null), null);
    });

    public void CancelTicket(string ticket) => _client.CancelTicket(ticket, _ => { });

    public string? RelayKey(string match) => _client.RelayKey(match);

    public void ReportResult(string match, string? winnerId, Action<string?> done) =>
        _client.ReportResult(match, winnerId, a => done(a.Ok ? null : Why(a)));

    public void PeerId(string match, Action<string?> done) => done(_peerIds.GetValueOrDefault(match));

    /// <summary>
    /// Status 0 stands for no answer at all; any other failure passes on the server's own error
    /// text.
    /// </summary>
    private static string? Why(MatchmakingAnswer a) => a.Ok ? null
        : a.Status == 0 ? "The game's server did not answer." : "The game's server said: " + a.Error;
}
