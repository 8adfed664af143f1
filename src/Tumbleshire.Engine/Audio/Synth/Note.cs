namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>One note handed to an instrument: pitch, how long the key is held, how hard it is struck.</summary>
public readonly record struct Note(int Midi, float Gate, float Velocity, int SampleRate = Gen.SampleRate)
{
    public float Hz => Pitch.Hz(Midi);
}
