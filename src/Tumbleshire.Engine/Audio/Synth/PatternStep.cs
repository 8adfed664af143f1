namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>A note (or chord) starting at <see cref="Step"/> and held for <see cref="Length"/> steps.</summary>
public readonly record struct PatternStep(int Step, int Length, int[] Notes, float Velocity);
