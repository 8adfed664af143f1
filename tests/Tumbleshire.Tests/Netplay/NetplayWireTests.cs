/*
 * Feeds hand-made packets straight into NetplayPeer.Receive to check that bad ones leave the peer
 * as it was and good ones are taken. The tables start from valid packets and mostly spoil one
 * thing in each, so a refusal points at one rule. MetHost supplies a host already in match 1,
 * while the introduction tests use a host that has met nobody. A last test throws seeded random
 * bytes at a running pair.
 */
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Netplay;

public class NetplayWireTests
{
    private const uint Session = 77;

    /// <summary>A good input packet from the guest for frames 0.. with the given inputs.</summary>
    private static byte[] Input(int match = 1, int first = 0, int count = 3, uint session = Session)
    {
        // The writer needs room for the largest packet, but the result is cut to the written
        // length, because one byte too many or too few already makes a packet invalid.
        var b = new byte[NetplayWire.MaxPacketSize];
        var inputs = Enumerable.Repeat(FrameInput.LightPunch, count).ToArray();
        int n = NetplayWire.WriteInput(b, session, new InputPacket(match, 3, 0, 0, first), inputs);
        return b[..n];
    }

    /// <summary>
    /// Changes a copy, so several rows can spoil the same good packet without affecting one
    /// another.
    /// </summary>
    private static byte[] Edit(byte[] b, Action<byte[]> change)
    {
        var copy = (byte[])b.Clone();
        change(copy);
        return copy;
    }

    /// <summary>
    /// Rows hold a name for the failure message, the packet, and whether it comes on the reliable
    /// channel. Bytes 0, 2 and 3 are magic, version and kind. After the header, byte 16 is the
    /// input count and byte 15 the top byte of the first frame, so 0x80 there makes it negative.
    /// The reliable channel row sends an unspoiled packet: only its flag is wrong.
    /// </summary>
    public static TheoryData<string, byte[], bool> Hostile() => new()
    {
        { "empty", [], false },
        { "header only", Input()[..NetplayWire.HeaderSize], false },
        { "bad magic", Edit(Input(), b => b[0] = (byte)'X'), false },
        { "other version", Edit(Input(), b => b[2] = NetplayWire.Version + 1), false },
        { "unknown kind", Edit(Input(), b => b[3] = 99), false },
        { "other session", Input(session: 78), false },
        { "no session", Input(session: 0), false },
        { "other match", Input(match: 2), false },
        { "count says more than sent", Edit(Input(), b => b[NetplayWire.HeaderSize + 16] = 4), false },
        { "count over the cap", Edit(Input(count: 0).Concat(new byte[200]).ToArray(), b => b[NetplayWire.HeaderSize + 16] = 100), false },
        { "one byte short", Input()[..^1], false },
        { "one byte long", Input().Append((byte)0).ToArray(), false },
        { "first frame far ahead", Input(first: 1_000_000), false },
        { "first frame negative", Edit(Input(), b => b[NetplayWire.HeaderSize + 15] = 0x80), false },
        { "input on the reliable channel", Input(), true },
        { "oversized", new byte[70_000], false },
    };

