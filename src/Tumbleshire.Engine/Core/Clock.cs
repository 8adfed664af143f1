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

    private TimeZoneInfo? _zone;

    /// <summary>The device's local date and time; the only place the game reads the wall clock.</summary>
    public DateTime LocalNow => _localOverride.HasValue
        ? _localOverride.Value + _localOffset
        : (_zone == null ? WallClock.Now() : ToLocal(WallClock.UtcNow())) + _localOffset;

    /// <summary>The same moment as <see cref="LocalNow"/> as a UTC instant, which a change of time zone leaves alone.</summary>
    public DateTime UtcNow => _localOverride.HasValue ? ToUtc(LocalNow) : DateTime.SpecifyKind(WallClock.UtcNow() + _localOffset, DateTimeKind.Utc);

    /// <summary>The device's time zone: the system's, or the one a test set.</summary>
    public TimeZoneInfo Zone => _zone ?? TimeZoneInfo.Local;

    /// <summary>Moves the device to another time zone (tests); null goes back to the system's.</summary>
    public void SetZone(TimeZoneInfo? zone) => _zone = zone;

    /// <summary>The UTC instant of a local date and time of this device's zone.</summary>
    public DateTime ToUtc(DateTime local)
    {
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        // GetUtcOffset answers for every wall time, also one skipped or repeated by a clock change;
        // the ends of the calendar stay at its ends instead of overflowing.
        var ticks = Math.Clamp(wall.Ticks - Zone.GetUtcOffset(wall).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    /// <summary>The local date and time of this device's zone at a UTC instant.</summary>
    public DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone), DateTimeKind.Unspecified);

    /// <summary>Pins the local clock (tests). Null goes back to the device clock.</summary>
    public void SetLocalNow(DateTime? local)
    {
        _localOverride = local;
        _localOffset = TimeSpan.Zero;
    }

    /// <summary>Pins the clock to a UTC instant seen from a time zone (tests of a device that travels).</summary>
    public void SetUtcNow(DateTime utc, TimeZoneInfo zone)
    {
        _zone = zone;
        SetLocalNow(ToLocal(utc));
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
