namespace Tumbleshire.Desktop.Audio;

/// <summary>
/// Voices stopped while the mixer may still be reading them, held for a few updates before they are
/// freed. raylib tears a voice's converter down before it takes the mixer's lock, so a voice freed
/// in the same moment it was stopped can be freed under a mix already in progress on the audio
/// thread. A mix pass is about 10 ms; a few frames later none that began before the stop is left.
/// </summary>
internal sealed class StoppedVoices<T>
{
    private readonly List<(T Voice, int UpdatesLeft)> _waiting = new();
    private readonly List<T> _due = new();

    public StoppedVoices(int graceUpdates)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(graceUpdates, 1);
        GraceUpdates = graceUpdates;
    }

    public int GraceUpdates { get; }

    public int Count => _waiting.Count;

    public void Add(T voice) => _waiting.Add((voice, GraceUpdates));

    /// <summary>Counts one update and hands back, once each, the voices whose grace has run out.</summary>
    public IReadOnlyList<T> Update()
    {
        _due.Clear();
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            var (voice, left) = _waiting[i];
            if (left > 1) { _waiting[i] = (voice, left - 1); continue; }
            _due.Add(voice);
            _waiting.RemoveAt(i);
        }
        return _due;
    }
}
