/*
 * Tests how replay files on disk are opened: what ReadFile turns away, what BattleLaunch refuses
 * after playback, and what ReplayStore clears up. Record plays a real AI battle to get a valid
 * replay, and Save writes it into the test's folder. xUnit creates a new instance for each test,
 * so each has its own temporary folder, which Dispose removes with its contents.
 */
using System.Runtime.InteropServices;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Modes;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

/// <summary>Replay files from the disk: what is opened at all, and playback that would not match.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ts-replayfiles-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Makes a named pipe through the C library, so this needs a Unix system. It returns 0 on
    /// success, which the caller checks.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private static Replay Record(ulong seed)
    {
        var config = new BattleConfig { Player1 = Roster.Fighters[2], Player2 = Roster.Opponents[4], Seed = seed, Mode = BattleMode.Story };
        // The roster references and the two levels repeat what the config and the battle use; they
        // have to agree, or playback would set up another fight.
        var recorder = new ReplayRecorder(config, RosterRef.Fighter(2), RosterRef.Opponent(4), 3, 3);
        var battle = new AiBattle(config, AiDifficulties.All[3], AiDifficulties.All[3]);
        bool more = true;
        for (int i = 0; i < AiBattle.MaxCalls && more; i++)
        {
            more = battle.Step();
            // Recorded after each Step, including the last one, where Step returns false. Finish
            // then closes the replay from the sim's end state.
            recorder.Record(battle.Sim);
        }
        return recorder.Finish(battle.Sim);
    }

    private string Save(Replay replay, string name = "r.tsreplay")
    {
        var path = Path.Combine(_folder, name);
        // Closed when the method returns, so the caller gets the path of a complete file.
        using var file = File.Create(path);
        ReplaySerializer.Write(replay, file);
        return path;
    }

    [Fact]
    public async Task Pipes_folders_empty_and_oversized_files_are_refused_before_reading()
    {
        var fifo = Path.Combine(_folder, "pipe");
        Assert.Equal(0, MakeFifo(fifo, 0x1B6));
        var huge = Path.Combine(_folder, "huge.tsreplay");
        // The L makes the product a long: 3,221,225,472 bytes is more than an int can hold.
        using (var f = File.Create(huge)) f.SetLength(3L * 1024 * 1024 * 1024); // sparse: costs no disk
        var empty = Path.Combine(_folder, "empty.tsreplay");
        File.WriteAllBytes(empty, []);

        // A pipe with no writer would block an open for ever; it must not even be opened.
        var read = Task.Run(() => ReplaySerializer.ReadFile(fifo));
        // Races the read against 30 seconds, so a read that blocks becomes a failed assertion and
        // not a test run that never ends.
        var first = await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(30)));
        Assert.True(first == read, "reading a pipe blocked");
        Assert.Contains("pipe", (await read).Error);
        Assert.Contains("too large", ReplaySerializer.ReadFile(huge).Error);
        Assert.Contains("folder", ReplaySerializer.ReadFile(_folder).Error);
        Assert.False(ReplaySerializer.ReadFile(empty).Ok);
        Assert.Contains("no such file", ReplaySerializer.ReadFile(Path.Combine(_folder, "missing")).Error);
    }

    [Fact]
    public void A_replay_whose_playback_drifts_is_refused_with_a_version_message()
    {
        var replay = Record(77);
        var good = Save(replay, "good.tsreplay");
        // The untouched replay has to load first, which shows that the changed hash alone causes
        // the refusal below.
        Assert.NotNull(BattleLaunch.FromReplayFile(good, out var none));
        Assert.Null(none);

        // Same inputs, but the recorded end state is not the one this build reaches.
        var drifted = new Replay(replay.Header with { FinalHash = replay.Header.FinalHash ^ 0x5A5A }, replay.FrameCount);
        // Copies the inputs frame by frame. Writing them with the normal serializer keeps the file
        // well formed, so the refusal has to come from playing it back.
        for (int i = 0; i < replay.FrameCount; i++) drifted.Add(replay.Player1(i), replay.Player2(i));
        var bad = Save(drifted, "drifted.tsreplay");

        Assert.Null(BattleLaunch.FromReplayFile(bad, out var error));
        Assert.Contains("does not match this version", error);
    }

    [Fact]
    public void Leftover_half_written_replays_are_pruned_by_the_next_save()
    {
        var store = new ReplayStore(_folder);
        // The .tmp ending marks a save that was never completed. The next Save has to delete it,
        // leaving just the new replay in the list.
        var leftover = Path.Combine(_folder, "replay-20260101-000000-000.tsreplay.tmp");
        File.WriteAllBytes(leftover, [1, 2, 3]);
        Assert.NotNull(store.Save(Record(5), new DateTime(2026, 12, 25, 10, 0, 0), out _));
        Assert.False(File.Exists(leftover));
        Assert.Single(store.List());
    }
}
