namespace Tumbleshire.Fight.Presentation;

/// <summary>
/// Cross-fades joint angles from one pose to the next over a few frames, so a fighter never snaps
/// between moves. A change of pose in the middle of a fade starts the new fade from what was on
/// screen, not from the old clip.
/// </summary>
public sealed class PoseBlender
{
    private readonly Pose _from = new();
    private readonly Pose _to = new();
    private readonly Pose _scratch = new();
    private float _fade = 1f;
    private bool _started;

    public PoseBlender(int blendFrames = DefaultBlendFrames) => BlendFrames = blendFrames;

    public const int DefaultBlendFrames = 5;

    /// <summary>Frames a fade takes; 0 switches at once.</summary>
    public int BlendFrames { get; set; }

    public PoseId Current { get; private set; } = PoseId.Idle;
    public float CurrentTime { get; private set; }
    /// <summary>0 just after a change of pose, 1 once the fade is over.</summary>
    public float Weight => _fade;

    /// <summary>The ground mode of the pose being faded in.</summary>
    public GroundMode Ground => PoseLibrary.Get(Current).Ground;

    /// <summary>
    /// The pose of clip <paramref name="pose"/> at <paramref name="time"/> blended with clip
    /// <paramref name="previous"/> at <paramref name="previousTime"/>: weight 0 gives the previous pose,
    /// weight 1 the new one.
    /// </summary>
    public static void Evaluate(PoseId pose, float time, PoseId previous, float previousTime, float weight, Pose into, Pose scratch)
    {
        weight = Math.Clamp(float.IsFinite(weight) ? weight : 1f, 0f, 1f);
        if (weight >= 1f) { PoseLibrary.Sample(pose, time, into); return; }
        PoseLibrary.Sample(previous, previousTime, scratch);
        if (weight <= 0f) { into.CopyFrom(scratch); return; }
        PoseLibrary.Sample(pose, time, into);
        Pose.Lerp(scratch, into, weight, into);
    }

    /// <summary>Shows a pose at a normalised time; a new pose id starts a fade from the pose on screen.</summary>
    public void Set(PoseId pose, float time)
    {
        if (!_started)
        {
            _started = true;
            Current = pose;
            CurrentTime = time;
            _fade = 1f;
            return;
        }
        if (pose != Current)
        {
            Write(_scratch);
            _from.CopyFrom(_scratch);
            Current = pose;
            _fade = BlendFrames <= 0 ? 1f : 0f;
        }
        CurrentTime = time;
    }

    /// <summary>Moves the fade on by a number of frames (fractions allowed).</summary>
    public void Advance(float frames)
    {
        if (_fade >= 1f || !float.IsFinite(frames) || frames <= 0) return;
        _fade = BlendFrames <= 0 ? 1f : MathF.Min(1f, _fade + frames / BlendFrames);
    }

    /// <summary>Jumps to the end of any fade.</summary>
    public void Snap() => _fade = 1f;

    /// <summary>Writes the pose to show now.</summary>
    public void Write(Pose into)
    {
        PoseLibrary.Sample(Current, CurrentTime, _to);
        if (_fade >= 1f) { into.CopyFrom(_to); return; }
        // Smooth the fade so it leaves and lands gently.
        var w = _fade * _fade * (3f - 2f * _fade);
        Pose.Lerp(_from, _to, w, into);
    }
}
