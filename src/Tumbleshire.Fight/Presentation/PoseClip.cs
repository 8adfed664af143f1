namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Key-framed poses over normalised time. Loops wrap and ease back to the first key; one-shots hold
/// their last key. Attack clips mark where their active frames sit so a move's frame counter maps
/// start-up, active and recovery onto the right keys.
/// </summary>
public sealed class PoseClip
{
    private readonly PoseKey[] _keys;

    public PoseClip(PoseId id, PoseKey[] keys, bool loop, int lengthFrames, GroundMode ground,
        float activeStart = 0, float activeEnd = 0)
    {
        if (keys.Length == 0) throw new ArgumentException("a clip needs at least one key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time) throw new ArgumentException("keys must be in time order", nameof(keys));
        Id = id;
        _keys = keys;
        Loop = loop;
        LengthFrames = Math.Max(1, lengthFrames);
        Ground = ground;
        ActiveStart = activeStart;
        ActiveEnd = activeEnd;
    }

    public PoseId Id { get; }
    public bool Loop { get; }
    /// <summary>Frames of one cycle (loops) or of the whole clip when it plays on its own clock.</summary>
    public int LengthFrames { get; }
    public GroundMode Ground { get; }
    /// <summary>Normalised time at which the attack's first active frame is shown (0 when not an attack).</summary>
    public float ActiveStart { get; }
    /// <summary>Normalised time at which recovery begins.</summary>
    public float ActiveEnd { get; }
    public bool IsAttack => ActiveEnd > ActiveStart;
    public ReadOnlySpan<PoseKey> Keys => _keys;

    /// <summary>Writes the clip's pose at normalised time t into <paramref name="into"/>.</summary>
    public void Sample(float t, Pose into)
    {
        if (!float.IsFinite(t)) t = 0;
        if (Loop) t -= MathF.Floor(t);
        else t = Math.Clamp(t, 0f, 1f);

        if (_keys.Length == 1) { into.CopyFrom(_keys[0].Pose); return; }
        if (t <= _keys[0].Time && !Loop) { into.CopyFrom(_keys[0].Pose); return; }

        int next = 0;
        while (next < _keys.Length && _keys[next].Time <= t) next++;
        PoseKey a, b;
        float span, u;
        if (next == 0)
        {
            // Before the first key of a loop: come round from the last key.
            a = _keys[^1]; b = _keys[0];
            span = 1f - a.Time + b.Time;
            u = span <= 0 ? 1 : (t + 1f - a.Time) / span;
        }
        else if (next == _keys.Length)
        {
            a = _keys[^1];
            if (!Loop) { into.CopyFrom(a.Pose); return; }
            b = _keys[0];
            span = 1f - a.Time + b.Time;
            u = span <= 0 ? 1 : (t - a.Time) / span;
        }
        else
        {
            a = _keys[next - 1]; b = _keys[next];
            span = b.Time - a.Time;
            u = span <= 0 ? 1 : (t - a.Time) / span;
        }
        u = Math.Clamp(u, 0f, 1f);
        // Ease in and out so limbs settle into each key rather than ticking through it.
        u = u * u * (3f - 2f * u);
        Pose.Lerp(a.Pose, b.Pose, u, into);
    }
}
