/*
 * Plays one battle twice from the same config and compares the ends. The first run hands the
 * scripted person's and the computer's inputs straight to a BattleSim; the second goes through
 * KeyedBattle, which gets a factory so that it builds a person of its own. Equal frame counts and
 * equal state hashes show that the path through the keys changed nothing.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.Fight;

public class KeyedBattleTests
{
    public static TheoryData<string> People() => new() { "Beginner", "Practised", "WalkInMash", "MashAndBlock" };

    private static IFightInput Person(string name, BattleConfig c) => name switch
    {
        "Beginner" => new HumanLike(HumanSkill.Beginner, 0, c),
        "Practised" => new HumanLike(HumanSkill.Practised, 0, c),
        _ => new Masher(Enum.Parse<MasherStyle>(name), 0, c),
    };

    [Theory]
    [MemberData(nameof(People))]
    public void At_60_frames_a_second_the_keys_give_the_battle_the_buttons_give(string person)
    {
        var config = new BattleConfig { Player1 = Roster.Fighters[1], Player2 = Roster.Opponents[0], Seed = 77 };
        var direct = new BattleSim(config);
        var p = Person(person, config);
        var ai = new AiController(AiDifficulties.All[1], 1, config);
        while (!direct.State.IsMatchOver && direct.State.Frame < AiBattle.MaxCalls)
        {
            // Both sides choose from the state before the step, so neither sees the other's input
            // for this frame.
            var a = p.Next(in direct.State);
            var b = ai.Decide(in direct.State);
            direct.Step(in a, in b);
        }

        var keyed = new KeyedBattle(config, AiDifficulties.All[1], c => Person(person, c)).Run();

        Assert.Equal(direct.State.Frame, keyed.State.Frame);
        Assert.Equal(StateHash.Compute(in direct.State), StateHash.Compute(in keyed.State));
    }
}
