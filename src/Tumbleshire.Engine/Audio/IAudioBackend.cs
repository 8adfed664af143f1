namespace Tumbleshire.Engine.Audio;

/// <summary>
/// What the engine asks of a sound device. A backend without a device reports <see cref="Available"/>
/// false and ignores every call, so the game runs silently.
/// </summary>
public interface IAudioBackend
{
    bool Available { get; }

    /// <summary>Starts a voice; returns its handle (0 when nothing plays).</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>Called once per frame (streams refill here).</summary>
    void Update();
}

/// <summary>The silent backend of tests and machines without a sound card; it remembers what was asked.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private int _next;
    private readonly Dictionary<int, (AudioClip Clip, bool Loop)> _playing = new();

    public List<string> Played { get; } = new();
    public bool Available => false;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        _playing[++_next] = (clip, loop);
        return _next;
    }

    public void Stop(int voice) => _playing.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => _playing.ContainsKey(voice);
    public void Update() { }
}
