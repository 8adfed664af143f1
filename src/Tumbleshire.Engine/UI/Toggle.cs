using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// An on/off box: a tap flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>. It draws a
/// rounded box with a check inside, or, when a <see cref="Graphic"/> is given, switches that on and off.
/// </summary>
public sealed class Toggle : UiElement, IPointerHandler, INavigable
{
    private bool _isOn;

    public Toggle() { Color = new Color(0.2f, 0.22f, 0.3f); }

    public UiEvent<bool> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The element shown while on (replaces the drawn check).</summary>
    public UiElement? Graphic { get; set; }

    public Color CheckColor { get; set; } = new(1f, 0.6f, 0.2f);
    public float CornerRadius { get; set; } = 8f;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractableNow) IsOn = !_isOn;
    }

    bool INavigable.CanNavigate => IsInteractableNow;

    void INavigable.Activate() => IsOn = !_isOn;

    /// <summary>Left switches off, right switches on.</summary>
    bool INavigable.Step(int direction)
    {
        IsOn = direction > 0;
        return true;
    }

    protected override void Awake() => ShowGraphic();

    private void Set(bool on, bool notify)
    {
        if (on == _isOn) return;
        _isOn = on;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (Graphic != null) Graphic.Enabled = _isOn;
    }

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var dim = IsInteractableNow ? 1f : 0.6f;
        if (Color.A > 0) r.FillRoundedRect(rect, CornerRadius, Color.MultiplyAlpha(ctx.Alpha));
        if (!_isOn || Graphic != null || CheckColor.A <= 0) return;
        var inset = MathF.Min(rect.Width, rect.Height) * 0.22f;
        r.FillRoundedRect(rect.Inset(inset), MathF.Max(0, CornerRadius - inset / 2), CheckColor.MultiplyAlpha(ctx.Alpha * dim));
    }
}
