using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// A horizontal value control: a value between a minimum and a maximum (optionally whole numbers),
/// shown by a fill image's fill amount and an optional handle. Setting the value clamps it; a change
/// raises <see cref="OnValueChanged"/>. Taps and drags on the slider's rectangle set the value when
/// it is interactable. Without a fill image or handle the slider draws itself: a rounded track, the
/// filled part up to the value and a round knob, in the colours below.
/// </summary>
public sealed class Slider : UiElement, IPointerHandler, IDragHandler, INavigable
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    public bool Interactable { get; set; } = true;
    public bool WholeNumbers { get; set; }

    /// <summary>The image whose fill amount shows the value (filled from the left).</summary>
    public Image? Fill { get; set; }

    /// <summary>A knob placed along the slider's width at the value.</summary>
    public RectTransform? Handle { get; set; }

    public Color TrackColor { get; set; } = new(0.25f, 0.27f, 0.33f);
    public Color FillColor { get; set; } = new(0.85f, 0.87f, 0.92f);
    public Color KnobColor { get; set; } = Color.White;
    public Color KnobOutlineColor { get; set; } = Color.Clear;

    /// <summary>The track's height in canvas units; 0 = a third of the slider's height.</summary>
    public float TrackThickness { get; set; }

    /// <summary>Corner radius of the track; negative = fully rounded ends.</summary>
    public float CornerRadius { get; set; } = -1f;

    /// <summary>The knob's radius; 0 = half the slider's height, negative = no knob.</summary>
    public float KnobRadius { get; set; }

    public float MinValue
    {
        get => _min;
        set { _min = value; if (_max < _min) _max = _min; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; if (_min > _max) _min = _max; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + Math.Clamp(value, 0f, 1f) * (_max - _min);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected override void Awake() => Refresh();

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = _min;
        value = Math.Clamp(value, _min, _max);
        if (WholeNumbers) value = MathF.Round(value);
        if (value == _value) { Refresh(); return; }
        _value = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void Refresh()
    {
        var n = NormalizedValue;
        if (Fill != null) Fill.FillAmount = n;
        if (Handle != null && Handle.Parent is RectTransform track)
        {
            var w = track.Size.X;
            Handle.AnchoredPosition = new Vector2(-w / 2 + n * w, Handle.AnchoredPosition.Y);
        }
    }

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    public override void Draw(in UiDrawContext ctx)
    {
        if (Fill != null || Handle != null) return; // the parts show the value
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha * Color.A;
        var dim = IsInteractableNow ? 1f : 0.6f;
        var thick = TrackThickness > 0 ? MathF.Min(TrackThickness, rect.Height) : rect.Height / 3f;
        var track = new RectF(rect.X, rect.Center.Y - thick / 2, rect.Width, thick);
        var radius = CornerRadius < 0 ? thick / 2 : MathF.Min(CornerRadius, thick / 2);
        if (TrackColor.A > 0) r.FillRoundedRect(track, radius, TrackColor.MultiplyAlpha(a));
        var x = rect.X + NormalizedValue * rect.Width;
        if (FillColor.A > 0 && x > rect.X)
            r.FillRoundedRect(track with { Width = x - rect.X }, MathF.Min(radius, (x - rect.X) / 2), FillColor.MultiplyAlpha(a * dim));
        if (KnobRadius < 0) return;
        var knob = KnobRadius > 0 ? KnobRadius : rect.Height / 2f;
        var centre = new Vector2(x, rect.Center.Y);
        if (KnobColor.A > 0) r.FillCircle(centre, knob, KnobColor.MultiplyAlpha(a * dim));
        if (KnobOutlineColor.A > 0) r.StrokeCircle(centre, knob, 2f, KnobOutlineColor.MultiplyAlpha(a));
    }

    /// <summary>One left or right press moves a tenth of the range (at least one whole step).</summary>
    public float KeyStep => WholeNumbers ? MathF.Max(1f, MathF.Round((_max - _min) / 10f)) : (_max - _min) / 10f;

    bool INavigable.CanNavigate => IsInteractableNow;

    void INavigable.Activate() { }

    bool INavigable.Step(int direction)
    {
        Value = _value + direction * KeyStep;
        return true;
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnDrag(PointerEvent e) => Follow(e);

    private void Follow(PointerEvent e)
    {
        if (!IsInteractableNow) return;
        if (!Matrix3x2.Invert(Rect.CanvasMatrix, out var inv)) return;
        var local = Vector2.Transform(e.CanvasPosition, inv);
        var r = Rect.LocalRect;
        if (r.Width <= 0) return;
        NormalizedValue = (local.X - r.X) / r.Width;
    }
}
