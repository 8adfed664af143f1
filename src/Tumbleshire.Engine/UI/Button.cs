using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// A tappable control. Its look follows its state through the target image's tint (normal, pressed,
/// disabled) and a small press scale; a tap runs <see cref="OnClick"/> when the button is interactable
/// and every UI group above it lets taps through.
/// </summary>
public sealed class Button : Component, IPointerHandler, INavigable
{
    private bool _pressed;

    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>The image whose tint shows the state (usually the button's own).</summary>
    public Image? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.6f, 0.75f);

    /// <summary>Scale while held (1 = none).</summary>
    public float PressedScale { get; set; } = 0.95f;

    /// <summary>The base colour of the target graphic; the tint multiplies it.</summary>
    public Color BaseColor { get; set; } = Color.White;

    public bool IsPressed => _pressed;

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Image>();
        if (TargetGraphic != null) BaseColor = TargetGraphic.Color;
    }

    protected override void Update() => ApplyLook();

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractableNow) return;
        _pressed = true;
        ApplyLook();
    }

    public void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ApplyLook();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractableNow) return;
        OnClick.Invoke();
    }

    /// <summary>Runs the tap as if the player tapped (tests, keyboard shortcuts).</summary>
    public void Press()
    {
        if (IsInteractableNow) OnClick.Invoke();
    }

    bool INavigable.CanNavigate => IsInteractableNow;

    void INavigable.Activate() => Press();

    private bool _scaled;

    private void ApplyLook()
    {
        if (TargetGraphic != null)
        {
            var tint = !IsInteractableNow ? DisabledTint : _pressed ? PressedTint : NormalTint;
            TargetGraphic.Color = BaseColor * tint;
        }
        if (PressedScale == 1f) return;
        var s = Transform.LocalScale;
        if (_pressed && !_scaled)
        {
            _scaled = true;
            Transform.LocalScale = s * PressedScale;
        }
        else if (!_pressed && _scaled)
        {
            _scaled = false;
            if (s.X != 0) Transform.LocalScale = s / PressedScale;
        }
    }
}
