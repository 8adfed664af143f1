using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Netplay;

namespace Tumbleshire.Game.Online;

/// <summary>
/// Joins two players the server matched: first directly (the host keeps listening on the port it
/// told the server, the guest dials the host from its own), and when that path is not up within
/// <see cref="DirectMs"/>, both through the server's relay. Pumped once a frame; done when a pairing
/// is connected, or failed with a reason.
/// </summary>
public sealed class OnlineConnector : IDisposable
{
    public const double DirectMs = 3000;

    private readonly TicketAnswer _ticket;
    private readonly HelloMessage _me;
    private readonly IMatchmaking _server;
    private OnlineMatch? _attempt;
    private double _started = double.NaN;
    private bool _relayTried;

    public OnlineConnector(TicketAnswer ticket, UdpNetplayTransport listener, HelloMessage me, IMatchmaking server)
    {
        _ticket = ticket;
        _me = me;
        _server = server;
        bool host = ticket.Role == "host";
        if (!host && !Dial(listener))
        {
            listener.Dispose();
            return;
        }
        _attempt = OnlineMatch.Across(listener, host, me, ticket.Match!);
    }

    /// <summary>The connected pairing, once there is one (the caller takes it over).</summary>
    public OnlineMatch? Connected { get; private set; }

    public string? Failure { get; private set; }

    public bool ViaRelay => _relayTried;

    public void Update(double nowMs)
    {
        if (Connected != null || Failure != null) return;
        if (double.IsNaN(_started)) _started = nowMs;
        if (_attempt == null)
        {
            TryRelay();
            return;
        }
        _attempt.Update(nowMs);
        if (_attempt.Peer != null && !_attempt.IsOver)
        {
            Connected = _attempt;
            _attempt = null;
            Log.Info(_relayTried ? "Online: connected through the relay" : "Online: connected directly");
            return;
        }
        if (!_relayTried && (nowMs - _started > DirectMs || _attempt.IsOver)) TryRelay();
        else if (_relayTried && _attempt.IsOver) Failure = _attempt.EndedBecause;
    }

    public void Dispose()
    {
        _attempt?.Dispose();
        _attempt = null;
    }

    private bool Dial(UdpNetplayTransport listener)
    {
        // The address the other player's socket reported is tried when the one the server saw is missing.
        var target = Endpoint.Parse(_ticket.Peer) ?? Endpoint.Parse(_ticket.PeerLocal);
        if (target == null) return false;
        if (!listener.Dial(target.Value.Host, target.Value.Port, UdpNetplayTransport.ConnectKey, out var error))
        {
            Log.Info("Online: " + error);
            return false;
        }
        return true;
    }

    private void TryRelay()
    {
        _relayTried = true;
        _attempt?.Dispose();
        _attempt = null;
        var relay = Endpoint.Parse(_ticket.Relay);
        var key = _server.RelayKey(_ticket.Match!);
        if (relay == null || key == null)
        {
            Failure = "The other player could not be reached.";
            return;
        }
        var t = UdpNetplayTransport.Connect(relay.Value.Host, relay.Value.Port, key, out var error);
        if (t == null)
        {
            Failure = error;
            return;
        }
        Log.Info("Online: no direct path; trying the server's relay");
        _attempt = OnlineMatch.Across(t, _ticket.Role == "host", _me, _ticket.Match!);
    }
}
