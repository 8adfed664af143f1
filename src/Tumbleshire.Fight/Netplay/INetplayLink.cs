namespace Tumbleshire.Fight.Netplay;

/// <summary>How a peer's packets leave this machine: a UDP transport, a relay, or an in-process test link.</summary>
public interface INetplayLink
{
    /// <summary>Sends one packet. Reliable packets arrive once and in order; the others may be lost, repeated or reordered.</summary>
    void Send(ReadOnlySpan<byte> packet, bool reliable);
}
