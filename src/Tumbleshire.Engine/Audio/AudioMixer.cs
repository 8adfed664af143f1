namespace Tumbleshire.Engine.Audio;

/// <summary>Channel volumes and mutes over the backend; every source plays through here.</summary>
public sealed class AudioMixer(IAudioBackend backend)
{
    private readonly float[] _volume = { 1f, 1f };
    private readonly bool[] _muted = new bool[2];

    public IAudioBackend Backend { get; } = backend;

    /// <summary>Raised when a channel's volume or mute changes, so playing sources follow.</summary>
    public event Action? Changed;

    public float GetVolume(AudioChannel ch) => _volume[(int)ch];

    public void SetVolume(AudioChannel ch, float v)
    {
        _volume[(int)ch] = Math.Clamp(v, 0f, 1f);
        Changed?.Invoke();
    }

    public bool IsMuted(AudioChannel ch) => _muted[(int)ch];

    public void SetMuted(AudioChannel ch, bool muted)
    {
        _muted[(int)ch] = muted;
        Changed?.Invoke();
    }

    public float Effective(AudioChannel ch, float sourceVolume) => _muted[(int)ch] ? 0f : _volume[(int)ch] * sourceVolume;

    /// <summary>Fire-and-forget effect.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, AudioChannel ch = AudioChannel.Effects)
    {
        if (clip == null || _muted[(int)ch]) return;
        Backend.Play(clip, Effective(ch, volume), false);
    }
}
