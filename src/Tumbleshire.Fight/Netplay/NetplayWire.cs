/*
 * Turns netplay messages into packets and back, holding no state of its own. A writer fills the
 * caller's buffer, starting with WriteHeader, and returns the total length, header included. On
 * receipt TryReadHeader comes first; its kind tells the caller which reader to use, and that
 * reader takes the whole packet and skips the header itself. Refused packets come back as false or
 * null. Reader and writer of a kind repeat the same offsets by hand, so a change to one needs the
 * same change in the other.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// The bytes of every packet, little-endian: "TS", the protocol version, the kind and the session
/// number, then the kind's body. Readers check the exact size of each kind before looking inside and
/// never size anything by a length a packet claims beyond the fixed caps, so a hostile or broken
/// packet is refused, never a crash.
/// </summary>
public static class NetplayWire
{
    /// <summary>
    /// TryReadHeader accepts exactly this value, so two builds with different versions refuse each
    /// other's packets.
    /// </summary>
    public const byte Version = 1;
    /// <summary>
    /// Two magic bytes, version, kind and a four-byte session: 2 + 1 + 1 + 4 = 8.
    /// </summary>
    public const int HeaderSize = 8;
    /// <summary>Inputs in one packet at most; the oldest unacknowledged go first.</summary>
    public const int MaxInputsPerPacket = 64;
    /// <summary>
    /// Match 2, frame 4, advantage 2, ack 4, first frame 4 and input count 1 make 17; the inputs
    /// follow.
    /// </summary>
    public const int InputBodySize = 17;
    /// <summary>
    /// Comes to 8 + 17 + 128 + 512 = 665 bytes. TryReadHeader refuses anything longer, so a desync
    /// packet (8 + 6 + StateSize) gets through only while StateSize is at most 651.
    /// </summary>
    public const int MaxPacketSize = HeaderSize + InputBodySize + MaxInputsPerPacket * 2 + 512;

    private const byte Magic0 = (byte)'T', Magic1 = (byte)'S';

    /// <summary>
    /// The marshalled size of the struct. The desync packet copies the struct's in-memory bytes, so
    /// the two sizes have to agree.
    /// </summary>
    public static int StateSize => Marshal.SizeOf<BattleState>();

    // ---- writing ----------------------------------------------------------------------------

    public static int WriteHeader(Span<byte> b, NetplayPacketKind kind, uint session)
    {
        b[0] = Magic0;
        b[1] = Magic1;
        b[2] = Version;
        b[3] = (byte)kind;
        BinaryPrimitives.WriteUInt32LittleEndian(b[4..], session);
        return HeaderSize;
    }

    /// <summary>An input packet: the inputs of frames <paramref name="first"/> onwards from <paramref name="inputs"/>.</summary>
    public static int WriteInput(Span<byte> b, uint session, in InputPacket p, ReadOnlySpan<FrameInput> inputs)
    {
        // Given 70 inputs, only the first 64 go out; the count byte tells the reader how many, and
        // the caller has to send the rest later.
        int n = Math.Min(inputs.Length, MaxInputsPerPacket);
        int at = WriteHeader(b, NetplayPacketKind.Input, session);
        BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)p.Match);
        BinaryPrimitives.WriteInt32LittleEndian(b[(at + 2)..], p.Frame);
        // Clamped before the cast so that an extreme advantage saturates instead of wrapping to
        // the opposite sign.
        BinaryPrimitives.WriteInt16LittleEndian(b[(at + 6)..], (short)Math.Clamp(p.Advantage, short.MinValue, short.MaxValue));
        BinaryPrimitives.WriteInt32LittleEndian(b[(at + 8)..], p.Ack);
        BinaryPrimitives.WriteInt32LittleEndian(b[(at + 12)..], p.First);
        b[at + 16] = (byte)n;
        at += InputBodySize;
        for (int i = 0; i < n; i++, at += 2) BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)inputs[i]);
        return at;
    }

    public static int WriteStamp(Span<byte> b, NetplayPacketKind kind, uint session, uint stamp)
    {
        int at = WriteHeader(b, kind, session);
        BinaryPrimitives.WriteUInt32LittleEndian(b[at..], stamp);
        return at + 4;
    }

    public static int WriteHello(Span<byte> b, uint session, HelloMessage m)
    {
        int at = WriteHeader(b, NetplayPacketKind.Hello, session);
        at = WriteRef(b, at, m.Fighter);
        b[at++] = (byte)Math.Clamp(m.InputDelay, 0, RollbackSession.MaxInputDelay);
        var name = m.Name.Length > HelloMessage.MaxNameLength ? m.Name[..HelloMessage.MaxNameLength] : m.Name;
        // The text is encoded one byte further on, because its length in bytes is known only
        // afterwards and then goes into the gap at b[at].
        int len = Encoding.UTF8.GetBytes(name, b[(at + 1)..]);
        b[at] = (byte)len;
        return at + 1 + len;
    }

    /// <summary>
    /// The body is 16 bytes: match at 0, seed at 2, the two fighters at 10 and 12, rounds at 14 and
    /// seconds at 15.
    /// </summary>
    public static int WriteStart(Span<byte> b, uint session, StartMessage m)
    {
        int at = WriteHeader(b, NetplayPacketKind.Start, session);
        BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)m.Match);
        BinaryPrimitives.WriteUInt64LittleEndian(b[(at + 2)..], m.Seed);
        at = WriteRef(b, at + 10, m.Player1);
        at = WriteRef(b, at, m.Player2);
        b[at] = (byte)m.RoundsToWin;
        b[at + 1] = (byte)m.RoundSeconds;
        return at + 2;
    }

    public static int WriteChecksum(Span<byte> b, uint session, int match, int frame, ulong hash)
    {
        int at = WriteHeader(b, NetplayPacketKind.Checksum, session);
        BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)match);
        BinaryPrimitives.WriteInt32LittleEndian(b[(at + 2)..], frame);
        BinaryPrimitives.WriteUInt64LittleEndian(b[(at + 6)..], hash);
        return at + 14;
    }

    public static int WriteMatchOnly(Span<byte> b, NetplayPacketKind kind, uint session, int match)
    {
        int at = WriteHeader(b, kind, session);
        BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)match);
        return at + 2;
    }

    /// <summary>
    /// The state travels as its raw memory, not field by field, so both machines need the same
    /// struct layout and byte order.
    /// </summary>
    public static int WriteDesyncState(Span<byte> b, uint session, int match, int frame, in BattleState state)
    {
        int at = WriteHeader(b, NetplayPacketKind.DesyncState, session);
        BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)match);
        BinaryPrimitives.WriteInt32LittleEndian(b[(at + 2)..], frame);
        MemoryMarshal.AsBytes(new ReadOnlySpan<BattleState>(in state)).CopyTo(b[(at + 6)..]);
        return at + 6 + StateSize;
    }

    /// <summary>
    /// Returns the offset just past the two bytes written, so that calls can be chained as in
    /// WriteStart.
    /// </summary>
    private static int WriteRef(Span<byte> b, int at, RosterRef r)
    {
        b[at] = (byte)r.Side;
        b[at + 1] = (byte)Math.Clamp(r.Index, 0, 255);
        return at + 2;
    }

    // ---- reading ----------------------------------------------------------------------------

    /// <summary>Checks the magic, the version and a known kind; the session is the caller's to check.</summary>
    public static bool TryReadHeader(ReadOnlySpan<byte> b, out NetplayPacketKind kind, out uint session)
    {
        kind = 0;
        session = 0;
        // The length test has to come first: it keeps the indexing after it in range, and the
        // readers that slice off the header without a check rely on it too.
        if (b.Length < HeaderSize || b.Length > MaxPacketSize || b[0] != Magic0 || b[1] != Magic1 || b[2] != Version) return false;
        kind = (NetplayPacketKind)b[3];
        session = BinaryPrimitives.ReadUInt32LittleEndian(b[4..]);
        return Enum.IsDefined(kind);
    }

    /// <summary>An input packet's timing and the span of its inputs (two bytes each).</summary>
    public static bool TryReadInput(ReadOnlySpan<byte> b, out InputPacket p, out ReadOnlySpan<byte> inputs)
    {
        p = default;
        inputs = default;
        var body = b[HeaderSize..];
        if (body.Length < InputBodySize) return false;
        int n = body[16];
        // The claimed count must match the real length exactly: 3 inputs need a body of 17 + 6 =
        // 23 bytes.
        if (n > MaxInputsPerPacket || body.Length != InputBodySize + n * 2) return false;
        p = new InputPacket(BinaryPrimitives.ReadUInt16LittleEndian(body), BinaryPrimitives.ReadInt32LittleEndian(body[2..]),
            BinaryPrimitives.ReadInt16LittleEndian(body[6..]), BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
            BinaryPrimitives.ReadInt32LittleEndian(body[12..]));
        // These are signed on the wire, so negative values are refused here. Upper limits are not
        // checked; RollbackSession.AddRemoteInput ignores frames too far ahead.
        if (p.Frame < 0 || p.Ack < 0 || p.First < 0) return false;
        // A view into the packet, not a copy: it is valid only as long as the packet's buffer is
        // left unchanged.
        inputs = body.Slice(InputBodySize, n * 2);
        return true;
    }

    /// <summary>
    /// Bits outside FrameInput.All are dropped. The index must be below the count, which is half
    /// the span's length.
    /// </summary>
    public static FrameInput InputAt(ReadOnlySpan<byte> inputs, int i) =>
        (FrameInput)(BinaryPrimitives.ReadUInt16LittleEndian(inputs[(i * 2)..]) & (int)FrameInput.All);

    public static bool TryReadStamp(ReadOnlySpan<byte> b, out uint stamp)
    {
        stamp = 0;
        if (b.Length != HeaderSize + 4) return false;
        stamp = BinaryPrimitives.ReadUInt32LittleEndian(b[HeaderSize..]);
        return true;
    }

    public static HelloMessage? ReadHello(ReadOnlySpan<byte> b)
    {
        var body = b[HeaderSize..];
        if (body.Length < 4 || !TryRef(body, 0, out var fighter)) return null;
        int delay = body[2];
        int len = body[3];
        // Compares bytes, allowing four per character, before any decoding is done.
        if (delay > RollbackSession.MaxInputDelay || body.Length != 4 + len || len > HelloMessage.MaxNameLength * 4) return null;
        string name;
        // This encoding throws on malformed UTF-8, where Encoding.UTF8 would put in replacement
        // characters, so a broken name refuses the whole hello.
        try { name = new UTF8Encoding(false, true).GetString(body.Slice(4, len)); }
        catch (DecoderFallbackException) { return null; }
        // The byte cap alone would let a plain ASCII name of up to four times the limit through,
        // so the decoded characters are counted again. An empty name passes.
        if (name.Length > HelloMessage.MaxNameLength || name.Any(char.IsControl)) return null;
        return new HelloMessage(fighter, delay, name);
    }

    public static StartMessage? ReadStart(ReadOnlySpan<byte> b)
    {
        var body = b[HeaderSize..];
        if (body.Length != 16 || !TryRef(body, 10, out var p1) || !TryRef(body, 12, out var p2)) return null;
        int rounds = body[14], seconds = body[15];
        // Zero is refused as well as too much, so a start message that is returned has at least
        // one round to win and one second per round.
        if (rounds < 1 || rounds > StartMessage.MaxRoundsToWin || seconds < 1 || seconds > StartMessage.MaxRoundSeconds) return null;
        return new StartMessage(BinaryPrimitives.ReadUInt16LittleEndian(body), BinaryPrimitives.ReadUInt64LittleEndian(body[2..]),
            p1, p2, rounds, seconds);
    }

    /// <summary>
    /// Checks only the size; RollbackSession.AddRemoteChecksum drops frames that are not positive
    /// multiples of its interval.
    /// </summary>
    public static bool TryReadChecksum(ReadOnlySpan<byte> b, out int match, out int frame, out ulong hash)
    {
        match = frame = 0;
        hash = 0;
        var body = b[HeaderSize..];
        if (body.Length != 14) return false;
        match = BinaryPrimitives.ReadUInt16LittleEndian(body);
        frame = BinaryPrimitives.ReadInt32LittleEndian(body[2..]);
        hash = BinaryPrimitives.ReadUInt64LittleEndian(body[6..]);
        return true;
    }

    public static bool TryReadMatchOnly(ReadOnlySpan<byte> b, out int match)
    {
        match = 0;
        if (b.Length != HeaderSize + 2) return false;
        match = BinaryPrimitives.ReadUInt16LittleEndian(b[HeaderSize..]);
        return true;
    }

    public static bool TryReadDesyncState(ReadOnlySpan<byte> b, out int match, out int frame, out BattleState state)
    {
        match = frame = 0;
        state = default;
        var body = b[HeaderSize..];
        if (body.Length != 6 + StateSize) return false;
        match = BinaryPrimitives.ReadUInt16LittleEndian(body);
        frame = BinaryPrimitives.ReadInt32LittleEndian(body[2..]);
        // Copies the bytes into a value, so the state does not depend on the packet's buffer
        // afterwards.
        state = MemoryMarshal.Read<BattleState>(body[6..]);
        return true;
    }

    /// <summary>
    /// The caller must already have checked that two bytes exist at the offset. A side or index
    /// that names nobody in the roster fails, which makes the whole message refused.
    /// </summary>
    private static bool TryRef(ReadOnlySpan<byte> body, int at, out RosterRef r)
    {
        r = default;
        if (body[at] > (byte)RosterSide.Opponent) return false;
        r = new RosterRef((RosterSide)body[at], body[at + 1]);
        return Roster.Find(r) != null;
    }
}
