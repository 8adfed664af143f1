using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Controls;

/// <summary>
/// The on-screen battle controls: a canvas with the move buttons on the left half and the floating
/// movement joystick's frame on the right half. The menu switches the canvas on and off; the battle
/// reads <see cref="Read"/> as player 1's touch input.
/// </summary>
public sealed class TouchControlsRig : Component
{
    public const int PunchControl = 1;
    public const int KickControl = 2;
    public const int HandSpecialControl = 3;
    public const int HeavyPunchControl = 4;
    public const int HeavyKickControl = 5;
    public const int FootSpecialControl = 6;
    public const int BlockControl = 7;
    public const int JumpControl = 8;

    public const int CanvasSortOrder = -25;

    public readonly List<TouchButton> buttons = new();
    public VirtualJoystick? Joystick;

    /// <summary>The joystick's movable frame (the floating joystick script goes here).</summary>
    public SceneObject? JoystickFrame;

    public string HorizontalAxisName = "Horizontal";
    public string VerticalAxisName = "Vertical";

    public Canvas Canvas => GetComponent<Canvas>()!;

    public TouchButton? Button(int controlNo) => buttons.Find(b => b.controlNo == controlNo);

    /// <summary>Builds the rig; its canvas starts switched off until the battle's inputs are shown.</summary>
    public static TouchControlsRig Build(bool enabled = false)
    {
        var canvas = Canvas.Create("TouchControls", CanvasSortOrder);
        canvas.KeyNavigation = false;
        var rig = canvas.Object.AddComponent<TouchControlsRig>();
        // See-through, so the fight behind the thumbs stays readable.
        canvas.Object.AddComponent<UiGroup>().Alpha = TouchAlpha;
        (int no, FrameInput input, string text, int col, int row, Color colour)[] layout =
        [
            (JumpControl, FrameInput.Up, "JUMP", 0, 1, FightStyle.Secondary),
            (PunchControl, FrameInput.LightPunch, "PUNCH", 1, 1, FightStyle.Accent),
            (HeavyPunchControl, FrameInput.HeavyPunch, "HEAVY\nPUNCH", 2, 1, FightStyle.AccentDark),
            (HandSpecialControl, FrameInput.SpecialHand, "HAND\nSPECIAL", 3, 1, FightStyle.Special),
            (BlockControl, FrameInput.Block, "BLOCK", 0, 0, FightStyle.Secondary),
            (KickControl, FrameInput.LightKick, "KICK", 1, 0, FightStyle.Accent),
            (HeavyKickControl, FrameInput.HeavyKick, "HEAVY\nKICK", 2, 0, FightStyle.AccentDark),
            (FootSpecialControl, FrameInput.SpecialFoot, "FOOT\nSPECIAL", 3, 0, FightStyle.Special),
        ];
        foreach (var (no, input, text, col, row, colour) in layout)
            rig.buttons.Add(MakeButton(canvas.Object, no, input, text, new Vector2(100 + col * 124, 96 + row * 124), colour));

        var frame = new SceneObject("JoystickFrame", isUi: true, parent: canvas.Object);
        frame.Rect.AnchorMin = frame.Rect.AnchorMax = Vector2.Zero;
        frame.Rect.SizeDelta = new Vector2(220, 220);
        frame.Rect.AnchoredPosition = new Vector2(1090, 170);
        var ring = frame.AddComponent<Image>();
        ring.Color = FightStyle.Panel.WithAlpha(0.45f);
        ring.CornerRadius = 110;
        ring.OutlineThickness = 3;
        ring.OutlineColor = FightStyle.PanelOutline.WithAlpha(0.8f);
        ring.RaycastTarget = false;
        var knobObj = new SceneObject("Knob", isUi: true, parent: frame);
        knobObj.Rect.SizeDelta = new Vector2(96, 96);
        var knob = knobObj.AddComponent<Image>();
        knob.Color = FightStyle.Text.WithAlpha(0.85f);
        knob.CornerRadius = 48;
        knob.RaycastTarget = false;
        rig.Joystick = knobObj.AddComponent<VirtualJoystick>();
        rig.Joystick.MovementRange = 90;
        rig.JoystickFrame = frame;
        canvas.Enabled = enabled;
        return rig;
    }

