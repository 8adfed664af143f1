namespace Tumbleshire.Engine.Core;

/// <summary>
/// The engine's clocks. Game time advances by the frame time times the time scale; unscaled time
/// by the real frame time. The local date and time is the device clock, which tests can set.
/// </summary>
public sealed class Clock
{
    private DateTime? _localOverride;
    private TimeSpan _localOffset;

    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public double FixedTime { get; internal set; }
    public int FrameCount { get; private set; }

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>The device's local date and time; the only place the game reads the wall clock.</summary>
    public DateTime LocalNow => _localOverride.HasValue ? _localOverride.Value + _localOffset : WallClock.Now() + _localOffset;

    /// <summary>Pins the local clock (tests). Null goes back to the device clock.</summary>
    public void SetLocalNow(DateTime? local)
    {
        _localOverride = local;
        _localOffset = TimeSpan.Zero;
    }

    /// <summary>Moves the local clock forward (tests and the developer's time travel).</summary>
    public void AdvanceLocal(TimeSpan by) => _localOffset += by;

    internal void BeginFrame(float unscaledDelta)
    {
        // A long stall (debugger, window drag) must not replay a second of game time at once.
        unscaledDelta = Math.Clamp(unscaledDelta, 0f, 0.25f);
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }
}
