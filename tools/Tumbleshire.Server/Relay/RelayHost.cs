using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LiteNetLib;
using Tumbleshire.Server.Accounts;
using Tumbleshire.Server.Matchmaking;

namespace Tumbleshire.Server.Relay;

/// <summary>
/// The node's UDP relay on LiteNetLib, for pairs whose direct path fails. A player connects with
/// the key "match.token"; the relay checks it against the database (a live match of this node, a
/// player of it), pairs the match's two connections and passes every packet from one to the other
/// unchanged, on the same channel and with the same delivery method. It also answers LiteNetLib's
/// NAT introduction requests (same key) by introducing the two players to each other.
/// All LiteNetLib events run on the relay's own thread; database checks run on the thread pool
/// and hand their verdict back to that thread.
/// </summary>
public sealed class RelayHost : INetEventListener, INatPunchListener, IDisposable
{
    public const int Channels = 8;
    private static readonly byte[] PeerLeft = Encoding.UTF8.GetBytes("peer-left");

    private readonly Players _players;
    private readonly MatchResults _matches;
    private readonly NodeIdentity _node;
    private readonly ILogger _log;
    private readonly NetManager _net;
    private readonly ConcurrentQueue<Action> _verdicts = new();
    private readonly Dictionary<string, RelayPair> _pairs = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private Thread? _thread;

    public RelayHost(Players players, MatchResults matches, NodeIdentity node, ILogger log)
    {
        _players = players;
        _matches = matches;
        _node = node;
        _log = log;
        _net = new NetManager(this)
        {
            ChannelsCount = Channels,
            NatPunchEnabled = true,
            DisconnectTimeout = 10_000,
            UnsyncedEvents = false,
        };
        _net.NatPunchModule.Init(this);
    }

    /// <summary>The UDP port the relay listens on.</summary>
    public int Port => _net.LocalPort;

    /// <summary>Pairs whose two players are both connected right now.</summary>
    public int LivePairs { get; private set; }

    /// <summary>Binds to <paramref name="address"/> (port 0 picks a free one) and starts the relay's thread.</summary>
    public void Start(IPAddress address, int port)
    {
        var v4 = address.AddressFamily == AddressFamily.InterNetwork ? address : IPAddress.Any;
        var v6 = address.AddressFamily == AddressFamily.InterNetworkV6 ? address : IPAddress.IPv6None;
        if (!_net.Start(v4, v6, port)) throw new IOException("the relay cannot listen on UDP port " + port.ToString(CultureInfo.InvariantCulture));
        _thread = new Thread(Run) { IsBackground = true, Name = "relay" };
        _thread.Start();
    }

    private void Run()
    {
        while (!_stop.IsCancellationRequested)
        {
            _net.PollEvents();
            _net.NatPunchModule.PollEvents();
            while (_verdicts.TryDequeue(out var verdict)) verdict();
            _stop.Token.WaitHandle.WaitOne(1);
        }
    }

    public void OnConnectionRequest(ConnectionRequest request)
    {
        string key;
        try
        {
            key = request.Data.GetString(200);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            request.Reject();
            return;
        }
        Check(key, (pair, player) =>
        {
            if (pair == null || player == null)
            {
                request.Reject();
                return;
            }
            var old = pair.PeerOf(player);
            var peer = request.Accept();
            peer.Tag = new RelaySlot(pair, player);
            pair.SetPeer(player, peer);
            // A second connection with the same key takes over; the old one goes quietly.
            if (old != null && old != peer)
            {
                old.Tag = null;
                old.Disconnect();
            }
            Deliver(pair);
        });
    }

