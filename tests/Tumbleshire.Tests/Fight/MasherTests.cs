using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Simulation;
using static Tumbleshire.Tests.Fight.FightFixture;

namespace Tumbleshire.Tests.Fight;

/// <summary>The scripted mashers the AI ladder is measured against.</summary>
public class MasherTests
{
    /// <summary>
    /// Compares whole input lists: equal for a repeated seed, different for another. The last check
    /// rules out a masher that never attacks, which could pass the first comparison.
    /// </summary>
    [Theory]
    [InlineData(MasherStyle.WalkInMash)]
    [InlineData(MasherStyle.RandomButtons)]
    [InlineData(MasherStyle.MashAndBlock)]
    public void A_masher_repeats_for_its_seed_and_differs_across_seeds(MasherStyle style)
    {
        var a = Inputs(style, 5);
        Assert.Equal(a, Inputs(style, 5));
        Assert.NotEqual(a, Inputs(style, 6));
        Assert.Contains(a, i => (i & FrameInput.AttackButtons) != 0);
    }

    /// <summary>
    /// Lets the masher play 600 steps as player 1 against an idle player 2. It chooses from the
    /// state before each Step, so its inputs shape what it sees next.
    /// </summary>
    private static List<FrameInput> Inputs(MasherStyle style, ulong seed)
    {
        var config = new BattleConfig { Player1 = Akai, Player2 = Akai, Seed = seed };
        var sim = new BattleSim(config);
        var masher = new Masher(style, 0, config);
        var seen = new List<FrameInput>();
        for (int i = 0; i < 600; i++)
        {
            var input = masher.Next(in sim.State);
            seen.Add(input);
            sim.Step(input, FrameInput.None);
        }
        return seen;
    }

}
