/*
 * Turns note names into MIDI numbers, and those into equal-tempered frequencies. Name parsing goes
 * through TryParse, which Parse wraps to throw instead of returning false.
 */
namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>Note names and MIDI numbers (C4 = 60, A4 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C; A and B hold 9 and 11 because octave numbers change at C.
    /// </summary>
    private static readonly int[] Letters = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G

    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float Hz(string name) => Hz(Parse(name));

    /// <summary>Reads "C4", "F#3", "Bb2"; throws <see cref="FormatException"/> for anything else.</summary>
    public static int Parse(string name)
    {
        if (!TryParse(name, out int midi)) throw new FormatException($"Not a note name: \"{name}\"");
        return midi;
    }

    public static bool TryParse(ReadOnlySpan<char> name, out int midi)
    {
        midi = 0;
        if (name.Length < 2) return false;
        char letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        int semis = Letters[letter - 'A'];
        int i = 1;
        if (name[i] == '#') { semis++; i++; }
        else if (name[i] == 'b') { semis--; i++; }
        if (i >= name.Length) return false;
        if (!int.TryParse(name[i..], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave)) return false;
        if (octave < -1 || octave > 9) return false;
        // Bb2 gives (2 + 1) * 12 + 11 - 1 = 46. Accidentals may cross the octave: Cb4 gives 59,
        // the same as B3.
        midi = (octave + 1) * 12 + semis;
        return true;
    }
}