    public void OnPeerConnected(NetPeer peer) { }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        if (peer.Tag is not RelaySlot slot) return;
        peer.Tag = null;
        var pair = slot.Pair;
        if (pair.PeerOf(slot.Player) == peer) pair.SetPeer(slot.Player, null);
        var other = pair.PeerOf(pair.Other(slot.Player));
        if (other != null)
        {
            other.Tag = null;
            pair.SetPeer(pair.Other(slot.Player), null);
            other.Disconnect(PeerLeft);
        }
        _pairs.Remove(pair.Match);
        Count();
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        try
        {
            if (peer.Tag is not RelaySlot slot) return;
            var pair = slot.Pair;
            var other = pair.PeerOf(pair.Other(slot.Player));
            if (other != null)
            {
                other.Send(reader.RawData, reader.Position, reader.AvailableBytes, channelNumber, deliveryMethod);
                return;
            }
            if (pair.Held.Count >= RelayPair.MaxHeldPackets || pair.HeldBytes + reader.AvailableBytes > RelayPair.MaxHeldBytes) return;
            pair.Held.Enqueue((slot.Player, reader.GetRemainingBytes(), channelNumber, deliveryMethod));
            pair.HeldBytes += reader.AvailableBytes;
        }
        finally
        {
            reader.Recycle();
        }
    }

    public void OnNatIntroductionRequest(IPEndPoint localEndPoint, IPEndPoint remoteEndPoint, string token)
    {
        Check(token, (pair, player) =>
        {
            if (pair == null || player == null) return;
            pair.Introductions[player] = (localEndPoint, remoteEndPoint);
            _ = _matches.RecordAddress(pair.Match, player, Text(remoteEndPoint), Text(localEndPoint)).ContinueWith(
                t => _log.LogWarning("Relay: address of a player not recorded: {Error}", t.Exception?.GetBaseException().Message),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
            if (pair.Introductions.TryGetValue(pair.Host, out var host) && pair.Introductions.TryGetValue(pair.Guest, out var guest))
                _net.NatPunchModule.NatIntroduce(host.Local, host.Remote, guest.Local, guest.Remote, pair.Match);
        });
    }

    public void OnNatIntroductionSuccess(IPEndPoint targetEndPoint, NatAddressType type, string token) { }

    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) =>
        _log.LogDebug("Relay: socket error {Error} with {EndPoint}", socketError, endPoint);

    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => reader.Recycle();

    public void OnNetworkLatencyUpdate(NetPeer peer, int latency) { }

    public void OnMessageDelivered(NetPeer peer, object userData) { }

    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }

    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }

    // Checks "match.token" off the relay's thread; the verdict (pair and player, or nulls) runs back on it.
    private void Check(string key, Action<RelayPair?, string?> verdict)
    {
        var dot = key.IndexOf('.', StringComparison.Ordinal);
        if (dot != 32 || key.Length > 200)
        {
            verdict(null, null);
            return;
        }
        var match = key[..dot];
        var token = key[(dot + 1)..];
        _ = Task.Run(async () =>
        {
            string? player = null;
            string[]? both = null;
            try
            {
                player = await _players.ByToken(token).ConfigureAwait(false);
                if (player != null) both = await _matches.LivePlayers(match, _node.Id).ConfigureAwait(false);
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or TimeoutException)
            {
                _log.LogWarning("Relay: cannot check a connection: {Error}", e.Message);
            }
            _verdicts.Enqueue(() =>
            {
                if (player == null || both == null || !both.Contains(player))
                {
                    verdict(null, null);
                    return;
                }
                if (!_pairs.TryGetValue(match, out var pair)) _pairs[match] = pair = new RelayPair(match, both[0], both[1]);
                verdict(pair, player);
            });
        });
    }

    // Both players here: the held packets go out in the order they came.
    private void Deliver(RelayPair pair)
    {
        if (pair.HostPeer == null || pair.GuestPeer == null)
        {
            Count();
            return;
        }
        while (pair.Held.TryDequeue(out var held))
        {
            var to = pair.PeerOf(pair.Other(held.From));
            to?.Send(held.Data, held.Channel, held.Method);
        }
        pair.HeldBytes = 0;
        Count();
    }

    private void Count() => LivePairs = _pairs.Values.Count(p => p.HostPeer != null && p.GuestPeer != null);

    private static string Text(IPEndPoint e) => e.ToString();

    public void Dispose()
    {
        _stop.Cancel();
        _thread?.Join(TimeSpan.FromSeconds(2));
        _net.Stop();
        _stop.Dispose();
    }
}
