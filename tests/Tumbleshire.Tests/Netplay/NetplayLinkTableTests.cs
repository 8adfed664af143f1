/*
 * Plays whole netplay matches over simulated links and checks that rollback kept both games
 * identical. Links builds 48 combinations of round trip, jitter, loss and reordering; the test
 * plays 20 seeded matches for each, then replays both sides' confirmed inputs offline to compare
 * the final hash and result.
 */
using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Replays;

namespace Tumbleshire.Tests.Netplay;

public class NetplayLinkTableTests
{
    private const int MatchesPerCase = 20;

    public static TheoryData<int, int, int, bool> Links()
    {
        var data = new TheoryData<int, int, int, bool>();
        foreach (var rtt in new[] { 0, 60, 150, 250 })
            foreach (var jitter in new[] { 0, 30 })
                foreach (var loss in new[] { 0, 5, 15 })
                    foreach (var reorder in new[] { false, true })
                        data.Add(rtt, jitter, loss, reorder);
        return data;
    }

    [Theory]
    [MemberData(nameof(Links))]
    public void Matches_over_a_bad_link_never_desync_and_replay_offline_to_their_final_hash(int rtt, int jitter, int loss, bool reorder)
    {
        // Integer division gives 0, 1 and 5 percent duplicates for losses of 0, 5 and 15.
        var link = new LinkConditions(rtt, jitter, loss, reorder, DuplicatePercent: loss / 3);
        // Built from the case, so a failure repeats: 60, 30, 5, true gives 63011, and its matches
        // use 63011 to 63030.
        var seed = (ulong)(rtt * 1000 + jitter * 100 + loss * 2 + (reorder ? 1 : 0));
        var runs = new NetplayMatchRun[MatchesPerCase];
        // Each iteration writes only its own slot, so no lock is needed.
        Parallel.For(0, runs.Length, i => runs[i] = NetplayMatchRun.Play(link, seed + (ulong)i));
        foreach (var run in runs)
        {
            Assert.True(run.Problem == null, $"seed {run.Seed} over {link}: {run.Problem}");
            Assert.Null(run.Host.Session!.Desync);
            Assert.Equal(run.Host.Session.Decided, run.Guest.Session!.Decided);
            for (int side = 0; side < 2; side++)
            {
                var played = ReplayPlayer.PlayToEnd(run.ConfirmedReplay(side));
                Assert.True(played.HashMatches, $"seed {run.Seed} side {side}: {played.Error}");
                Assert.Equal(run.Decided!.Result, played.Result);
            }
        }
    }
}
