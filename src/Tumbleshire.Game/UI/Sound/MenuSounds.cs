/*
 * Synthesises the menu's sound effects and its looping theme in code and registers them by name.
 * Create runs one recipe per sound: the effects build sample arrays from tones, noise and
 * instruments, then become clips through ToClip, while Theme renders a clip from a step sequencer.
 * Register walks All and stores each clip under its own name. RegisterAll does both at once; a
 * caller that wants the slow synthesis off the frame can call Create first and Register later.
 * Noise and sparkles use fixed seeds, so their random choices repeat from run to run.
 */
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Audio.Synth;

namespace Tumbleshire.Game.UI.Sound;

/// <summary>
/// The menus' sounds and music, synthesised at start-up. <see cref="RegisterAll"/> puts them in
/// the <see cref="SoundLibrary"/> under their names ("ButtonClick", "MenuTheme", ...).
/// </summary>
public sealed class MenuSounds
{
    /// <summary>
    /// These names become the clips' names and so the library's keys; a caller that looks a sound
    /// up by literal text must change along with them.
    /// </summary>
    public const string ButtonClickName = "ButtonClick", BackName = "Back", CoinGainName = "CoinGain", PurchaseName = "Purchase",
        UnlockName = "Unlock", ErrorName = "Error", ToastPopName = "ToastPop", WheelTickName = "WheelTick",
        RewardClaimName = "RewardClaim", MenuThemeName = "MenuTheme";

    /// <summary>
    /// Being required, a clip left out of Create is a compile error, but nothing checks that it is
    /// also listed in All.
    /// </summary>
    public required AudioClip ButtonClick { get; init; }
    public required AudioClip Back { get; init; }
    public required AudioClip CoinGain { get; init; }
    public required AudioClip Purchase { get; init; }
    public required AudioClip Unlock { get; init; }
    public required AudioClip Error { get; init; }
    public required AudioClip ToastPop { get; init; }
    public required AudioClip WheelTick { get; init; }
    public required AudioClip RewardClaim { get; init; }
    /// <summary>The menu music; loops seamlessly.</summary>
    public required AudioClip MenuTheme { get; init; }

    /// <summary>
    /// Register reads this list, so a sound missing here is still synthesised but never reaches the
    /// library. Every read builds a new list around the same clips.
    /// </summary>
    public IReadOnlyList<AudioClip> All => [ButtonClick, Back, CoinGain, Purchase, Unlock, Error, ToastPop, WheelTick, RewardClaim, MenuTheme];

    /// <summary>
    /// Renders everything before it returns, and an exception in any recipe, such as Theme's length
    /// check, means no set at all.
    /// </summary>
    public static MenuSounds Create() => new()
    {
        ButtonClick = Click().ToClip(ButtonClickName),
        Back = BackClick().ToClip(BackName),
        CoinGain = Coin().ToClip(CoinGainName),
        Purchase = KaChing().ToClip(PurchaseName),
        Unlock = Fanfare().ToClip(UnlockName),
        Error = Denied().ToClip(ErrorName),
        ToastPop = Pop().ToClip(ToastPopName),
        WheelTick = Tick().ToClip(WheelTickName),
        RewardClaim = Claim().ToClip(RewardClaimName),
        MenuTheme = Theme(MenuThemeName),
    };

    /// <summary>Creates every menu sound and registers it in the library by its clip name.</summary>
    public static MenuSounds RegisterAll() => Register(Create());

    /// <summary>Registers sounds made earlier (off the frame) in the library by their clip names.</summary>
    public static MenuSounds Register(MenuSounds sounds)
    {
        foreach (var clip in sounds.All) SoundLibrary.Register(clip.Name, clip);
        return sounds;
    }

