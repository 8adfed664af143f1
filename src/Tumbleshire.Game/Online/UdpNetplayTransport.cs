using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Netplay;

namespace Tumbleshire.Game.Online;

/// <summary>
/// Online packets over UDP with LiteNetLib: inputs on an unreliable, unsequenced channel (each packet
/// repeats what was not acknowledged, so a lost one costs only bytes), session control on a reliable
/// ordered one. One connection at a time: a host listens and takes the first game that knows the
/// key; a guest connects to a host or to the server's relay. Events come in on the frame thread, in
/// <see cref="Poll"/>. Nothing received is trusted here: the peer checks every packet.
/// </summary>
public sealed class UdpNetplayTransport : INetplayLink, IDisposable
{
    /// <summary>What a game must say to be let in: the protocol version is part of it, so another version is refused at once.</summary>
    public static readonly string ConnectKey = "tumbleshire-versus-" + NetplayWire.Version;

    private const byte InputChannel = 0;
    private const byte ControlChannel = 1;

    private readonly EventBasedNetListener _listener = new();
    private readonly NetManager _manager;
    private bool _listening;
    private NetPeer? _peer;

    private UdpNetplayTransport(bool listening)
    {
        _listening = listening;
        _manager = new NetManager(_listener)
        {
            ChannelsCount = 2,
            AutoRecycle = true,
            UnsyncedEvents = false,
            // Our own protocol notices silence after 3 s; the socket's own timeout is only a backstop.
            DisconnectTimeout = 5000,
            IPv6Enabled = false,
        };
        _listener.ConnectionRequestEvent += OnRequest;
        _listener.PeerConnectedEvent += p =>
        {
            _peer = p;
            Connected?.Invoke();
        };
        _listener.PeerDisconnectedEvent += (p, info) =>
        {
            // A listener ignores guests it never let in; a connecting side hears of its own failure.
            if (_peer != null ? p != _peer : _listening) return;
            _peer = null;
            Disconnected?.Invoke(Why(info));
        };
        _listener.NetworkReceiveEvent += (p, reader, channel, method) =>
        {
            if (p != _peer || reader.AvailableBytes > NetplayWire.MaxPacketSize) return;
            bool reliable = method is DeliveryMethod.ReliableOrdered or DeliveryMethod.ReliableUnordered;
            // The channel must fit the delivery: control comes reliably on its own channel, inputs not.
            if (reliable != (channel == ControlChannel)) return;
            Received?.Invoke(reader.GetRemainingBytesSpan(), reliable);
        };
    }

    /// <summary>The connection to the other game (or the relay) is up.</summary>
    public event Action? Connected;

    /// <summary>The connection is gone, with a reason a player can read.</summary>
    public event Action<string>? Disconnected;

    /// <summary>One packet: its bytes (valid only during the call) and whether it came reliably.</summary>
    public event ReceivedHandler? Received;

    public delegate void ReceivedHandler(ReadOnlySpan<byte> packet, bool reliable);

    public bool IsConnected => _peer != null;

    /// <summary>The UDP port this end is bound to.</summary>
    public int LocalPort => _manager.LocalPort;

    /// <summary>The socket's own round trip to whatever it is connected to (the relay, over one), in ms.</summary>
    public int RoundTripMs => _peer?.RoundTripTime ?? 0;

    /// <summary>Listens for one game on <paramref name="port"/> (0: any free port) at <paramref name="address"/>; null when the port cannot be had.</summary>
    public static UdpNetplayTransport? Listen(IPAddress address, int port, out string? error)
    {
        var t = new UdpNetplayTransport(listening: true);
        if (!t._manager.Start(address, IPAddress.IPv6Any, port))
        {
            error = $"UDP port {port} could not be opened.";
            t.Dispose();
            return null;
        }
        error = null;
        return t;
    }

    /// <summary>Connects to a host or a relay, saying <paramref name="key"/>; from a port of its own (0: any).</summary>
    public static UdpNetplayTransport? Connect(string host, int port, string key, out string? error, int localPort = 0)
    {
        var t = new UdpNetplayTransport(listening: false);
        if (!t._manager.Start(IPAddress.Any, IPAddress.IPv6Any, localPort))
        {
            error = "No UDP port could be opened.";
            t.Dispose();
            return null;
        }
        try
        {
            if (t._manager.Connect(host, port, key) == null)
            {
                error = $"{host}:{port} could not be reached.";
                t.Dispose();
                return null;
            }
        }
        catch (Exception e) when (e is SocketException or ArgumentException or FormatException)
        {
            error = $"{host}:{port} could not be reached: {e.Message}";
            t.Dispose();
            return null;
        }
        error = null;
        return t;
    }

    /// <summary>
    /// From this end's own socket, connects out to <paramref name="host"/> (a matched player that
    /// listens) and stops taking guests: the port the server was told about stays the one in use.
    /// </summary>
    public bool Dial(string host, int port, string key, out string? error)
    {
        _listening = false;
        try
        {
            error = _manager.Connect(host, port, key) == null ? $"{host}:{port} could not be reached." : null;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or FormatException)
        {
            error = $"{host}:{port} could not be reached: {e.Message}";
        }
        return error == null;
    }

    /// <summary>Delivers what came in since the last call (connections, packets, disconnections).</summary>
    public void Poll() => _manager.PollEvents();

    public void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        var p = _peer;
        if (p == null) return;
        p.Send(packet, reliable ? ControlChannel : InputChannel, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        // Out now rather than at the socket thread's next round (up to 15 ms later): every frame of delay is felt.
        _manager.TriggerUpdate();
    }

    /// <summary>Sends what is queued (a last "leaving" message) and closes the connection.</summary>
    public void Close()
    {
        if (_peer is { } p)
        {
            _manager.TriggerUpdate();
            p.Disconnect();
            _peer = null;
        }
    }

    public void Dispose()
    {
        Close();
        _manager.Stop();
    }

    private void OnRequest(ConnectionRequest request)
    {
        // One game at a time, and only one that says our key.
        if (!_listening || _peer != null)
        {
            request.Reject();
            return;
        }
        if (request.AcceptIfKey(ConnectKey) == null) Log.Info("An online connection with the wrong key was refused.");
    }

    private static string Why(DisconnectInfo info)
    {
        if (info.AdditionalData.AvailableBytes is > 0 and <= 64)
        {
            var said = Encoding.UTF8.GetString(info.AdditionalData.GetRemainingBytesSpan());
            if (said == "peer-left") return "The other player left.";
        }
        return info.Reason switch
        {
            DisconnectReason.ConnectionFailed => "The other game could not be reached.",
            DisconnectReason.ConnectionRejected => "The other game refused the connection.",
            DisconnectReason.Timeout => "The connection timed out.",
            DisconnectReason.RemoteConnectionClose => "The other game closed the connection.",
            _ => "The connection closed.",
        };
    }
}
