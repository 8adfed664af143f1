/*
 * Keeps a logical on/off value and a separate knob position that Update moves towards it. Taps and
 * navigation both end in OnPointerClick, which checks that the switch may be used, flips the value
 * and raises Changed. Draw reads both: the label follows the value, the knob and track colour
 * follow the position.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>An on/off switch: a pill track with a sliding knob; a tap flips it and raises <see cref="Changed"/>.</summary>
public sealed class ToggleSwitch : UiElement, IPointerHandler, INavigable
{
    private bool _isOn;
    /// <summary>
    /// Runs from 0 (off, left) to 1 (on, right).
    /// </summary>
    private float _knob;

    public UiEvent<bool> Changed { get; } = new();

    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        // Assigning moves only the target: the knob slides there over the next updates, and
        // Changed is not raised.
        set => _isOn = value;
    }

    /// <summary>Sets the state without animating (first layout, state read from the store).</summary>
    public void SetWithoutAnimation(bool on)
    {
        // With both fields set, Update finds the knob already at its target. Changed is not raised
        // here either.
        _isOn = on;
        _knob = on ? 1 : 0;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable || !UiSystem.IsInteractable(Object)) return;
        // The value flips before the event, so a handler that reads IsOn sees the new state.
        _isOn = !_isOn;
        Changed.Invoke(_isOn);
    }

    bool INavigable.CanNavigate => Interactable && UiSystem.IsInteractable(Object);

    /// <summary>
    /// An empty event will do, since OnPointerClick does not read its argument.
    /// </summary>
    void INavigable.Activate() => OnPointerClick(default);

    /// <summary>Left switches off, right switches on.</summary>
    bool INavigable.Step(int direction)
    {
        // Flips only if the state differs from the wish: off with direction 1 flips, on with
        // direction 1 stays. Zero counts as left. The result is true even when nothing changed.
        if (_isOn != direction > 0) OnPointerClick(default);
        return true;
    }

    /// <summary>
    /// A value assigned before the start shows at once, without a slide.
    /// </summary>
    protected override void Start() => _knob = _isOn ? 1 : 0;

    protected override void Update()
    {
        // Runs on unscaled time: the switch also answers on a paused screen.
        var target = _isOn ? 1f : 0f;
        // A full slide takes 0.15 seconds; a frame of 0.03 moves the knob by 0.2. Min and Max
        // below stop it exactly on the target.
        var step = EngineHost.Current.Clock.UnscaledDeltaTime / 0.15f;
        _knob = _knob < target ? MathF.Min(target, _knob + step) : MathF.Max(target, _knob - step);
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        var radius = rect.Height / 2;
        var track = Color.Lerp(Theme.Track, Theme.HealthGreen.Shade(-0.2f), _knob);
        r.FillRoundedRect(rect, radius, track.MultiplyAlpha(a));
        r.StrokeRoundedRect(rect, radius, 2f, Theme.PanelOutline.MultiplyAlpha(a));

        var size = rect.Height * 0.36f;
        var text = _isOn ? "ON" : "OFF";
        var m = r.MeasureText(text, FontKind.BodyBold, size);
        // The label sits on the side the resting knob leaves free: left when on, right when off.
        var textX = _isOn ? rect.X + radius * 0.7f : rect.Right - radius * 0.7f - m.X;
        r.DrawText(text, new Vector2(textX, rect.Y + (rect.Height - m.Y) / 2), FontKind.BodyBold, size, Theme.Text.MultiplyAlpha(a * 0.9f));

        var knobR = radius - 5;
        // The centre travels between the two round ends. For a 100 by 40 switch that is from 20 to
        // 80 past the left edge.
        var x = rect.X + radius + (rect.Width - 2 * radius) * _knob;
        var c = new Vector2(x, rect.Y + radius);
        r.FillCircle(c + new Vector2(0, 2), knobR, Theme.Shadow.MultiplyAlpha(a));
        r.FillCircle(c, knobR, Theme.Text.MultiplyAlpha(a));
        r.StrokeCircle(c, knobR, 1.5f, Theme.Steel.MultiplyAlpha(a));
    }
}
