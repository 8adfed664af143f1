namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// Renders one note from its start, including its release tail. The buffer should begin and end
/// at (near) zero: the sequencer sums notes, and that is what keeps a loop free of clicks.
/// </summary>
public delegate float[] Instrument(Note note);
