/*
 * Writes the battle music as text patterns and renders them to one looping clip. Create adds the
 * tracks to a Sequencer, sets reverb and echo on some of them, and calls RenderClip last, once
 * they are all in place. Small helpers turn a root or chord into one bar of text, and Bars joins
 * the bars and rejects a track that does not fill the loop. Chords and Roots run in step, one
 * entry per bar, so a change of harmony has to be made in both.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Fight.Audio;

/// <summary>
/// The battle music: 132 BPM in A minor, twelve bars (about 22 s). Four bars of groove and stabs,
/// four with the lead, four climbing higher and turning on E so the loop falls back into A.
/// </summary>
internal static class BattleTheme
{
    /// <summary>
    /// Four steps to the beat, so a step is a sixteenth note. Twelve bars make 192 steps, and 48
    /// beats at 132 BPM last about 21.8 seconds.
    /// </summary>
    private const int StepsPerBar = 16;
    private const int BarCount = 12;

    /// <summary>
    /// Bars 4 and 8 use E minor, but the last bar has G# in place of G. That makes it E major,
    /// whose G# pulls up to the A that opens the loop.
    /// </summary>
    private static readonly string[] Chords =
    {
        "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "E3+G3+B3",
        "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "E3+G3+B3",
        "A3+C4+E4", "F3+A3+C4", "G3+B3+D4", "E3+G#3+B3",
    };

    private static readonly string[] Roots = { "A", "F", "G", "E", "A", "F", "G", "E", "A", "F", "G", "E" };

    /// <summary>
    /// Eight bars for bars 5 to 12. Create puts four bars of rest in front: 64 + 128 = 192 steps.
    /// </summary>
    private static readonly string[] Melody =
    {
        "A4! - - . C5 - D5 - E5! - - - D5 - C5 -",
        "C5 - A4 - . . F4 - A4 - C5 - F5! - E5 -",
        "D5! - - - B4 - G4 - . . B4 - D5 - G5 -",
        "E5! - - - - - - - B4 - D5 - E5 - G5 -",
        "A5! - - - G5 - E5 - . . G5 - A5 - C6 -",
        "A5! - - - - - G5 - F5 - E5 - F5 - A5 -",
        "G5! - - - D5 - B4 - D5 - G5 - B5 - A5 -",
        "G#5! - - - - - - - B5 - - - G#5 - E5 -",
    };

    public static AudioClip Create(string name)
    {
        var song = new Sequencer(132f, BarCount * StepsPerBar) { ReverbRoom = 0.55f, ReverbDamping = 0.5f, MasterDrive = 1.4f };

        // Used for bars 1 to 7 and 9 to 11. The busier lastGroove takes bars 8 and 12, where the
        // snare plays its fill as well, to lead into the next section or back to the start.
        const string groove = "X . . . . . X . X . x . . . . .";
        const string lastGroove = "X . . . . . X . X . x . X . X X";
        song.Add("kick", DrumKit.Kick(), Bars(Repeat(groove, 7), lastGroove, Repeat(groove, 3), lastGroove), 1f, 36);

        const string backbeat = ". . . . X . . . . . . . X . . g";
        const string fill = ". . . . X . . . . . . . X x X X";
        song.Add("snare", DrumKit.Snare(), Bars(Repeat(backbeat, 7), fill, Repeat(backbeat, 3), fill), 0.75f, 38).ReverbSend = 0.25f;

        song.Add("hats", DrumKit.Hat(0.045f), Bars(Repeat("x g x g x g x g x g x g x g X g", BarCount)), 0.3f);
        song.Add("open hat", DrumKit.Hat(0.28f, 6500f), Bars(Repeat(". . . . . . . . . . . . . . x .", BarCount)), 0.2f);
        song.Add("crash", DrumKit.Crash(), Bars(CrashOn(0, 4, 8)), 0.35f).ReverbSend = 0.2f;
        // The run falls on the last four steps of bar 8, under the snare fill: 7 + 1 + 4 bars.
        song.Add("toms", DrumKit.Tom(), Bars(Repeat(Rest, 7), ". . . . . . . . . . . . E3 C3 A2 E2", Repeat(Rest, 4)), 0.55f);

        song.Add("bass", Instruments.Bass(cutoff: 380f), Bars(Roots.Select(BassBar).ToArray()), 0.6f);

        // Stabs play in bars 1 to 4 and 9 to 12 and rest in between, where the lead enters.
        var stabs = song.Add("stabs", Instruments.Stab(2200f),
            Bars(Chords[..4].Select(StabBar).Concat(Enumerable.Repeat(Rest, 4)).Concat(Chords[8..].Select(StabBar)).ToArray()), 0.28f);
        stabs.ReverbSend = 0.3f;

        // The single prepended string holds four bars of rest, so Skip(4) keeps the eight
        // remaining chords on their own bars.
        var pad = song.Add("pad", Instruments.Pad(1400f, 0.15f, 0.4f), Bars(Chords.Skip(4).Select(Held).Prepend(Repeat(Rest, 4)).ToArray()), 0.14f);
        pad.ReverbSend = 0.4f;

        var lead = song.Add("lead", Instruments.Lead(3400f), Bars(Repeat(Rest, 4), string.Join(" ", Melody)), 0.36f);
        lead.ReverbSend = 0.25f;
        lead.EchoSteps = 3f;
        lead.EchoFeedback = 0.3f;
        lead.EchoWet = 0.25f;

        return song.RenderClip(name);
    }

    private static readonly string Rest = Repeat(".", StepsPerBar);

    // Driving sixteenths: octave jumps around the root, pushing into the next bar.
    private static string BassBar(string root)
    {
        // Root "A" gives A2 and A3. The pattern must keep 16 steps, or Bars throws.
        string lo = root + "2", hi = root + "3";
        return $"{lo}! . {hi} {lo} . {lo} {hi} . {lo}! . {hi} {lo} {hi}? {lo} {hi} {lo}";
    }

    private static string StabBar(string chord) => $"{chord}! . . {chord} . . {chord} . . . {chord}? . . . . .";

    private static string Held(string chord) => chord + string.Concat(Enumerable.Repeat(" -", StepsPerBar - 1));

    /// <summary>
    /// Bar numbers count from zero, so 0, 4 and 8 mark the first bar of the three sections.
    /// </summary>
    private static string CrashOn(params int[] bars)
    {
        var parts = new string[BarCount];
        for (int b = 0; b < BarCount; b++) parts[b] = bars.Contains(b) ? "X" + string.Concat(Enumerable.Repeat(" .", StepsPerBar - 1)) : Rest;
        return string.Join(" ", parts);
    }

    private static string Repeat(string bar, int times) => Pattern.Repeat(bar, times);

    // Joins bars and checks the whole piece is exactly the loop's length, so a typo cannot shift a track.
    private static string Bars(params string[] parts)
    {
        // The length is counted by the Pattern parser rather than from the number of parts, since
        // one part may hold several bars. A step left out of one bar gives 191 and throws when the
        // music is built.
        string text = string.Join(" ", parts);
        int length = Pattern.Parse(text).Length;
        if (length != BarCount * StepsPerBar)
            throw new InvalidOperationException($"Battle theme track is {length} steps, not {BarCount * StepsPerBar}.");
        return text;
    }
}
