using System.Globalization;
using System.Numerics;
using System.Text;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Engine.UI;

/// <summary>
/// A one-line text field. A tap gives it the keyboard; typed text is appended (up to the character
/// limit), Backspace removes the last character (and repeats while held), Enter or a tap elsewhere
/// ends editing and raises <see cref="OnEndEdit"/> with the text. The caret blinks on unscaled time,
/// so it also blinks on a paused screen.
/// </summary>
public sealed class TextInput : UiElement, IPointerHandler, IFocusable, INavigable
{
    private string _text = "";
    private double _blinkFrom;

    public TextInput() { Color = new Color(0.12f, 0.14f, 0.2f); }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Most characters the field holds; 0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Placeholder { get; set; } = "";
    public FontKind Font { get; set; } = FontKind.Body;
    public float FontSize { get; set; } = 28;
    public Color TextColor { get; set; } = Color.White;
    public Color PlaceholderColor { get; set; } = new(1, 1, 1, 0.45f);
    public Color CaretColor { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(1, 1, 1, 0.25f);
    public Color FocusedOutlineColor { get; set; } = new(1f, 0.6f, 0.2f);
    public float OutlineThickness { get; set; } = 2f;
    public float CornerRadius { get; set; } = 10f;
    public float Padding { get; set; } = 14f;

    /// <summary>Seconds the caret is shown, then hidden, in turn.</summary>
    public float CaretBlinkSeconds { get; set; } = 0.53f;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && UiSystem.IsInteractable(Object);

    bool IFocusable.CanFocus => IsInteractableNow;

    bool INavigable.CanNavigate => IsInteractableNow;

    /// <summary>Enter, Space or pad A on the field starts typing in it.</summary>
    void INavigable.Activate() => ActivateInputField();

    /// <summary>Gives the field the keyboard, as a tap would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractableNow) EngineHost.Current.Ui.SetFocus(this);
    }

    /// <summary>Ends editing (raising <see cref="OnEndEdit"/>) if the field has the keyboard.</summary>
    public void DeactivateInputField()
    {
        var ui = EngineHost.Current.Ui;
        if (ReferenceEquals(ui.Focused, this)) ui.SetFocus(null);
    }

    /// <summary>Whether the caret shows this frame.</summary>
    public bool CaretVisible
    {
        get
        {
            if (!IsFocused) return false;
            var period = Math.Max(0.05, CaretBlinkSeconds);
            var t = EngineHost.Current.Clock.UnscaledTime - _blinkFrom;
            return t % (2 * period) < period;
        }
    }

    public void OnFocusChanged(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        RestartBlink();
        if (!focused) OnEndEdit.Invoke(_text);
    }

    public void OnKeyboard(InputState input)
    {
        if (!IsInteractableNow) { DeactivateInputField(); return; }
        var typed = input.TypedText;
        if (typed.Length > 0) Append(typed);
        if (input.WasPressedOrRepeated(Key.Backspace) && _text.Length > 0)
        {
            var info = StringInfo.GetNextTextElementLength(_text, LastElementStart(_text));
            SetText(_text[..^info], notify: true);
            RestartBlink();
        }
        if (input.WasPressed(Key.Enter)) DeactivateInputField();
    }

    protected override void OnDisable() => DeactivateInputField();

    private void Append(string typed)
    {
        var sb = new StringBuilder(_text);
        foreach (var ch in typed)
            if (!char.IsControl(ch)) sb.Append(ch);
        SetText(sb.ToString(), notify: true);
        RestartBlink();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        value = value.Replace("\r", "").Replace("\n", "");
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--; // never keep half a character
            value = value[..cut];
        }
        if (value == _text) return;
        _text = value;
        if (notify) OnValueChanged.Invoke(_text);
    }

    private static int LastElementStart(string s)
    {
        var starts = StringInfo.ParseCombiningCharacters(s);
        return starts.Length == 0 ? 0 : starts[^1];
    }

    private void RestartBlink() => _blinkFrom = EngineHost.Current.Clock.UnscaledTime;

    public override void Draw(in UiDrawContext ctx)
    {
        var r = ctx.Renderer;
        var rect = ctx.Rect;
        var a = ctx.Alpha;
        if (Color.A > 0) r.FillRoundedRect(rect, CornerRadius, Color.MultiplyAlpha(a));
        var outline = IsFocused ? FocusedOutlineColor : OutlineColor;
        if (OutlineThickness > 0 && outline.A > 0) r.StrokeRoundedRect(rect, CornerRadius, OutlineThickness, outline.MultiplyAlpha(a));

        var inner = rect.Inset(Padding);
        var showPlaceholder = _text.Length == 0;
        var text = showPlaceholder ? Placeholder : _text;
        var size = r.MeasureText(text, Font, FontSize);
        // Long text keeps its end (where the caret is) in view.
        var x = size.X > inner.Width ? inner.Right - size.X : inner.X;
        var y = rect.Center.Y - FontSize / 2;
        r.PushClip(Object.Rect.CanvasBounds.Inset(Padding / 2));
        if (text.Length > 0)
            r.DrawText(text, new Vector2(x, y), Font, FontSize, (showPlaceholder ? PlaceholderColor : TextColor).MultiplyAlpha(a));
        if (CaretVisible)
        {
            var cx = showPlaceholder ? inner.X : x + size.X + 1;
            r.FillRect(new RectF(cx, y, 2, FontSize), CaretColor.MultiplyAlpha(a));
        }
        r.PopClip();
    }
}
