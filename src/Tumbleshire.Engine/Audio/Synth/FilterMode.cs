/*
 * Chooses the state-variable filter's output; Filters.Svf runs unlisted values as Notch.
 */
namespace Tumbleshire.Engine.Audio.Synth;

public enum FilterMode { LowPass, BandPass, HighPass, Notch }
