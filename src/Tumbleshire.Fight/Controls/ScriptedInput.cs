using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>Input from a function of the state (tests, demos, the passive dummy).</summary>
public sealed class ScriptedInput(Func<BattleState, FrameInput> script) : IFightInput
{
    public static ScriptedInput Passive { get; } = new(static _ => FrameInput.None);

    public FrameInput Next(in BattleState state) => script(state);
}
