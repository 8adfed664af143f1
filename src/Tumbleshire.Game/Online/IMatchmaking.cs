namespace Tumbleshire.Game.Online;

/// <summary>
/// The game's server as the online page needs it: quick-match tickets, private rooms, the relay's
/// key and result reports. Every answer comes back on the frame thread; an error is a line a player
/// can read.
/// </summary>
public interface IMatchmaking
{
    /// <summary>Whether this player is signed in with the server (tickets need a token).</summary>
    bool IsAvailable { get; }

    /// <summary>This player's server id (results name the winner by it).</summary>
    string PlayerId { get; }

    void QuickMatch(int port, Action<string?, string?> done);

    /// <summary>A room: its code and this player's ticket.</summary>
    void CreateRoom(int port, Action<(string Code, string Ticket)?, string?> done);

    void JoinRoom(string code, int port, Action<string?, string?> done);

    void PollTicket(string ticket, Action<TicketAnswer?, string?> done);

    void CancelTicket(string ticket);

    /// <summary>What the relay wants to hear for a match (the match id and this player's token).</summary>
    string? RelayKey(string match);

    /// <summary>Reports a decided match: the winner's server id, or null for a draw.</summary>
    void ReportResult(string match, string? winnerId, Action<string?> done);

    /// <summary>The other player's server id in a match, for naming the winner.</summary>
    void PeerId(string match, Action<string?> done);
}
