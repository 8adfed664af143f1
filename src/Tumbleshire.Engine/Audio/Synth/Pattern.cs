namespace Tumbleshire.Engine.Audio.Synth;

/// <summary>
/// A track's notes written as text, one token per step, separated by spaces ("|" marks bars and is ignored):
/// <list type="bullet">
/// <item>"." rest; "-" holds the previous note one more step;</item>
/// <item>"x" a hit at the track's own pitch, "X" accented, "g" a ghost;</item>
/// <item>a note name ("C4", "F#3", "Bb2"), a chord joined by "+" ("C4+E4+G4");
/// a trailing "!" accents a note, "?" softens it.</item>
/// </list>
/// </summary>
public sealed class Pattern
{
    public const float Normal = 0.8f, Accent = 1f, Soft = 0.5f, Ghost = 0.4f;

    public IReadOnlyList<PatternStep> Notes { get; }
    public int Length { get; }

    private Pattern(List<PatternStep> notes, int length)
    {
        Notes = notes;
        Length = length;
    }

    /// <summary>Parses <paramref name="text"/>; "x" hits sound at <paramref name="hitMidi"/>. Throws <see cref="FormatException"/> on an unknown token.</summary>
    public static Pattern Parse(string text, int hitMidi = 60)
    {
        var notes = new List<PatternStep>();
        int step = 0;
        foreach (var raw in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") continue;
            if (raw == "-")
            {
                if (notes.Count > 0 && notes[^1].Step + notes[^1].Length == step)
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + 1 };
                step++;
                continue;
            }
            if (raw != ".") notes.Add(new PatternStep(step, 1, ReadNotes(raw, hitMidi, out float velocity), velocity));
            step++;
        }
        return new Pattern(notes, step);
    }

    private static int[] ReadNotes(string token, int hitMidi, out float velocity)
    {
        switch (token)
        {
            case "x": velocity = Normal; return new[] { hitMidi };
            case "X": velocity = Accent; return new[] { hitMidi };
            case "g": velocity = Ghost; return new[] { hitMidi };
        }
        velocity = Normal;
        var body = token.AsSpan();
        if (body.EndsWith("!")) { velocity = Accent; body = body[..^1]; }
        else if (body.EndsWith("?")) { velocity = Soft; body = body[..^1]; }
        var parts = body.ToString().Split('+');
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!Pitch.TryParse(parts[i], out result[i])) throw new FormatException($"Unknown pattern token: \"{token}\"");
        return result;
    }

    /// <summary>The text repeated <paramref name="times"/> times, for building a song from sections.</summary>
    public static string Repeat(string text, int times) => string.Join(" ", Enumerable.Repeat(text, times));
}
