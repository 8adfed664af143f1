using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Desktop.Audio;

/// <summary>
/// Plays the engine's clips through raylib. Without a sound device it stays silent: the "available"
/// flag comes from raylib once at start and guards every call (raylib's own checks can pass for a
/// device that never opened). Each clip becomes one sound; each voice plays an alias of it, so a
/// clip can overlap itself. Looping voices are restarted when they end. The mix goes through the
/// master bus's limiter (<see cref="MasterLimiter"/>) on its way to the device.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private sealed record Voice(Sound Alias, bool Loop);

    private readonly ConditionalWeakTable<AudioClip, SoundHolder> _sounds = new();
    private readonly List<Sound> _allSounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private readonly StoppedVoices<Sound> _stopped = new(graceUpdates: 3);
    private int _nextVoice;

    private sealed class SoundHolder { public Sound Sound; }

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            Log.Info("No sound device; the game runs silently.");
            return;
        }
        // raylib mixes every sound into the device's buffer (float, stereo); the master bus limits it there.
        _master = new MasterLimiter(DeviceSampleRate, 2);
        unsafe { Raylib.AttachAudioMixedProcessor(&LimitMix); }
    }

    /// <summary>The rate raylib's device runs at here (its default on the usual sound servers).</summary>
    private const int DeviceSampleRate = 48000;

    private static volatile MasterLimiter? _master;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static unsafe void LimitMix(void* buffer, uint frames)
    {
        if (_master is { } limiter) limiter.Process(new Span<float>(buffer, (int)frames * 2));
    }

    public bool Available { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!Available || clip.Samples.Length == 0) return 0;
        var sound = SoundFor(clip);
        if (sound.FrameCount == 0) return 0;
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(alias);
        var id = ++_nextVoice;
        _voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (!Available || !_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.Alias);
        // Freed a few frames on: the audio thread may be mixing this voice right now.
        _stopped.Add(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!Available || !_voices.TryGetValue(voice, out var v)) return;
        Raylib.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => Available && _voices.ContainsKey(voice);

    public void Update()
    {
        if (!Available) return;
        foreach (var alias in _stopped.Update()) Raylib.UnloadSoundAlias(alias);
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            Raylib.UnloadSoundAlias(_voices[id].Alias);
            _voices.Remove(id);
        }
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var held)) return held.Sound;
        var channels = Math.Clamp(clip.Channels, 1, 2);
        Sound sound;
        fixed (float* p = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / channels),
                SampleRate = (uint)Math.Max(1, clip.SampleRate),
                SampleSize = 32,
                Channels = (uint)channels,
                Data = p,
            };
            // raylib copies the samples into the device's format here.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, new SoundHolder { Sound = sound });
        _allSounds.Add(sound);
        return sound;
    }

    public void Dispose()
    {
        if (!Available) return;
        // Silence first, then stop the audio thread; only then is nothing left reading the sounds.
        // They are not freed one by one: this runs as the game quits, and a sound freed while the
        // mixer still ran was the kind of race that can bring the process down on its way out.
        foreach (var v in _voices.Values) Raylib.StopSound(v.Alias);
        _voices.Clear();
        unsafe { Raylib.DetachAudioMixedProcessor(&LimitMix); }
        _master = null;
        Raylib.CloseAudioDevice();
        _allSounds.Clear();
        Available = false;
    }
}
