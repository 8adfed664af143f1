using System.Net;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Netplay;

namespace Tumbleshire.Game.Online;

/// <summary>
/// One online pairing: the UDP transport and, once the connection is up, the peer that speaks the
/// game's protocol over it. Pumped once a frame with the caller's clock; tells its owner when a match
/// starts and when the pairing ends, with a reason a player can read.
/// </summary>
public sealed class OnlineMatch : IDisposable
{
    /// <summary>A connection not up by then is given up.</summary>
    public const double ConnectTimeoutMs = 10_000;

    private readonly UdpNetplayTransport _transport;
    private readonly HelloMessage _me;
    private readonly uint _session;
    private readonly MatchRules _rules;
    private double _startedMs = double.NaN;
    private double _nowMs;

    private OnlineMatch(UdpNetplayTransport transport, bool isHost, HelloMessage me, uint session, MatchRules rules, string? matchId)
    {
        _transport = transport;
        IsHost = isHost;
        _me = me;
        _session = session;
        _rules = rules;
        MatchId = matchId;
        _transport.Connected += OnConnected;
        _transport.Disconnected += why => Finish(why, NetplayEnd.PeerLeft);
        _transport.Received += (packet, reliable) => Peer?.Receive(packet, reliable, _nowMs);
    }

    public bool IsHost { get; }

    /// <summary>The server's match id (its result is reported there), or null for a direct game.</summary>
    public string? MatchId { get; }

    public NetplayPeer? Peer { get; private set; }
    public UdpNetplayTransport Transport => _transport;

    /// <summary>Why the pairing ended (null while it lasts).</summary>
    public string? EndedBecause { get; private set; }
    public NetplayEnd EndReason { get; private set; }
    public bool IsOver => EndedBecause != null;

    /// <summary>A match of the pairing starts (the first and every rematch).</summary>
    public event Action<RollbackSession>? MatchStarted;

    /// <summary>The pairing is over.</summary>
    public event Action<string>? Over;

    /// <summary>Waits for a guest on <paramref name="port"/> (a LAN game listens on every interface).</summary>
    public static OnlineMatch? Host(IPAddress address, int port, HelloMessage me, MatchRules rules, out string? error)
    {
        var t = UdpNetplayTransport.Listen(address, port, out error);
        return t == null ? null : new OnlineMatch(t, true, me, RandomSession(), rules, null);
    }

    /// <summary>Joins a host directly; the session number comes from the host.</summary>
    public static OnlineMatch? Join(string host, int port, HelloMessage me, out string? error)
    {
        var t = UdpNetplayTransport.Connect(host, port, UdpNetplayTransport.ConnectKey, out error);
        return t == null ? null : new OnlineMatch(t, false, me, 0, MatchRules.Standard, null);
    }

    /// <summary>Both players through the server's relay for a match it made; the match id fixes the session number.</summary>
    public static OnlineMatch? ViaRelay(string host, int port, string matchId, string token, bool isHost, HelloMessage me, out string? error)
    {
        var t = UdpNetplayTransport.Connect(host, port, matchId + "." + token, out error);
        return t == null ? null : new OnlineMatch(t, isHost, me, SessionOf(matchId), MatchRules.Standard, matchId);
    }

    /// <summary>A pairing over a transport already set up (listening, or dialling out).</summary>
    public static OnlineMatch Across(UdpNetplayTransport transport, bool isHost, HelloMessage me, string matchId) =>
        new(transport, isHost, me, SessionOf(matchId), MatchRules.Standard, matchId);

    /// <summary>The session number both players of a server match derive from its id.</summary>
    public static uint SessionOf(string matchId)
    {
        uint h = 2166136261;
        foreach (var c in matchId) h = (h ^ c) * 16777619;
        return h == 0 ? 1 : h;
    }

    /// <summary>Once a frame: what came in, the peer's pings and timeouts, and a connection that never came.</summary>
    public void Update(double nowMs)
    {
        _nowMs = nowMs;
        if (double.IsNaN(_startedMs)) _startedMs = nowMs;
        _transport.Poll();
        if (IsOver) return;
        if (Peer == null && _transport.IsConnected) OnConnected();
        if (Peer == null)
        {
            if (!IsHost && nowMs - _startedMs > ConnectTimeoutMs) Finish("The other game could not be reached.", NetplayEnd.PeerSilent);
            return;
        }
        Peer.Service(nowMs);
    }

    /// <summary>This player leaves: the other side is told, then the connection closes.</summary>
    public void Leave()
    {
        Peer?.Leave();
        Finish("You left the match.", NetplayEnd.Left);
    }

    public void Dispose()
    {
        _transport.Dispose();
    }

    private void OnConnected()
    {
        if (Peer != null) return;
        Peer = new NetplayPeer(_transport, IsHost, _me, _session, _nowMs, RandomSeed, _rules);
        Peer.MatchStarted += s => MatchStarted?.Invoke(s);
        Peer.Ended += reason => Finish(Describe(reason), reason);
    }

    private void Finish(string why, NetplayEnd reason)
    {
        if (IsOver) return;
        EndedBecause = why;
        EndReason = reason;
        _transport.Close();
        Over?.Invoke(why);
    }

    public static string Describe(NetplayEnd reason) => reason switch
    {
        NetplayEnd.PeerLeft => "The other player left.",
        NetplayEnd.PeerSilent => "The connection was lost: nothing came from the other game for 3 seconds.",
        NetplayEnd.Desync => Desync.Message + ". The match has no result; both games saved a report.",
        NetplayEnd.Left => "You left the match.",
        _ => "The match ended.",
    };

    private static uint RandomSession() => (uint)GameRandom.Range(1, int.MaxValue);

    private static ulong RandomSeed() => (ulong)GameRandom.Range(1, int.MaxValue) << 20 ^ (ulong)GameRandom.Range(0, 1 << 20);
}