    private static TouchButton MakeButton(SceneObject parent, int no, FrameInput input, string text, Vector2 at, Color colour)
    {
        var o = new SceneObject("Control" + no, isUi: true, parent: parent);
        o.Rect.AnchorMin = o.Rect.AnchorMax = Vector2.Zero;
        o.Rect.SizeDelta = new Vector2(108, 108);
        o.Rect.AnchoredPosition = at;
        var face = o.AddComponent<Image>();
        face.CornerRadius = 54;
        face.OutlineThickness = 3;
        face.OutlineColor = FightStyle.Text.WithAlpha(0.55f);
        var b = o.AddComponent<TouchButton>();
        b.controlNo = no;
        b.Input = input;
        b.Face = face;
        b.FaceColor = colour.WithAlpha(0.82f);
        var labelObj = new SceneObject("Text", isUi: true, parent: o);
        labelObj.Rect.Stretch(6, 6, 6, 6);
        var label = labelObj.AddComponent<Label>();
        label.Text = text;
        label.Font = FontKind.BodyBold;
        label.FontSize = 20;
        label.Color = FightStyle.Text;
        // The key (or pad button) that does the same, on a chip at the button's top edge.
        var chip = new SceneObject("KeyChip", isUi: true, parent: o);
        chip.Rect.AnchorMin = chip.Rect.AnchorMax = new Vector2(0.5f, 1f);
        chip.Rect.SizeDelta = new Vector2(64, 26);
        chip.Rect.AnchoredPosition = new Vector2(0, -2);
        var chipFace = chip.AddComponent<Image>();
        chipFace.Color = FightStyle.Panel.WithAlpha(0.95f);
        chipFace.CornerRadius = 8;
        chipFace.OutlineThickness = 1.5f;
        chipFace.OutlineColor = FightStyle.Text.WithAlpha(0.7f);
        chipFace.RaycastTarget = false;
        var chipText = new SceneObject("KeyText", isUi: true, parent: chip);
        chipText.Rect.Stretch(2, 2, 2, 2);
        var keyLabel = chipText.AddComponent<Label>();
        keyLabel.Font = FontKind.BodyBold;
        keyLabel.FontSize = 15;
        keyLabel.Color = FightStyle.Text;
        keyLabel.Alignment = TextAnchor.MiddleCenter;
        keyLabel.Wrap = false;
        b.KeyLabel = keyLabel;
        b.RefreshLook();
        return b;
    }

    // Thumbs or keys: the buttons leave the screen while the player fights with keys or a pad, and
    // come back at the first touch (the mouse counts as a finger). They work either way.
    private const float TouchAlpha = 0.6f, KeysAlpha = 0f, FadePerSecond = 3f;
    private float _targetAlpha = TouchAlpha;
    private bool _padLast;
    private KeyboardLayout? _keys;
    private PadLayout? _pad;

    /// <summary>Whether the player is on keys or a pad (the buttons are out of the way).</summary>
    public bool KeysInUse => _targetAlpha == KeysAlpha;

    /// <summary>Labels each button with its key and pad button from these layouts.</summary>
    public void ShowKeys(KeyboardLayout keys, PadLayout pad)
    {
        _keys = keys;
        _pad = pad;
        RelabelKeys();
    }

    private void RelabelKeys()
    {
        foreach (var b in buttons)
        {
            if (b.KeyLabel == null) continue;
            var text = _padLast
                ? _pad?.ButtonsFor(b.Input).Select(KeyNames.Of).FirstOrDefault()
                : _keys?.KeysFor(b.Input).Select(KeyNames.Of).FirstOrDefault();
            b.KeyLabel.Text = text ?? "";
            b.KeyLabel.Object.Parent!.SetActive(!string.IsNullOrEmpty(text));
        }
    }

    protected override void LateUpdate()
    {
        foreach (var b in buttons) b.RefreshLook();
        var input = EngineHost.Current.Input;
        var pad = AnyPadPressed(input);
        if (pad != _padLast && (pad || input.AnyKeyPressed))
        {
            _padLast = pad;
            RelabelKeys();
        }
        if (AnyTouchBegan(input)) _targetAlpha = TouchAlpha;
        else if (input.AnyKeyPressed || pad) _targetAlpha = KeysAlpha;
        var group = GetComponent<UiGroup>();
        if (group == null || group.Alpha == _targetAlpha) return;
        var step = EngineHost.Current.Clock.UnscaledDeltaTime * FadePerSecond;
        group.Alpha = group.Alpha < _targetAlpha ? MathF.Min(_targetAlpha, group.Alpha + step) : MathF.Max(_targetAlpha, group.Alpha - step);
    }

    private static bool AnyTouchBegan(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    private static bool AnyPadPressed(InputState input)
    {
        foreach (var pad in input.Pads)
        {
            if (!pad.Connected) continue;
            for (var b = PadButton.South; b <= PadButton.RightStick; b++)
                if (pad.WasPressed(b)) return true;
        }
        return false;
    }

    /// <summary>What the controls hold this frame: buttons plus joystick directions.</summary>
    public FrameInput Read()
    {
        if (!IsActiveAndEnabled || GetComponent<Canvas>() is not { IsActiveAndEnabled: true }) return FrameInput.None;
        var held = FrameInput.None;
        foreach (var b in buttons)
            if (b.IsHeld) held |= b.Input;
        held |= FromAxes(VirtualAxes.Get(HorizontalAxisName), VirtualAxes.Get(VerticalAxisName));
        return held;
    }

    /// <summary>Joystick axes as directions: a light push walks, a firm one up or down jumps or crouches.</summary>
    public static FrameInput FromAxes(float x, float y)
    {
        var f = FrameInput.None;
        if (x > 0.35f) f |= FrameInput.Right;
        else if (x < -0.35f) f |= FrameInput.Left;
        if (y > 0.55f) f |= FrameInput.Up;
        else if (y < -0.55f) f |= FrameInput.Down;
        return f;
    }
}
