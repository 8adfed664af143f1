using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// One on-screen battle button. It reports held while a finger (or the mouse) is down on it and it is
/// enabled and interactable; a control lock switches it off through <see cref="Component.Enabled"/> or
/// <see cref="Interactable"/>. Its look dims while it cannot be used.
/// </summary>
public sealed class TouchButton : Component, IPointerHandler
{
    private readonly HashSet<int> _fingers = new();

    /// <summary>The control's number (3 = hand special, 6 = foot special are the lockable ones).</summary>
    public int controlNo;

    /// <summary>What holding the button feeds into the battle.</summary>
    public FrameInput Input;

    public bool Interactable { get; set; } = true;

    public Image? Face;

    /// <summary>The chip that names this button's key or pad button.</summary>
    public Label? KeyLabel;
    public Color FaceColor = Color.White;

    public bool IsUsable => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    public bool IsHeld => _fingers.Count > 0 && IsUsable;

    /// <summary>Held, for tests and keyboard mirroring of the on-screen button.</summary>
    public void SetHeld(int finger, bool held)
    {
        if (held && IsUsable) _fingers.Add(finger);
        else _fingers.Remove(finger);
    }

    public void OnPointerDown(PointerEvent e) => SetHeld(e.FingerId, true);

    public void OnPointerUp(PointerEvent e) => SetHeld(e.FingerId, false);

    protected override void OnDisable() => _fingers.Clear();

    // A disabled component gets no Update, so the tint also follows from LateUpdate of the rig.
    internal void RefreshLook()
    {
        if (Face == null) return;
        var k = !IsUsable ? 0.35f : IsHeld ? 1.25f : 1f;
        Face.Color = new Color(Math.Min(1, FaceColor.R * k), Math.Min(1, FaceColor.G * k), Math.Min(1, FaceColor.B * k),
            FaceColor.A * (IsUsable ? 1f : 0.6f));
        var s = IsHeld ? 0.92f : 1f;
        Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }
}
