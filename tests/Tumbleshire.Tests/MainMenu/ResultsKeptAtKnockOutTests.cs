/*
 * Checks that a battle's outcome reaches the SQLite save as soon as the last knock-out decides the
 * match, well before the result page. Each test swaps PrefsStore.Current for a store on a
 * temporary file, fights until the match is decided, waits for the store's writer and reads the
 * file back through a second, read-only store. PrefsStore.Current is shared static state that
 * GameData reads through, so each test puts the earlier store back in a finally block.
 */
using Microsoft.Data.Sqlite;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>A win (or a loss's consolation) is in the saved file from the deciding frame on.</summary>
[Collection("Engine")]
public sealed class ResultsKeptAtKnockOutTests : IDisposable
{
    private static readonly TimeSpan WriterTimeout = TimeSpan.FromSeconds(30);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>What a second program would read from the file right now (as after a kill).</summary>
    private PrefsStore OnDisk() => PrefsStore.OpenReadOnly(_folder.File(PrefsStore.FileName), "check");

    /// <summary>Knocks one side out until the final round ends: the deciding frame, before slow motion and the match-over frame.</summary>
    private static void KnockOutUntilDecided(BattleScene b, bool player1Wins)
    {
        // A match can take several rounds, so a knock-out is dealt at each poll until the
        // simulation calls the match decided. The argument is the side that falls: 1 when player 1
        // is to win, otherwise 0.
        var sim = b.Engine.Session!.Runner.Sim;
        Assert.True(b.StepUntil(() =>
        {
            if (!sim.IsMatchDecided) DevRoundCheat.KnockOut(player1Wins ? 1 : 0);
            return sim.IsMatchDecided;
        }, 60f), "the battle was not decided");
        // Guards the timing: if the match were already over, the tests would no longer show that
        // the save happens on the deciding frame.
        Assert.False(sim.State.IsMatchOver);
    }

    /// <summary>
    /// Copies the current values before switching, so the scene keeps its progress, such as the
    /// chosen level. The caller must dispose the returned store and restore PrefsStore.Current.
    /// </summary>
    private PrefsStore UseFile(BattleScene b)
    {
        var file = PrefsStore.Open(_folder.Path);
        PrefsStore.Current.CopyAllTo(file);
        PrefsStore.Current = file;
        return file;
    }

    private void AssertWinOnDisk(int coinsBefore, PrefsStore file)
    {
        using var disk = OnDisk();
        // The level 7 win pays 7 × 750 = 5250 coins.
        Assert.Equal(coinsBefore + 5250, disk.GetInt("Coins"));
        // GameData has no store parameter, so the read-only store becomes current while the level
        // and stars are checked. If a check throws, the caller's finally block still restores the
        // earlier store.
        PrefsStore.Current = disk;
        Assert.True(GameData.IsLevelUnlock(8, 1));
        Assert.Equal(3, GameData.GetLevelStar(1));
        PrefsStore.Current = file;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_on_disk_holds_the_outcome_from_the_deciding_knock_out(bool win)
    {
        using var b = new BattleScene(level: 7);
        var before = PrefsStore.Current;
        using var file = UseFile(b);
        try
        {
            var coins = GameData.GetCoins();
            b.LaunchToBattle();
            KnockOutUntilDecided(b, win);
            // Writes are finished in the background, so reading the file without this wait could
            // miss them.
            Assert.True(file.WaitForWrites(WriterTimeout));

            if (win) AssertWinOnDisk(coins, file);
            else
            {
                using var disk = OnDisk();
                Assert.True(disk.GetInt("Coins") > coins);
            }
            Assert.True(b.Engine.Session!.ReplaySaved);

            // The result page that follows shows the amount and pays nothing more.
            Assert.True(b.StepUntil(() => b.Engine.Session == null || b.Engine.Session.Runner.IsFinished, 20f));
            b.StepFor(4f);
            // Measured from before the battle, so a second payment by the result page would make
            // this larger than earnCoins.
            var paid = GameData.GetCoins() - coins;
            Assert.Equal(b.Menu.earnCoins, paid);
            if (win)
            {
                Assert.Equal(5250, paid);
                Assert.True(GameData.IsLevelUnlock(8, 1));
                Assert.Equal(3, GameData.GetLevelStar(1));
            }
        }
        finally
        {
            // Runs before the using declarations dispose the file, so PrefsStore.Current isn't
            // left pointing at a closed store.
            PrefsStore.Current = before;
        }
    }

    [Fact]
    public void A_save_locked_by_another_program_holds_no_frame_and_takes_the_win_once_the_lock_goes()
    {
        using var b = new BattleScene(level: 7);
        var before = PrefsStore.Current;
        using var file = UseFile(b);
        // The test steps the frames on its own thread. The hook below counts store transactions
        // run on that thread, and the test expects none, since waiting for the lock there would
        // stall the game.
        var frameThread = Environment.CurrentManagedThreadId;
        var writtenOnFrameThread = 0;
        file.TransactionForTests = () =>
        {
            if (Environment.CurrentManagedThreadId == frameThread) Interlocked.Increment(ref writtenOnFrameThread);
        };
        try
        {
            var coins = GameData.GetCoins();
            b.LaunchToBattle();
            // With pooling off, disposing the connection really closes it. That ends the open
            // transaction and frees the lock at the end of this block.
            using (var other = new SqliteConnection($"Data Source={_folder.File(PrefsStore.FileName)};Pooling=False"))
            {
                other.Open();
                using (var begin = other.CreateCommand())
                {
                    begin.CommandText = "BEGIN EXCLUSIVE";
                    begin.ExecuteNonQuery();
                }
                KnockOutUntilDecided(b, player1Wins: true);
                // The win already counts in memory while the locked file can't take it, hence the
                // uncommitted changes.
                Assert.Equal(coins + 5250, GameData.GetCoins());
                Assert.True(file.HasUncommittedChanges);
            }

            // Nothing more is asked of the store: its writer takes the lock as soon as it is free.
            Assert.True(file.WaitForWrites(WriterTimeout));
            AssertWinOnDisk(coins, file);
            Assert.Equal(0, writtenOnFrameThread);
        }
        finally
        {
            file.TransactionForTests = null;
            PrefsStore.Current = before;
        }
    }
}
