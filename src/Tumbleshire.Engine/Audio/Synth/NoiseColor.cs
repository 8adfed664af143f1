/*
 * Selects the filter NoiseSource.Next applies to its random samples; White bypasses filtering.
 */
namespace Tumbleshire.Engine.Audio.Synth;

public enum NoiseColor { White, Pink, Brown }
