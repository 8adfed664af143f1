/*
 * Records short computer battles and saves them through ReplayArchive while its file stream is
 * wrapped in FullDisk. The first save meets a full disk and must fail without leaving a file; the
 * second has room and must bring the first replay with it. The flag _full switches between the
 * two, and the archive's folder and wrapper are static, so the constructor sets them before
 * anything is saved.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Replays;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

/// <summary>A battle's replay on a disk that is full: no empty file stays, and the replay is tried again.</summary>
[Collection("Engine")]
public sealed class ReplayDiskFullTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test, so the file counts below see only what the test itself saved.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("ts-replayfull-").FullName;
    private readonly HeadlessHost _host = new(seed: 5);
    private readonly List<LogEntry> _log = Log.StartCapture();
    /// <summary>
    /// The wrapper reads this through a delegate at each write, so a change also reaches streams
    /// that are already open.
    /// </summary>
    private bool _full;

    public ReplayDiskFullTests()
    {
        Log.EchoToConsole = false;
        ReplayArchive.Folder = _folder;
        ReplayArchive.WrapForTests = file => new FullDisk(file, () => _full);
    }

    public void Dispose()
    {
        _host.Dispose();
        Log.StopCapture();
        Log.EchoToConsole = true;
        Directory.Delete(_folder, recursive: true);
    }

    private static Replay Record(ulong seed)
    {
        // Fighter 1 and opponent 2 must agree with the RosterRef values given to the recorder,
        // which name the same two characters.
        var config = new BattleConfig { Player1 = Roster.Fighters[1], Player2 = Roster.Opponents[2], Seed = seed, Mode = BattleMode.Story };
        var recorder = new ReplayRecorder(config, RosterRef.Fighter(1), RosterRef.Opponent(2), 2, 2);
        var battle = new AiBattle(config, AiDifficulties.All[2], AiDifficulties.All[2]);
        // Step runs in the condition, so each recording follows a finished step, and a step that
        // returns false is not recorded. The limit of 600 steps keeps the battle short.
        for (int i = 0; i < 600 && battle.Step(); i++) recorder.Record(battle.Sim);
        return recorder.Finish(battle.Sim);
    }

    [Fact]
    public void A_replay_that_meets_a_full_disk_leaves_no_file_and_is_saved_with_the_next_one()
    {
        _full = true;
        // The failure comes back as null and in the log, not as an exception.
        Assert.Null(ReplayArchive.Save(Record(1)));
        // Without a name pattern this also catches a leftover temporary file.
        Assert.Empty(Directory.GetFiles(_folder));
        Assert.Contains(_log, e => e.Level == LogLevel.Error && e.Text.Contains("tried again", StringComparison.Ordinal));

        _full = false;
        _host.StepFor(1f); // a later battle, a later stamp
        Assert.NotNull(ReplayArchive.Save(Record(2)));
        var saved = new ReplayStore(_folder).List();
        // One save call, two files: the replay that failed before was kept and written too.
        Assert.Equal(2, saved.Count);
        Assert.All(saved, name => Assert.True(new ReplayStore(_folder).Load(name).Ok));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>A file on a disk with no room left: every write fails as the system's would.</summary>
    private sealed class FullDisk(Stream inner, Func<bool> full) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Throwing before the inner write keeps the bytes out of the file. The base Stream
            // sends its other write methods through this one, so they fail as well.
            if (full()) throw new IOException("No space left on device");
            inner.Write(buffer, offset, count);
        }
    }
}
