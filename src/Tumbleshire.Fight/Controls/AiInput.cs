/*
 * Lets an AiController act as a fight input: each Next call passes the battle state to Decide, and
 * Sample stays the interface's empty default.
 */
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>The computer player of one side.</summary>
public sealed class AiInput(AiController controller) : IFightInput
{
    public AiController Controller { get; } = controller;

    public FrameInput Next(in BattleState state) => Controller.Decide(in state);
}
