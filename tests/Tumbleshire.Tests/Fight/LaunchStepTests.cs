/*
 * Checks how a story level's computer difficulty follows from the list of entries. The levels that
 * end a band must give a list entry itself, and the levels between must move each value from the
 * entry below toward the band's own without turning back.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Tests.Fight;

/// <summary>How the computer a story level fights with climbs between the entries of the list.</summary>
public class LaunchStepTests
{
    /// <summary>
    /// The order is free, but low, high, was and value are compared index by index, so they must
    /// all come from here.
    /// </summary>
    private static int[] Values(AiDifficulty d) =>
        [d.ReactionFrames, d.BlockRate, d.Aggression, d.ComboUse, d.SpecialUse, d.AntiAir, d.ThinkFrames, d.PunishRate];

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    [InlineData(40, 3)]
    [InlineData(55, 3)]
    public void A_band_ends_on_its_own_entry(int level, int index)
    {
        for (int mode = 0; mode < LevelTables.Modes; mode++)
            Assert.Same(AiDifficulties.All[index], LaunchPlan.ComputerFor(mode, level));
    }

    [Fact]
    public void Inside_a_band_every_value_moves_level_by_level_from_the_entry_below_to_the_bands_own()
    {
        for (int mode = 0; mode < LevelTables.Modes; mode++)
        {
            var before = LaunchPlan.ComputerFor(mode, 1);
            for (int level = 2; level <= LevelTables.LevelsPerMode; level++)
            {
                int index = LaunchPlan.DifficultyFor(mode, level);
                var now = LaunchPlan.ComputerFor(mode, level);
                Assert.Equal(AiDifficulties.All[index].Name, now.Name);
                // In the first band this asks for index -1, so At has to accept an index below the
                // list.
                var low = Values(AiDifficulties.At(index - 1));
                var high = Values(AiDifficulties.All[index]);
                var was = Values(before);
                var value = Values(now);
                for (int k = 0; k < value.Length; k++)
                {
                    // Either entry may hold the larger number, hence Min and Max. With low 20 and
                    // high 12 the sign below is -1: going from 18 to 16 gives +2 and passes, going
                    // from 16 to 18 gives -2 and fails.
                    Assert.InRange(value[k], Math.Min(low[k], high[k]), Math.Max(low[k], high[k]));
                    // Never back toward the easier end, within the band and across its start.
                    Assert.True(Math.Sign(high[k] - low[k]) * (value[k] - was[k]) >= 0, $"level {level}, value {k}: {was[k]} -> {value[k]}");
                }
                before = now;
            }
        }
    }

    [Theory]
    [InlineData(0.0, 2)]
    [InlineData(1.0, 3)]
    public void A_step_at_either_end_is_that_entry(double t, int index)
    {
        // Same asks for the very instance, so a copy with equal values would fail.
        Assert.Same(AiDifficulties.All[index], AiDifficulties.All[2].Toward(AiDifficulties.All[3], t));
    }
}
