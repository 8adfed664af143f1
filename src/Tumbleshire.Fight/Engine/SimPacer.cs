namespace Tumbleshire.Fight.Engine;

/// <summary>
/// Turns frame times into whole 60 Hz sim frames: time fills an accumulator, each whole sim frame owed
/// is one Step. A slow frame catches up at most <see cref="MaxStepsPerFrame"/> sim frames; the rest is
/// dropped, not rushed, so a stalled window slows the battle down instead of fast-forwarding it.
/// </summary>
public sealed class SimPacer
{
    public const double StepSeconds = 1.0 / Simulation.FightConstants.FramesPerSecond;
    public const int MaxStepsPerFrame = 4;

    private double _accumulator;

    /// <summary>How far time is between the last sim frame and the next (0..1), for smooth drawing.</summary>
    public float Alpha => (float)Math.Clamp(_accumulator / StepSeconds, 0, 1);

    public void Reset() => _accumulator = 0;

    /// <summary>The sim frames owed after a frame of <paramref name="seconds"/>; what cannot be caught up is dropped.</summary>
    public int Owed(double seconds)
    {
        _accumulator += seconds;
        int steps = Math.Min((int)(_accumulator / StepSeconds), MaxStepsPerFrame);
        _accumulator -= steps * StepSeconds;
        if (_accumulator >= StepSeconds) _accumulator %= StepSeconds;
        return steps;
    }
}