    /// <summary>A host that has met its guest and started match 1, with no inputs from it yet.</summary>
    private static NetplayPeer MetHost()
    {
        // The hello carries session 0, as from a guest that does not know the session yet.
        // WriteHello fills the buffer while its length is being worked out, so the packet is
        // complete before Receive sees it.
        var host = new NetplayPeer(new Sink(), true, new HelloMessage(RosterRef.Fighter(0), 2, "H"), Session, 0, () => 1);
        var b = new byte[NetplayWire.MaxPacketSize];
        host.Receive(b.AsSpan(0, NetplayWire.WriteHello(b, 0, new HelloMessage(RosterRef.Fighter(1), 2, "G"))), true, 0);
        return host;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_broken_or_foreign_packet_changes_nothing(string what, byte[] packet, bool reliable)
    {
        var host = MetHost();
        host.Receive(packet, reliable, 0);
        Assert.True(host.Session!.RemoteInputCount == 0, what);
        Assert.False(host.IsEnded, what);
    }

    [Fact]
    public void The_good_input_packet_of_the_hostile_table_is_taken()
    {
        // Proves that the refusals come from the spoiled parts: the same packet, untouched and
        // unreliable, gives frames 0 to 2, so index 2 is the last input.
        var host = MetHost();
        host.Receive(Input(), false, 0);
        Assert.Equal(3, host.Session!.RemoteInputCount);
        Assert.Equal(FrameInput.LightPunch, host.Session.RemoteInput(2));
    }

    public static TheoryData<string, byte[]> BadHellos()
    {
        // The writer does not refuse a bad fighter or name, so those rows can be written directly.
        // The others edit bytes after the header: 0 is the roster side, 2 the delay and 3 the name
        // length, where 50 claims far more than the five bytes of "Guest".
        byte[] Hello(RosterRef who, string name)
        {
            var b = new byte[NetplayWire.MaxPacketSize];
            return b[..NetplayWire.WriteHello(b, 0, new HelloMessage(who, 2, name))];
        }
        var good = Hello(RosterRef.Fighter(1), "Guest");
        return new TheoryData<string, byte[]>
        {
            { "fighter outside the roster", Hello(RosterRef.Fighter(200), "Guest") },
            { "roster side unknown", Edit(good, b => b[NetplayWire.HeaderSize] = 7) },
            { "delay over the cap", Edit(good, b => b[NetplayWire.HeaderSize + 2] = 9) },
            { "name longer than sent", Edit(good, b => b[NetplayWire.HeaderSize + 3] = 50) },
            { "name not UTF-8", Edit(good, b => b[^1] = 0xFF) },
            { "name with a control character", Hello(RosterRef.Fighter(1), "Gu\nst") },
        };
    }

    [Theory]
    [MemberData(nameof(BadHellos))]
    public void A_bad_introduction_starts_nothing(string what, byte[] hello)
    {
        // MetHost would not do here, since its Them and Session are already set.
        var host = new NetplayPeer(new Sink(), true, new HelloMessage(RosterRef.Fighter(0), 2, "H"), Session, 0, () => 1);
        host.Receive(hello, true, 0);
        Assert.True(host.Them == null && host.Session == null, what);
    }

    [Fact]
    public void Random_bytes_never_throw()
    {
        var pair = new PeerPair(guestKnowsSession: true);
        pair.Run(200);
        // A fixed start makes the 20,000 packets the same on every run, so a failure can be
        // repeated.
        ulong rng = 42;
        var header = Input()[..NetplayWire.HeaderSize];
        for (int i = 0; i < 20_000; i++)
        {
            var b = new byte[SimRandom.Below(ref rng, 400)];
            for (int k = 0; k < b.Length; k++) b[k] = (byte)SimRandom.Below(ref rng, 256);
            // Half of them past the header checks, to reach the readers of each kind.
            if (i % 2 == 0 && b.Length >= header.Length)
            {
                header.CopyTo(b, 0);
                // The copied header carries the right session, and this puts one of the listed
                // kinds in its kind byte.
                b[3] = (byte)new[] { 1, 2, 3, 10, 11, 12, 13, 15 }[SimRandom.Below(ref rng, 8)];
            }
            // The remainders differ, so no packet is reliable for both peers, and packets with a
            // good header reach each peer on both channels.
            pair.Host.Receive(b, i % 3 == 0, pair.Now);
            pair.Guest.Receive(b, i % 3 == 1, pair.Now);
        }
        pair.Run(500);
        Assert.Null(pair.Host.Session!.Desync);
    }

    private sealed class Sink : INetplayLink
    {
        public void Send(ReadOnlySpan<byte> packet, bool reliable) { }
    }
}
