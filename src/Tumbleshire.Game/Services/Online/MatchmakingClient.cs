using System.Globalization;
using System.Text.Json;
using Tumbleshire.Engine.Net;

namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// Online versus's way to the server's matchmaking: quick-match tickets, private rooms and match
/// results, for the player of <see cref="OnlineAccount"/>. Every call runs off the frame thread and
/// calls back on the main thread with a <see cref="MatchmakingAnswer"/>.
/// <code>
/// var mm = new MatchmakingClient(OnlineAccount.Current!);
/// mm.CreateTicket(myUdpPort, a => ticket = a.Ticket);          // or CreateRoom / JoinRoom(code, …)
/// mm.PollTicket(ticket, a => { if (a.State == "matched") Connect(a.Peer, a.Relay, mm.RelayKey(a.Match!)); });
/// // poll at least every 5 s while waiting: the poll is the ticket's heartbeat
/// mm.ReportResult(match, winnerId /* null: a draw */, a => Show(a.State));
/// </code>
/// The relay takes a LiteNetLib connection with the string key <see cref="RelayKey"/>; see the
/// server's README for the relay and NAT introduction.
/// </summary>
public sealed class MatchmakingClient(OnlineAccount account)
{
    /// <summary>The player's id on the server (a match's winner is named by it); null before the first sign-in.</summary>
    public string? PlayerId => account.Id;

    /// <summary>The key to connect to a match's relay with; null before the player is signed in.</summary>
    public string? RelayKey(string match) => account.RelayKey(match);

    /// <summary>Queues for a quick match; <paramref name="port"/> is the local UDP port for a direct connection (0: none).</summary>
    public void CreateTicket(int port, Action<MatchmakingAnswer> done) =>
        Call("POST", "/v1/matchmaking/tickets", Body(("mode", "quick"), ("port", port)), done);

    /// <summary>The ticket's state; also its heartbeat.</summary>
    public void PollTicket(string ticket, Action<MatchmakingAnswer> done) =>
        Call("GET", "/v1/matchmaking/tickets/" + Uri.EscapeDataString(ticket), null, done);

    public void CancelTicket(string ticket, Action<MatchmakingAnswer> done) =>
        Call("DELETE", "/v1/matchmaking/tickets/" + Uri.EscapeDataString(ticket), null, done);

    /// <summary>A private room: the answer has its code (to tell the friend) and this player's ticket.</summary>
    public void CreateRoom(int port, Action<MatchmakingAnswer> done) => Call("POST", "/v1/rooms", Body(("port", port)), done);

    /// <summary>Joins a friend's room by its code; the answer has this player's ticket, already matched.</summary>
    public void JoinRoom(string code, int port, Action<MatchmakingAnswer> done) =>
        Call("POST", "/v1/rooms/" + Uri.EscapeDataString(code.Trim()) + "/join", Body(("port", port)), done);

    /// <summary>Reports who won (<paramref name="winnerId"/>, null for a draw); it counts when both players agree.</summary>
    public void ReportResult(string match, string? winnerId, Action<MatchmakingAnswer> done) =>
        Call("POST", "/v1/matches/" + Uri.EscapeDataString(match) + "/result",
            JsonSerializer.Serialize(new Dictionary<string, string?> { ["winner"] = winnerId }), done);

    private void Call(string method, string path, string? json, Action<MatchmakingAnswer> done) =>
        account.Call(method, path, json, answer => done(Read(answer)));

    internal static MatchmakingAnswer Read(WebAnswer? answer)
    {
        if (answer == null) return new MatchmakingAnswer(false, 0, "the server did not answer");
        var parsed = OnlineJson.TryParse(answer.Body, out var b);
        if (!answer.IsSuccess) return new MatchmakingAnswer(false, answer.Status, parsed ? b.Text("error") ?? "HTTP " + answer.Status : "HTTP " + answer.Status);
        if (!parsed) return new MatchmakingAnswer(answer.Status == 204, answer.Status, answer.Status == 204 ? null : "unreadable answer");
        return new MatchmakingAnswer(true, answer.Status, null, b.Text("ticket"), b.Text("code"), b.Text("state"), b.Text("match"), b.Text("peer"),
            b.Text("peerLocal"), b.Text("relay"), b.Text("role"), b.Text("peerId"), b.Text("peerName"), b.Real("peerRating"), b.Real("rating"));
    }

    private static string Body(params (string Name, object Value)[] fields)
    {
        var d = new Dictionary<string, object>();
        foreach (var (name, value) in fields)
            if (value is not 0) d[name] = value is int n ? n : Convert.ToString(value, CultureInfo.InvariantCulture)!;
        return JsonSerializer.Serialize(d);
    }
}
