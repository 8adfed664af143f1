namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>One instrument playing one pattern in a <see cref="Sequencer"/>, with its level and effect sends.</summary>
public sealed class Track(string name, Instrument instrument, Pattern pattern)
{
    public string Name { get; } = name;
    public Instrument Instrument { get; } = instrument;
    public Pattern Pattern { get; } = pattern;
    public float Gain { get; set; } = 1f;

    /// <summary>Level sent to the song's reverb.</summary>
    public float ReverbSend { get; set; }

    /// <summary>Echo time in steps (0 = none), its feedback and level.</summary>
    public float EchoSteps { get; set; }
    public float EchoFeedback { get; set; } = 0.35f;
    public float EchoWet { get; set; } = 0.3f;

    /// <summary>
    /// Reuse a rendered note when the same pitch, length and strength come again: drums and
    /// repeated bass notes cost one render each. Switch off for instruments that should vary.
    /// </summary>
    public bool CacheNotes { get; set; } = true;

    /// <summary>
    /// The notes ring out however long they are held (drums, bells, plucks), so a pitch and
    /// strength is rendered once whatever its length in the pattern.
    /// </summary>
    public bool Percussive { get; set; }
}
