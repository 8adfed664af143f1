using System.Runtime.CompilerServices;

namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>White, pink (Kellet's economy filter) and brown noise from a seeded generator.</summary>
public struct NoiseSource
{
    private SynthRandom _rng;
    private float _b0, _b1, _b2, _brown;

    public NoiseSource(uint seed)
    {
        _rng = new SynthRandom(seed);
        _b0 = _b1 = _b2 = _brown = 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(NoiseColor color)
    {
        float white = _rng.NextSigned();
        switch (color)
        {
            case NoiseColor.Pink:
                _b0 = 0.99765f * _b0 + white * 0.0990460f;
                _b1 = 0.96300f * _b1 + white * 0.2965164f;
                _b2 = 0.57000f * _b2 + white * 1.0526913f;
                return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
            case NoiseColor.Brown:
                // Leaky integration keeps the walk from drifting off to a DC offset.
                _brown = _brown * 0.996f + white * 0.06f;
                return _brown * 2.5f;
            default:
                return white;
        }
    }
}
