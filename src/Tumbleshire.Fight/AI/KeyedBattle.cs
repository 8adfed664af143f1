using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.AI;

/// <summary>
/// One battle the way a person at the window plays it, headless: the scripted person (player 1) acts
/// 60 times a second of real time on what the screen shows, its buttons become key presses and
/// releases of the single-player keys, each window frame reads the keys as the desktop layer reports
/// them, and the battle's own input and pacing code turn them into sim frames. Frame lengths repeat
/// from <see cref="FrameSeconds"/>, so slow and uneven frames can be played too.
/// </summary>
public sealed class KeyedBattle
{
    private const double PersonTick = 1.0 / FightConstants.FramesPerSecond;

    private readonly BattleConfig _config;
    private readonly AiDifficulty _computer;
    private readonly Func<BattleConfig, IFightInput> _person;

    public KeyedBattle(BattleConfig config, AiDifficulty computer, Func<BattleConfig, IFightInput> person)
    {
        _config = config;
        _computer = computer;
        _person = person;
    }

    /// <summary>The window's frame lengths in seconds, repeated; one 60 Hz frame by default.</summary>
    public double[] FrameSeconds { get; init; } = [1.0 / 60];

    /// <summary>
    /// The window reports every press since its last poll (true, as the desktop layer does), so a key
    /// pressed and released between two frames is down for the next one; or only the keys held at the
    /// moment of the poll (false, how a window that reads key states alone behaves).
    /// </summary>
    public bool KeepsShortTaps { get; init; } = true;

    public BattleSim Run()
    {
        var sim = new BattleSim(_config);
        var person = _person(_config);
        var computer = new AiController(_computer, 1, _config);
        var layout = KeyboardLayout.SinglePlayer;
        var keys = layout.Actions.Select(a => (Action: a, Key: layout.KeysFor(a).First())).ToArray();
        var input = new InputState();
        var human = new HumanInput(layout, -1, null);
        var pacer = new SimPacer();
        var down = new bool[keys.Length];
        var tapped = new bool[keys.Length];
        double now = 0, nextTick = 0;
        int frame = 0;
        while (!sim.State.IsMatchOver && sim.State.Frame < AiBattle.MaxCalls)
        {
            double length = FrameSeconds[frame++ % FrameSeconds.Length];
            now += length;
            for (; nextTick <= now; nextTick += PersonTick)
            {
                var held = person.Next(in sim.State);
                for (int k = 0; k < keys.Length; k++)
                {
                    bool want = (held & keys[k].Action) != 0;
                    if (want && !down[k]) tapped[k] = true;
                    down[k] = want;
                }
            }
            // The window's poll: what is held now, and every press since the last poll.
            for (int k = 0; k < keys.Length; k++)
            {
                input.SetKey(keys[k].Key, down[k]);
                if (KeepsShortTaps && tapped[k]) input.PressKey(keys[k].Key);
                tapped[k] = false;
            }
            input.BeginFrame();
            human.Sample(input);
            for (int steps = pacer.Owed(Math.Min(length, MaxFrameSeconds)); steps > 0 && !sim.State.IsMatchOver; steps--)
            {
                var p1 = human.Next(in sim.State);
                var p2 = computer.Decide(in sim.State);
                sim.Step(in p1, in p2);
            }
            input.EndFrame();
        }
        return sim;
    }

    /// <summary>The engine's clock never reports a frame longer than this.</summary>
    public const double MaxFrameSeconds = 0.25;
}
