using System.Numerics;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// The movement joystick's knob. It is driven by name ("StartOver", "StopOver") and by
/// <see cref="OnMove"/> with a screen position; it publishes its offset from the start point, divided
/// by the movement range, into two named virtual axes. Positions are screen pixels, y up.
/// </summary>
public sealed class VirtualJoystick : Component
{
    public int MovementRange = 100;
    public JoystickAxes AxesToUse = JoystickAxes.Both;
    public string HorizontalAxisName = "Horizontal";
    public string VerticalAxisName = "Vertical";

    /// <summary>The knob's rest position while idle, and where a drag started.</summary>
    public Vector3 startPoint;
    public bool Dragging;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;

    private bool UseX => AxesToUse != JoystickAxes.OnlyVertical;
    private bool UseY => AxesToUse != JoystickAxes.OnlyHorizontal;

    public float Horizontal => _horizontal?.Value ?? 0f;
    public float Vertical => _vertical?.Value ?? 0f;

    protected override void Start()
    {
        startPoint = KnobPosition;
        if (UseX) _horizontal = VirtualAxes.Register(HorizontalAxisName);
        if (UseY) _vertical = VirtualAxes.Register(VerticalAxisName);
    }

    public void StartOver()
    {
        Dragging = true;
        startPoint = KnobPosition;
        KnobPosition = startPoint;
        Publish(0f, 0f);
    }

    public void StopOver()
    {
        Dragging = false;
        KnobPosition = startPoint;
        Publish(0f, 0f);
    }

    public void OnMove(Vector3 movePosition)
    {
        if (!Dragging) return;
        var offset = new Vector3(
            UseX ? MathF.Truncate(movePosition.X - startPoint.X) : 0f,
            UseY ? MathF.Truncate(movePosition.Y - startPoint.Y) : 0f,
            0f);
        if (offset.Length() > MovementRange && offset.Length() > 0)
            offset = Vector3.Normalize(offset) * MovementRange;
        var knob = startPoint + offset;
        KnobPosition = knob;
        PublishFrom(knob);
    }

    private void PublishFrom(Vector3 knob)
    {
        var range = Math.Max(1, MovementRange);
        Publish(UseX ? (knob.X - startPoint.X) / range : 0f, UseY ? (knob.Y - startPoint.Y) / range : 0f);
    }

    private void Publish(float x, float y)
    {
        if (UseX) (_horizontal ??= VirtualAxes.Register(HorizontalAxisName)).Update(x);
        if (UseY) (_vertical ??= VirtualAxes.Register(VerticalAxisName)).Update(y);
    }

    /// <summary>The knob's place in screen pixels (y up); the knob itself lives on the design canvas.</summary>
    public Vector3 KnobPosition
    {
        get
        {
            if (!Object.IsUi) return Transform.Position;
            var p = Transform.Position; // canvas units, y up
            var s = Screen.CanvasToScreen(new Vector2(p.X, Screen.DesignHeight - p.Y));
            return new Vector3(s.X, s.Y, 0f);
        }
        set
        {
            if (!Object.IsUi) { Transform.Position = value; return; }
            var c = Screen.ScreenToCanvas(new Vector2(value.X, value.Y));
            Transform.Position = new Vector3(c.X, Screen.DesignHeight - c.Y, Transform.Position.Z);
        }
    }
}
