using LiteNetLib;

namespace Tumbleshire.Server.Relay;

/// <summary>The relay's view of one match: its two players' connections and what waits for the second.</summary>
internal sealed class RelayPair(string match, string host, string guest)
{
    public const int MaxHeldPackets = 256;
    public const int MaxHeldBytes = 256 * 1024;

    public string Match { get; } = match;
    public string Host { get; } = host;
    public string Guest { get; } = guest;
    public NetPeer? HostPeer { get; set; }
    public NetPeer? GuestPeer { get; set; }

    /// <summary>Packets sent before the other player arrived: who sent them, and how.</summary>
    public Queue<(string From, byte[] Data, byte Channel, DeliveryMethod Method)> Held { get; } = new();
    public int HeldBytes { get; set; }

    /// <summary>NAT introduction requests seen so far: internal and external address of each player.</summary>
    public Dictionary<string, (System.Net.IPEndPoint Local, System.Net.IPEndPoint Remote)> Introductions { get; } = new(StringComparer.Ordinal);

    public NetPeer? PeerOf(string player) => player == Host ? HostPeer : GuestPeer;

    public void SetPeer(string player, NetPeer? peer)
    {
        if (player == Host) HostPeer = peer;
        else GuestPeer = peer;
    }

    public string Other(string player) => player == Host ? Guest : Host;
}
