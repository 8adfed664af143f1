/*
 * Wraps a LiteNetLib client so that a test can await or block on what the library reports through
 * callbacks. A background thread polls the library, and the callbacks it raises fill Received and
 * complete Connected and Disconnected. A test calls Connect, awaits Connected, and then uses Send
 * and Next.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Tumbleshire.Tests.Server.Api;

/// <summary>A player's LiteNetLib end for relay tests: connects with a key and keeps what arrives.</summary>
internal sealed class RelayClient : INetEventListener, IDisposable
{
    private readonly NetManager _net;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public RelayClient()
    {
        _net = new NetManager(this) { ChannelsCount = 8, DisconnectTimeout = 5000 };
        // Listens on IPv4 loopback only; port 0 lets the system choose a free one, so several
        // clients can run side by side.
        Assert.True(_net.Start(IPAddress.Loopback, IPAddress.IPv6None, 0));
        _thread = new Thread(() =>
        {
            while (!_stop.IsCancellationRequested)
            {
                _net.PollEvents();
                // Pauses for a millisecond between polls but wakes at once when Dispose cancels.
                _stop.Token.WaitHandle.WaitOne(1);
            }
        }) { IsBackground = true };
        _thread.Start();
    }

    public BlockingCollection<(byte[] Data, byte Channel, DeliveryMethod Method)> Received { get; } = new();
    /// <summary>
    /// Continuations run elsewhere, so a test that resumes here cannot hold up the polling thread.
    /// </summary>
    public TaskCompletionSource<bool> Connected { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public TaskCompletionSource<DisconnectInfo> Disconnected { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public NetPeer? Peer { get; private set; }

    public void Connect(string relay, string key)
    {
        var colon = relay.LastIndexOf(':');
        _net.Connect(relay[..colon], int.Parse(relay[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture), key);
    }

    /// <summary>
    /// Peer is null until OnPeerConnected has run, so await Connected first.
    /// </summary>
    public void Send(byte[] data, byte channel, DeliveryMethod method) => Peer!.Send(data, channel, method);

    public (byte[] Data, byte Channel, DeliveryMethod Method) Next()
    {
        Assert.True(Received.TryTake(out var item, TimeSpan.FromSeconds(20)), "nothing arrived through the relay");
        return item;
    }

    public void OnPeerConnected(NetPeer peer)
    {
        // Set before Connected completes, so whoever awaits that finds Peer ready.
        Peer = peer;
        Connected.TrySetResult(true);
    }

    public void OnPeerDisconnected(NetPeer peer, DisconnectInfo disconnectInfo)
    {
        // Has an effect only if no connection was ever made: a refused attempt then yields false
        // instead of leaving the test waiting.
        Connected.TrySetResult(false);
        Disconnected.TrySetResult(disconnectInfo);
    }

    public void OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod deliveryMethod)
    {
        // The bytes are copied out before Recycle hands the reader back for reuse.
        Received.Add((reader.GetRemainingBytes(), channelNumber, deliveryMethod));
        reader.Recycle();
    }

    public void OnConnectionRequest(ConnectionRequest request) => request.Reject();
    public void OnNetworkError(IPEndPoint endPoint, SocketError socketError) { }
    public void OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType) => reader.Recycle();
    public void OnNetworkLatencyUpdate(NetPeer peer, int latency) { }
    public void OnMessageDelivered(NetPeer peer, object userData) { }
    public void OnNtpResponse(LiteNetLib.Utils.NtpPacket packet) { }
    public void OnPeerAddressChanged(NetPeer peer, IPEndPoint previousAddress) { }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // The polling thread is told to stop and given up to two seconds to end before the things
        // it uses are stopped and disposed.
        _stop.Cancel();
        _thread.Join(TimeSpan.FromSeconds(2));
        _net.Stop();
        _stop.Dispose();
        Received.Dispose();
    }
}
