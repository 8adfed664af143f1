/*
 * Plays batches of battles between the computer and the first entry of HumanSkill.All, and holds
 * the percentage the computer wins to set limits. The limits cover the first levels of each mode,
 * the list of difficulties in order, and the curve over the story levels. The last test plays
 * nothing: it only checks the order of difficulties that LaunchPlan hands out.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Tests.Fight;

/// <summary>
/// The ladder against scripted people played through the keys, on a fixed-seed sample; the full
/// measurement over several seeds is the bench's `--humans`.
/// </summary>
public class PeopleLadderTests
{
    /// <summary>
    /// A fixed seed keeps the sample the same from run to run, so a changed share comes from
    /// changed play and not from luck.
    /// </summary>
    private const ulong Seed = 20261229;
    private const int Battles = 100;

    private static readonly HumanSkill Weakest = HumanSkill.All[0];

    public static TheoryData<int, int, int> EarlyLevels()
    {
        var data = new TheoryData<int, int, int>();
        // Level 1 allows the computer 15 %, levels 2 to 5 allow 40 %.
        for (int mode = 0; mode < LevelTables.Modes; mode++)
            for (int level = 1; level <= 5; level++)
                data.Add(mode, level, level == 1 ? 15 : 40);
        return data;
    }

    [Theory]
    [MemberData(nameof(EarlyLevels))]
    public void The_first_levels_of_every_mode_are_won_by_the_weakest_person(int mode, int level, int percent)
    {
        double share = PeopleLadder.Share(i => PeopleLadder.ComputerWins(mode, level, Weakest, i, Seed), Battles);

        Assert.True(share <= percent, $"{LevelTables.ModeNames[mode]} level {level}: the computer won {share:0.0} % (goal at most {percent} %)");
    }

    [Fact]
    public void Each_difficulty_beats_the_weakest_person_at_least_as_often_as_the_one_before_up_to_Master()
    {
        var shares = AiDifficulties.All
            .Select(d => PeopleLadder.Share(i => PeopleLadder.ComputerWins(d, Weakest, i, Seed), Battles))
            .ToArray();

        Assert.True(shares[0] <= 15, $"Novice won {shares[0]:0.0} %");
        Assert.True(shares[^1] >= 97, $"Master won {shares[^1]:0.0} %");
        // With 100 battles one win is one point, so an entry may fall three wins short of the one
        // before: 57 after 60 passes, 56 fails.
        for (int i = 1; i < shares.Length; i++)
            Assert.True(shares[i] >= shares[i - 1] - 3, $"{AiDifficulties.All[i].Name} won {shares[i]:0.0} %, below {AiDifficulties.All[i - 1].Name}'s {shares[i - 1]:0.0} %");
    }

    [Fact]
    public void The_levels_rise_smoothly_to_the_top()
    {
        // Each point pools the three modes (their opponents differ, their computer does not), which
        // keeps the sample's noise well under the steps it checks.
        int[] levels = [1, 5, 6, 7, 8, 9, 10, 11, 13, 15, 17, 20, 21, 23, 25, 28, 31, 35, 40];
        // The remainder deals the battles out to the modes in turn, and the larger count keeps 100
        // battles for each mode.
        var shares = levels
            .Select(level => PeopleLadder.Share(i => PeopleLadder.ComputerWins(i % LevelTables.Modes, level, Weakest, i, Seed), Battles * LevelTables.Modes))
            .ToArray();

        // The whole curve goes into each message, so a failed step can be read among its
        // neighbours.
        string Curve() => string.Join(", ", levels.Select((l, k) => $"L{l} {shares[k]:0}"));
        Assert.True(shares[^1] >= 95, $"the last level ends at {shares[^1]:0.0} %: {Curve()}");
        for (int k = 1; k < levels.Length; k++)
        {
            // The limits are uneven on purpose of direction: from 40 % the next point may be
            // anywhere from 32 % to 60 %.
            double step = shares[k] - shares[k - 1];
            Assert.True(step <= 20, $"the computer's share jumps {step:0} points to level {levels[k]}: {Curve()}");
            Assert.True(step >= -8, $"the computer's share drops {-step:0} points to level {levels[k]}: {Curve()}");
        }
    }

    [Fact]
    public void The_launch_plan_starts_every_mode_at_its_gentlest_difficulty()
    {
        for (int mode = 0; mode < LevelTables.Modes; mode++)
        {
            var indexes = Enumerable.Range(1, LevelTables.LevelsPerMode).Select(l => LaunchPlan.DifficultyFor(mode, l)).ToArray();
            Assert.Equal(indexes.Min(), indexes[0]);
            // A list equal to its own sorted copy never steps down; equal neighbours pass, so a
            // difficulty may last for several levels.
            Assert.Equal(indexes.Order(), indexes);
        }
    }
}
