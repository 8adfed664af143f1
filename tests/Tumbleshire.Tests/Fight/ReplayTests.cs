/*
 * Checks that a recorded battle survives being written, read and played back, that spoiled data
 * gives an error result, and that the store names, prunes and loads its files. Record plays an AI
 * battle and returns the replay together with the live result and hash, which serve as the
 * reference for playback. Bytes turns the replay into file content in memory, so just the store
 * tests need the folder.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// Just a path with a unique name; nothing is created on disk here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ts-replays-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never use the store may leave no folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The result and hash come from the sim that was played live, not from the replay, so
    /// comparing them with playback is a real check.
    /// </summary>
    private static (Replay Replay, MatchResult Result, ulong Hash) Record(ulong seed, MoveLocks p1Locks = default)
    {
        var config = new BattleConfig
        {
            Player1 = Roster.Fighters[7], Player2 = Roster.Opponents[11], Seed = seed, Mode = BattleMode.Story,
            Player1Locks = p1Locks,
        };
        var recorder = new ReplayRecorder(config, RosterRef.Fighter(7), RosterRef.Opponent(11), 4, 3);
        var battle = new AiBattle(config, AiDifficulties.All[4], AiDifficulties.All[3]);
        var result = default(MatchResult);
        bool more = true;
        for (int i = 0; i < AiBattle.MaxCalls && more; i++)
        {
            // Step first, then Record, so the final step is part of the replay too. The loop also
            // ends at MaxCalls if the battle does not.
            more = battle.Step();
            recorder.Record(battle.Sim);
            // Unlock player 1's hand special mid-battle, as a watched video would.
            if (i == 1500) battle.Sim.SetLocks(0, MoveLocks.None);
        }
        result = battle.Sim.Result;
        return (recorder.Finish(battle.Sim), result, battle.Sim.Hash());
    }

    private static byte[] Bytes(Replay replay)
    {
        using var ms = new MemoryStream();
        ReplaySerializer.Write(replay, ms);
        return ms.ToArray();
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2024UL)]
    public void Round_trip_reproduces_the_result_and_final_hash(ulong seed)
    {
        // Starts with the hand special locked. If the battle runs past step 1500, Record unlocks
        // it there, and playback has to follow that change to reach the same hash.
        var (replay, result, hash) = Record(seed, new MoveLocks(true, false));
        var loaded = ReplaySerializer.Read(new MemoryStream(Bytes(replay)));
        Assert.True(loaded.Ok, loaded.Error);
        Assert.Equal(replay.Header, loaded.Replay!.Header);
        Assert.Equal(replay.FrameCount, loaded.Replay.FrameCount);
        // Plays the copy that was read back, so a loss in writing or reading shows up as another
        // hash or result.
        var played = ReplayPlayer.PlayToEnd(loaded.Replay);
        Assert.True(played.Ok, played.Error);
        Assert.Equal(hash, played.FinalHash);
        Assert.Equal(result, played.Result);
    }

    [Fact]
    public void Held_inputs_compress_into_runs()
    {
        var (replay, _, _) = Record(3);
        // The limit is two bytes a frame for the whole file, header included: 3000 frames must
        // take less than 6000 bytes.
        Assert.True(Bytes(replay).Length < replay.FrameCount * 4 / 2);
    }

    /// <summary>
    /// Each row holds a label, a function that spoils good bytes, and text the error must contain.
    /// Where the damage sits decides the message: byte 0 is part of the magic, byte 4 is the
    /// version, and a cut of 9 bytes from the end reads as damaged, while 6 bytes in total read as
    /// truncated.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damage() => new()
    {
        { "empty", _ => [], "Not a replay" },
        { "wrong magic", b => { var c = (byte[])b.Clone(); c[0] = (byte)'X'; return c; }, "Not a replay" },
        { "future version", b => { var c = (byte[])b.Clone(); c[4] = 9; return c; }, "version 9" },
        { "flipped byte", b => { var c = (byte[])b.Clone(); c[c.Length / 2] ^= 0x40; return c; }, "damaged" },
        { "truncated", b => b[..(b.Length - 9)], "damaged" },
        { "header only", b => b[..6], "truncated" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Bad_files_give_a_clear_error_and_never_throw(string what, Func<byte[], byte[]> spoil, string expected)
    {
        var (replay, _, _) = Record(8);
        // Read has to report the problem in its result; an exception here would fail the test.
        var result = ReplaySerializer.Read(new MemoryStream(spoil(Bytes(replay))));
        Assert.False(result.Ok, what);
        Assert.Contains(expected, result.Error);
    }

    [Fact]
    public void Store_keeps_only_the_newest_twenty()
    {
        var store = new ReplayStore(_folder);
        var (replay, _, _) = Record(4);
        var start = new DateTime(2025, 3, 9, 14, 5, 6, 789);
        // Saves 25 replays a minute apart, five more than the store keeps.
        for (int i = 0; i < 25; i++)
            Assert.NotNull(store.Save(replay, start.AddMinutes(i), out _));
        var names = store.List();
        Assert.Equal(ReplayStore.Keep, names.Count);
        // Newest first: 24 minutes after 14:05:06.789 is 14:29:06.789.
        Assert.Equal("replay-20250309-142906-789.tsreplay", names[0]);
        // Minutes 0 to 4 were pruned, so the oldest one left is from minute 5.
        Assert.Equal(ReplayStore.FileNameFor(start.AddMinutes(5)), names[^1]);
        var loaded = store.Load(names[0]);
        Assert.True(loaded.Ok, loaded.Error);
    }

    [Fact]
    public void Two_saves_in_the_same_millisecond_both_survive()
    {
        var store = new ReplayStore(_folder);
        var (replay, _, _) = Record(5);
        var stamp = new DateTime(2025, 1, 2, 3, 4, 5, 6);
        var first = store.Save(replay, stamp, out _);
        var second = store.Save(replay, stamp, out _);
        // The time stamp alone would give both the same name, so the store has to pick another.
        // The count below also catches a second save that failed.
        Assert.NotEqual(first, second);
        Assert.Equal(2, store.List().Count);
    }

    /// <summary>
    /// A path that climbs out, an absolute path, a wrong extension, and a well-formed name that
    /// does not exist.
    /// </summary>
    [Theory]
    [InlineData("../secret.tsreplay")]
    [InlineData("/etc/passwd")]
    [InlineData("replay-20250101-000000-000.txt")]
    [InlineData("replay-20250101-000000-000.tsreplay")]
    public void Store_refuses_names_outside_its_folder_and_missing_files(string name)
    {
        var result = new ReplayStore(_folder).Load(name);
        Assert.False(result.Ok);
        Assert.False(string.IsNullOrEmpty(result.Error));
    }
}
