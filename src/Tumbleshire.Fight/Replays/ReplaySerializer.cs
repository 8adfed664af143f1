using System.Text;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Replays;

/// <summary>
/// Binary replay format, little-endian: "TSRP", version (u16), header fields, then the inputs as runs
/// of identical frames (7-bit run length, player 1 u16, player 2 u16), then an FNV-1a checksum (u32)
/// of everything before it. Held inputs make long runs, so a battle takes a few kilobytes.
/// </summary>
public static class ReplaySerializer
{
    private static readonly byte[] Magic = "TSRP"u8.ToArray();
    /// <summary>Far beyond any real battle; refuses absurd files before allocating for them.</summary>
    public const int MaxFrames = 2_000_000;

    /// <summary>
    /// The largest file the format can produce: the header, one run per frame at its widest
    /// (5-byte length, 4-byte inputs) and the checksum. Anything bigger is refused unread.
    /// </summary>
    public const long MaxFileBytes = 64 + (long)MaxFrames * 9 + 4;

    public static void Write(Replay replay, Stream stream)
    {
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            var h = replay.Header;
            w.Write(Magic);
            w.Write((ushort)ReplayHeader.CurrentVersion);
            w.Write(h.Seed);
            w.Write((byte)h.Mode);
            w.Write((byte)h.Player1.Side);
            w.Write(h.Player1.Index);
            w.Write((byte)h.Player2.Side);
            w.Write(h.Player2.Index);
            w.Write((sbyte)h.Player1Difficulty);
            w.Write((sbyte)h.Player2Difficulty);
            w.Write(LockBits(h));
            w.Write((byte)h.TrainingGuard);
            w.Write((byte)h.RoundsToWin);
            w.Write((byte)h.MaxRounds);
            w.Write(h.RoundFrames);
            w.Write(h.FinalHash);
            w.Write(replay.FrameCount);
            int i = 0;
            while (i < replay.FrameCount)
            {
                uint v = replay.Packed(i);
                int run = 1;
                while (i + run < replay.FrameCount && replay.Packed(i + run) == v) run++;
                w.Write7BitEncodedInt(run);
                w.Write(v);
                i += run;
            }
        }
        var bytes = body.ToArray();
        stream.Write(bytes);
        stream.Write(BitConverter.GetBytes(Checksum(bytes)));
    }

    /// <summary>
    /// Opens a replay file by path. Only a regular file of a plausible size is opened at all: a pipe
    /// or a device would block or never end, a folder is not a replay.
    /// </summary>
    public static ReplayLoadResult ReadFile(string path)
    {
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (Directory.Exists(path)) return ReplayLoadResult.Failure("this is a folder, not a replay file.");
            if (!info.Exists) return ReplayLoadResult.Failure("there is no such file.");
            if (info.LinkTarget != null) info = (FileInfo?)info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            // Pipes, sockets and devices report no size; an empty file is not a replay either.
            if (info.Length == 0) return ReplayLoadResult.Failure("this is not a regular replay file (it is empty, a pipe or a device).");
            if (info.Length > MaxFileBytes)
                return ReplayLoadResult.Failure($"the file is too large to be a replay ({info.Length} bytes; a replay is at most {MaxFileBytes}).");
            using var file = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ReplayLoadResult.Failure("cannot open the replay: " + e.Message);
        }
    }

    /// <summary>Reads a replay; a damaged, truncated or unknown file gives an error message, never an exception.</summary>
    public static ReplayLoadResult Read(Stream stream)
    {
        byte[] all;
        try
        {
            if (stream.CanSeek && stream.Length - stream.Position > MaxFileBytes)
                return ReplayLoadResult.Failure($"The file is too large to be a replay ({stream.Length} bytes; a replay is at most {MaxFileBytes}).");
            using var copy = new MemoryStream();
            // Read at most one byte past the limit, so an endless stream cannot fill the memory.
            var buffer = new byte[81920];
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
            {
                copy.Write(buffer, 0, read);
                if (copy.Length > MaxFileBytes) return ReplayLoadResult.Failure("The file is too large to be a replay.");
            }
            all = copy.ToArray();
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return ReplayLoadResult.Failure("Could not read the replay: " + e.Message);
        }
        if (all.Length < Magic.Length + 2 || !all.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return ReplayLoadResult.Failure("Not a replay file.");
        int version = BitConverter.ToUInt16(all, Magic.Length);
        if (version > ReplayHeader.CurrentVersion || version < 1)
            return ReplayLoadResult.Failure($"Replay format version {version} is not supported (this game reads version {ReplayHeader.CurrentVersion}).");
        if (all.Length < Magic.Length + 2 + 4)
            return ReplayLoadResult.Failure("The replay file is truncated.");
        var body = all.AsSpan(0, all.Length - 4);
        if (BitConverter.ToUInt32(all, all.Length - 4) != Checksum(body))
            return ReplayLoadResult.Failure("The replay file is damaged (checksum mismatch).");
        try
        {
            return Parse(all, body.Length);
        }
        catch (EndOfStreamException)
        {
            return ReplayLoadResult.Failure("The replay file is truncated.");
        }
        catch (FormatException e)
        {
            return ReplayLoadResult.Failure("The replay file is damaged: " + e.Message);
        }
    }

    private static ReplayLoadResult Parse(byte[] all, int bodyLength)
    {
        using var r = new BinaryReader(new MemoryStream(all, 0, bodyLength, writable: false));
        r.ReadBytes(Magic.Length + 2);
        ulong seed = r.ReadUInt64();
        byte mode = r.ReadByte();
        var p1 = new RosterRef((RosterSide)r.ReadByte(), r.ReadInt32());
        var p2 = new RosterRef((RosterSide)r.ReadByte(), r.ReadInt32());
        int d1 = r.ReadSByte();
        int d2 = r.ReadSByte();
        byte locks = r.ReadByte();
        byte guard = r.ReadByte();
        int roundsToWin = r.ReadByte();
        int maxRounds = r.ReadByte();
        int roundFrames = r.ReadInt32();
        ulong finalHash = r.ReadUInt64();
        int frames = r.ReadInt32();
        if (mode > (byte)BattleMode.Training) return ReplayLoadResult.Failure($"Unknown battle mode {mode}.");
        if (guard > (byte)TrainingGuard.Random) return ReplayLoadResult.Failure($"Unknown training guard {guard}.");
        if (!Enum.IsDefined(p1.Side) || !Enum.IsDefined(p2.Side)) return ReplayLoadResult.Failure("Unknown roster list.");
        if (Roster.Find(p1) == null || Roster.Find(p2) == null)
            return ReplayLoadResult.Failure($"The replay's fighters ({p1}, {p2}) are not in this game's roster.");
        if (roundsToWin < 1 || maxRounds < 1 || roundFrames < 1) return ReplayLoadResult.Failure("Invalid round settings.");
        if (frames < 0 || frames > MaxFrames) return ReplayLoadResult.Failure($"Invalid frame count {frames}.");

        var header = new ReplayHeader
        {
            FormatVersion = ReplayHeader.CurrentVersion, Seed = seed, Mode = (BattleMode)mode, Player1 = p1, Player2 = p2,
            Player1Difficulty = d1, Player2Difficulty = d2,
            Player1Locks = new MoveLocks((locks & 1) != 0, (locks & 2) != 0),
            Player2Locks = new MoveLocks((locks & 4) != 0, (locks & 8) != 0),
            TrainingGuard = (TrainingGuard)guard, RoundsToWin = roundsToWin, MaxRounds = maxRounds,
            RoundFrames = roundFrames, FinalHash = finalHash,
        };
        var replay = new Replay(header, frames);
        while (replay.FrameCount < frames)
        {
            int run = r.Read7BitEncodedInt();
            uint packed = r.ReadUInt32();
            if (run < 1 || run > frames - replay.FrameCount) return ReplayLoadResult.Failure("Input runs do not match the frame count.");
            if ((packed & ~((uint)FrameInput.Recordable | ((uint)FrameInput.Recordable << 16))) != 0)
                return ReplayLoadResult.Failure("Unknown input bits.");
            for (int k = 0; k < run; k++) replay.AddPacked(packed);
        }
        if (r.BaseStream.Position != bodyLength) return ReplayLoadResult.Failure("Unexpected data after the inputs.");
        return ReplayLoadResult.Success(replay);
    }

    private static byte LockBits(ReplayHeader h) => (byte)((h.Player1Locks.Hand ? 1 : 0) | (h.Player1Locks.Foot ? 2 : 0)
        | (h.Player2Locks.Hand ? 4 : 0) | (h.Player2Locks.Foot ? 8 : 0));

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint h = 2166136261;
        foreach (byte b in data)
        {
            h ^= b;
            h *= 16777619;
        }
        return h;
    }
}
