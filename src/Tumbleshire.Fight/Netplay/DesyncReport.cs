using System.Globalization;
using System.Runtime.InteropServices;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Netplay;

/// <summary>
/// What a disagreement leaves for whoever looks into it: the confirmed inputs as a replay, this
/// game's state at the checksum frame and the other game's (once it arrives), raw, and a short note.
/// Failures are logged by the caller from the message, never thrown.
/// </summary>
public static class DesyncReport
{
    /// <summary>Writes the report into <paramref name="folder"/>; returns the note's path, or null with <paramref name="error"/>.</summary>
    public static string? Write(string folder, DateTime stamp, RollbackSession session, Desync desync, BattleState? remote, out string? error)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var name = "desync-" + stamp.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var basePath = Path.Combine(folder, name);
            using (var file = File.Create(basePath + ReplayStore.Extension))
                ReplaySerializer.Write(NetplayReplays.Confirmed(session, null), file);
            File.WriteAllBytes(basePath + "-local.state", Bytes(desync.LocalState));
            if (remote is { } r) File.WriteAllBytes(basePath + "-remote.state", Bytes(r));
            var ic = CultureInfo.InvariantCulture;
            File.WriteAllText(basePath + ".txt", string.Join('\n',
                Desync.Message + ".",
                string.Format(ic, "frame {0}: this game {1:X16}, the other game {2:X16}", desync.Frame, desync.LocalHash, desync.RemoteHash),
                string.Format(ic, "this game played side {0} with an input delay of {1}", session.LocalSide, session.InputDelay),
                string.Format(ic, "confirmed frames: {0}; the replay holds them all", session.ConfirmedFrame),
                remote == null ? "the other game's state did not arrive" : "the other game's state: " + name + "-remote.state",
                "") );
            error = null;
            return basePath + ".txt";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "Could not write the desync report: " + e.Message;
            return null;
        }
    }

    /// <summary>The remote state alone, when it comes after the rest was written.</summary>
    public static void WriteRemote(string notePath, BattleState remote)
    {
        try { File.WriteAllBytes(notePath[..^4] + "-remote.state", Bytes(remote)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static byte[] Bytes(BattleState s) => MemoryMarshal.AsBytes(new ReadOnlySpan<BattleState>(in s)).ToArray();
}
