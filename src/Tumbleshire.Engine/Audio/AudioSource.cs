/*
 * Keeps at most one backend voice per component, its handle in _voice with 0 for none. Play stops
 * the old voice before starting another, while volume, mute and mixer changes reach the current
 * one through Apply. Enabling subscribes to the mixer; disabling unsubscribes and stops the voice.
 */
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Audio;

/// <summary>Plays a clip on a channel; music sources usually loop.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Stays nonzero after a clip ends by itself, so IsPlaying also asks the backend.
    /// </summary>
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Apply(); }
    }

    public bool IsPlaying => _voice != 0 && Mixer.Backend.IsPlaying(_voice);

    private static AudioMixer Mixer => EngineHost.Current.Audio;

    protected override void OnEnable()
    {
        Mixer.Changed += Apply;
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Mixer.Changed -= Apply;
        Stop();
    }

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        _voice = Mixer.Backend.Play(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (_voice != 0) Mixer.Backend.Stop(_voice);
        _voice = 0;
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (_mute) return;
        // No handle is kept, so the level is fixed here: 0.5 on a source at 0.5 passes 0.25.
        Mixer.PlayOneShot(clip, volume * _volume, Channel);
    }

    private float EffectiveVolume => _mute ? 0f : Mixer.Effective(Channel, _volume);

    private void Apply()
    {
        if (_voice != 0) Mixer.Backend.SetVolume(_voice, EffectiveVolume);
    }
}
