using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>Where one side's input comes from: a person, the computer, a recording or a test script.</summary>
public interface IFightInput
{
    /// <summary>Sampled once per displayed frame (people) before the frame's sim steps.</summary>
    void Sample() { }

    /// <summary>The input for the next Step, given the state that Step starts from.</summary>
    FrameInput Next(in BattleState state);
}