    // A crisp, soft tap: a falling glassy blip on a woody body.
    private static float[] Click()
    {
        var blip = Gen.Tone(Waveform.Sine, new Sweep(2300f, 1200f, 0.008f, SweepShape.Drop), Envelope.Perc(0.0005f, 0.03f));
        var body = Gen.Tone(Waveform.Triangle, 620f, Envelope.Perc(0.0005f, 0.02f));
        // Noise above 4000 Hz adds a very short edge at the start; the fixed seed keeps that edge
        // the same on each run.
        var tick = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0003f, 0.004f), 0.01f, seed: 401).HighPass(4000f);
        return Signal.Sum((blip, 1f), (body, 0.4f), (tick, 0.3f)).Finish(0.7f);
    }

    // Two soft taps stepping down: going back, not forward.
    private static float[] BackClick()
    {
        var output = Gen.Silence(0.14f);
        output.Mix(Gen.Tone(Waveform.Sine, new Sweep(1100f, 760f, 0.04f), Envelope.Perc(0.0008f, 0.05f)), 1f);
        // The second tap starts at 0.05 s and has faded by about 0.12 s, inside the 0.14 s buffer.
        output.Mix(Gen.Tone(Waveform.Sine, new Sweep(720f, 480f, 0.05f), Envelope.Perc(0.0008f, 0.07f)), 0.8f, 0.05f);
        output.Mix(Gen.Tone(Waveform.Triangle, 420f, Envelope.Perc(0.0005f, 0.02f)), 0.3f);
        return output.Finish(0.65f);
    }

    // Two bright notes a fourth apart, then a scatter of tiny bells.
    private static float[] Coin()
    {
        var output = Gen.Silence(0.75f);
        // The first note holds a level of 0.7, so it needs the 0.06 s gate to end. With its 0.02 s
        // release it stops near 0.08 s, just after the second note enters at 0.07 s. The second
        // envelope sustains at zero and dies away without a gate.
        var env1 = new Envelope(0.001f, 0.02f, 0.7f, 0.02f);
        output.Mix(Gen.Tone(Waveform.Square, Pitch.Hz("B5"), env1, gate: 0.06f, pulseWidth: 0.25f).Soften(5000f), 0.5f);
        var env2 = new Envelope(0.001f, 0.4f, 0f, 0f);
        output.Mix(Gen.Tone(Waveform.Square, Pitch.Hz("E6"), env2, pulseWidth: 0.25f).Soften(6000f), 0.5f, 0.07f);
        output.Mix(Sparkle(8, 0.08f, 0.45f, 2600f, 6200f, 411), 0.45f);
        // The echo comes after the mix, so both notes and the bells repeat together.
        return Echo.Apply(output, 0.09f, 0.3f, 0.25f).Finish(0.75f);
    }

    // A drawer thunk, then a bright bell chord and a jingle: money well spent.
    private static float[] KaChing()
    {
        var output = Gen.Silence(0.9f);
        output.Mix(Gen.Tone(Waveform.Sine, new Sweep(190f, 90f, 0.02f, SweepShape.Drop), Envelope.Perc(0.001f, 0.08f)), 0.8f);
        output.Mix(Gen.Noise(NoiseColor.White, Envelope.Perc(0.0005f, 0.03f), seed: 421).BandPass(1800f, 1f), 0.5f);
        var bell = Instruments.Bell(0.5f);
        // All three bells start at 0.07 s, after the thunk's attack, so they ring as one E major
        // chord.
        foreach (var n in new[] { "E6", "G#6", "B6" }) output.Mix(bell(new Note(Pitch.Parse(n), 0.1f, 0.9f)), 0.4f, 0.07f);
        output.Mix(Sparkle(6, 0.1f, 0.4f, 3000f, 7000f, 422), 0.35f);
        return Reverb.Apply(output, 0.4f, 0.5f, 0.2f).Finish(0.8f);
    }

    // A quick rising arpeggio to a held, shining chord.
    private static float[] Fanfare()
    {
        var output = Gen.Silence(2f);
        var pluck = Instruments.Pluck(0.3f);
        var stab = Instruments.Stab(3200f);
        var bell = Instruments.Bell(1f);
        string[] up = { "G4", "C5", "E5", "G5" };
        // Notes start at 0, 0.085, 0.17 and 0.255 s; the next step would be 0.34 s, which is where
        // the stab and bell chords land. Change the spacing and that 0.34 must change with it.
        for (int i = 0; i < up.Length; i++) output.Mix(pluck(new Note(Pitch.Parse(up[i]), 0.1f, 0.9f)), 0.5f, i * 0.085f);
        foreach (var n in new[] { "C4", "G4", "C5", "E5", "G5" }) output.Mix(stab(new Note(Pitch.Parse(n), 0.8f, 0.9f)), 0.2f, 0.34f);
        foreach (var n in new[] { "C6", "G6" }) output.Mix(bell(new Note(Pitch.Parse(n), 0.1f, 0.8f)), 0.3f, 0.34f);
        output.Mix(Sparkle(10, 0.4f, 1.2f, 3500f, 8000f, 431), 0.25f);
        return Reverb.Apply(output, 0.7f, 0.45f, 0.3f).Finish(0.85f);
    }

    // A low, buzzy "uh-uh": clearly a refusal, never harsh.
    private static float[] Denied()
    {
        var output = Gen.Silence(0.42f);
        var env = new Envelope(0.004f, 0.05f, 0.8f, 0.04f);
        output.Mix(Gen.Tone(Waveform.Square, Pitch.Hz("G3"), env, gate: 0.1f, voices: 2, detuneCents: 15f), 1f);
        // The first note ends at 0.1 + 0.04 = 0.14 s, so starting at 0.15 s leaves a small gap
        // that keeps the two buzzes apart. This one ends near 0.37 s, within the 0.42 s buffer.
        output.Mix(Gen.Tone(Waveform.Square, Pitch.Hz("D3"), env, gate: 0.18f, voices: 2, detuneCents: 15f), 1f, 0.15f);
        return output.LowPass(1300f, 1.2f).Drive(1.5f).Finish(0.65f);
    }

    // A bubble: a fast upward sine with a tiny lip click.
    private static float[] Pop()
    {
        var bubble = Gen.Tone(Waveform.Sine, new Sweep(380f, 1400f, 0.045f), Envelope.Perc(0.001f, 0.08f));
        // Lasts a few milliseconds, so it marks the bubble's start without covering the rise.
        var lip = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0003f, 0.003f), 0.01f, seed: 441).BandPass(2500f, 1f);
        return Signal.Sum((bubble, 1f), (lip, 0.25f)).Finish(0.6f);
    }

    // A plastic pointer flicking over a peg: short, so fast spins stay clean.
    private static float[] Tick()
    {
        // Each triple is pitch, level and decay time; decays of 6 and 10 ms let the tick die well
        // inside its 0.05 s buffer.
        var peg = Gen.Partials(new (float, float, float)[] { (3200f, 0.5f, 0.006f), (1500f, 0.4f, 0.01f) }, 0.05f);
        var flick = Gen.Noise(NoiseColor.White, Envelope.Perc(0.0003f, 0.003f), 0.01f, seed: 451).HighPass(3000f);
        return Signal.Sum((peg, 1f), (flick, 0.35f)).Finish(0.6f);
    }

    // A happy run of bells up a major chord over a warm keys chord.
    private static float[] Claim()
    {
        var output = Gen.Silence(1.3f);
        var bell = Instruments.Bell(0.8f);
        string[] run = { "C5", "E5", "G5", "C6", "E6" };
        // The fifth bell starts at 4 × 0.06 = 0.24 s, together with the keys chord below.
        for (int i = 0; i < run.Length; i++) output.Mix(bell(new Note(Pitch.Parse(run[i]), 0.1f, 0.85f)), 0.35f, i * 0.06f);
        var keys = Instruments.Keys();
        foreach (var n in new[] { "C4", "E4", "G4", "C5" }) output.Mix(keys(new Note(Pitch.Parse(n), 0.5f, 0.8f)), 0.2f, 0.24f);
        output.Mix(Sparkle(8, 0.3f, 0.8f, 4000f, 9000f, 461), 0.22f);
        return Reverb.Apply(output, 0.6f, 0.5f, 0.25f).Finish(0.8f);
    }

    // Tiny high pings at seeded random times and pitches between from and to seconds.
    private static float[] Sparkle(int count, float from, float to, float lowHz, float highHz, uint seed)
    {
        var rng = new SynthRandom(seed);
        // A ping lasts 0.18 s and may start as late as the end time, so the extra 0.2 s leaves
        // room for the last one.
        var output = Gen.Silence(to + 0.2f);
        for (int i = 0; i < count; i++)
        {
            // Draws come in a fixed order, pitch, then level, then time; reordering them changes
            // every sparkle even with the same seed.
            float hz = rng.Range(lowHz, highHz);
            // The second partial, at 2.4 times the pitch, is no whole multiple, which gives a
            // bell-like ring: 4000 Hz is joined by 9600 Hz.
            var ping = Gen.Partials(new (float, float, float)[] { (hz, 0.6f, 0.05f), (hz * 2.4f, 0.2f, 0.025f) }, 0.18f);
            output.Mix(ping, rng.Range(0.5f, 1f), rng.Range(from, to));
        }
        return output;
    }

    // 96 BPM in D major, twelve bars (30 s): keys, soft drums and bass, then a bell melody joins.
    private static AudioClip Theme(string name)
    {
        // A bar is 16 steps, four to a beat. At 96 BPM a step lasts 60 / 96 / 4 = 0.15625 s, so 12
        // × 16 = 192 steps make 30 s. Chords and roots need one entry per bar.
        const int bars = 12;
        string[] chords = { "F#3+A3+D4", "E3+A3+C#4", "F#3+B3+D4", "G3+B3+D4", "F#3+A3+D4", "E3+A3+C#4", "F#3+B3+D4", "G3+B3+D4",
            "E3+G3+B3", "G3+B3+D4", "E3+A3+C#4", "E3+G3+A3+C#4" };
        string[] roots = { "D", "A", "B", "G", "D", "A", "B", "G", "E", "G", "A", "A" };
        // One string of 16 steps per bar, for bars five to twelve; the bells rest through the
        // first four.
        string[] melody =
        {
            "F#5 - - - A5 - - - . . F#5 - E5 - D5 -", "E5 - - - - - - - C#5 - E5 - A5 - - -",
            "B5 - - - A5 - F#5 - - - D5 - F#5 - - -", "G5 - - - - - F#5 - E5 - - - D5 - - -",
            "E5 - G5 - B5 - - - A5 - G5 - E5 - - -", "D5 - - - G5 - - - B5 - - - A5 - G5 -",
            "A5 - - - - - - - E5 - A5 - C#6 - - -", "B5 - - - A5 - - - E5 - - - C#5 - - -",
        };
        string rest = Pattern.Repeat(".", 16);

        var song = new Sequencer(96f, bars * 16) { ReverbRoom = 0.7f, ReverbDamping = 0.55f, MasterDrive = 0.9f };
        song.Add("kick", DrumKit.Kick(52f, 0.28f, 0.25f, 1.2f), Pattern.Repeat("X . . . . . . . x . x . . . . .", bars), 0.7f);
        song.Add("rim", DrumKit.Rim(), Pattern.Repeat(". . . . x . . . . . . . x . . g", bars), 0.3f).ReverbSend = 0.3f;
        song.Add("shaker", DrumKit.Shaker(), Pattern.Repeat("g . x . g . x . g . x . g . x g", bars), 0.18f);
        // Each root fills one 16-step bar, mostly in octave 2 with a leap to octave 3 on step 13;
        // root D gives D2 and D3.
        song.Add("bass", Instruments.SoftBass(), string.Join(" ", roots.Select(r => $"{r}2 - - - . . {r}2 . {r}2? - - - {r}3 - {r}2 -")), 0.55f);
        var keys = song.Add("keys", Instruments.Keys(1.8f), string.Join(" ", chords.Select(c => $"{c} - - - - - {c}? - - - {c} - - - - -")), 0.3f);
        keys.ReverbSend = 0.35f;
        keys.EchoSteps = 6f;
        keys.EchoFeedback = 0.2f;
        keys.EchoWet = 0.15f;
        // The chord plus 15 holds makes 16 steps, so the pad sustains through the whole bar.
        var pad = song.Add("pad", Instruments.Pad(1100f, 0.6f, 1f), string.Join(" ", chords.Select(c => c + string.Concat(Enumerable.Repeat(" -", 15)))), 0.1f);
        pad.ReverbSend = 0.5f;
        var bells = song.Add("bells", Instruments.Bell(0.9f), Pattern.Repeat(rest, 4) + " " + string.Join(" ", melody), 0.3f);
        bells.ReverbSend = 0.4f;
        bells.Percussive = true;
        // Echo time is counted in steps, so it follows the tempo: 3 steps is about 0.47 s, and the
        // keys' 6 steps about 0.94 s.
        bells.EchoSteps = 3f;
        bells.EchoFeedback = 0.35f;
        bells.EchoWet = 0.3f;

        // Catches a miscounted pattern before rendering: one step lost from a melody bar gives 191
        // instead of 192, and the exception names the track.
        foreach (var t in song.Tracks)
            if (t.Pattern.Length != song.Steps) throw new InvalidOperationException($"Menu theme track \"{t.Name}\" is {t.Pattern.Length} steps, not {song.Steps}.");
        return song.RenderClip(name);
    }
}
