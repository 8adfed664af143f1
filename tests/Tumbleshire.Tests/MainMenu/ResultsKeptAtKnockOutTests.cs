using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Tests.Storage;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>A win (or a loss's consolation) is in the saved file from the deciding frame on.</summary>
[Collection("Engine")]
public sealed class ResultsKeptAtKnockOutTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>What a second program would read from the file right now (as after a kill).</summary>
    private PrefsStore OnDisk() => PrefsStore.OpenReadOnly(_folder.File(PrefsStore.FileName), "check");

    private static void KnockOutUntilDecided(BattleScene b, bool player1Wins)
    {
        var sim = b.Engine.Session!.Runner.Sim;
        Assert.True(b.StepUntil(() =>
        {
            DevRoundCheat.KnockOut(player1Wins ? 1 : 0);
            return sim.State.IsMatchOver;
        }, 60f), "the battle was not decided");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_on_disk_holds_the_outcome_before_the_result_page(bool win)
    {
        using var b = new BattleScene(level: 7);
        using var file = PrefsStore.Open(_folder.Path);
        PrefsStore.Current.CopyAllTo(file);
        var before = PrefsStore.Current;
        PrefsStore.Current = file;
        try
        {
            var coins = GameData.GetCoins();
            b.LaunchToBattle();
            KnockOutUntilDecided(b, win);
            Assert.False(b.Menu.levelCompletPage!.Object.ActiveInHierarchy && b.Engine.Session!.Runner.IsFinished);

            using (var disk = OnDisk())
            {
                if (win)
                {
                    Assert.Equal(coins + 5250, disk.GetInt("Coins"));
                    PrefsStore.Current = disk;
                    Assert.True(GameData.IsLevelUnlock(8, 1));
                    Assert.Equal(3, GameData.GetLevelStar(1));
                    PrefsStore.Current = file;
                }
                else Assert.True(disk.GetInt("Coins") > coins);
            }
            Assert.True(b.Engine.Session!.ReplaySaved);

            // The result page that follows shows the amount and pays nothing more.
            Assert.True(b.StepUntil(() => b.Engine.Session == null || b.Engine.Session.Runner.IsFinished, 20f));
            b.StepFor(4f);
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
            PrefsStore.Current = before;
        }
    }
}
