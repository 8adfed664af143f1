namespace Tumbleshire.Engine.Audio.Synth;

public enum SweepShape
{
    /// <summary>Straight line from start to end.</summary>
    Linear,
    /// <summary>Even musical steps (geometric): what a pitch glide sounds like.</summary>
    Exponential,
    /// <summary>Falls quickly then settles towards the end value with time constant Time (a drum's pitch drop).</summary>
    Drop,
}
