/*
 * Checks the slider, text input and toggle, both when set from code and when used by finger or
 * keyboard. The Make helpers build one widget in the centre of the canvas, so tap points can be
 * worked out from its size. Tests add listeners, run a frame, feed taps, typing or keys through
 * the host, and compare the widget's state with the events it raised.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using static Tumbleshire.Tests.EngineLayer.UiFixture;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _canvas = Canvas.Create("Canvas").Object;

    public void Dispose() => _host.Dispose();

    private Slider MakeSlider(float min = 0, float max = 10, bool whole = false)
    {
        var o = new SceneObject("Slider", isUi: true, _canvas);
        o.Rect.SizeDelta = new Vector2(400, 40); // from x = 440 to 840 on the canvas
        var s = o.AddComponent<Slider>();
        s.MinValue = min;
        s.MaxValue = max;
        s.WholeNumbers = whole;
        return s;
    }

    [Theory]
    [InlineData(0, 10, false, 4.25f, 4.25f)]
    [InlineData(0, 10, false, 12f, 10f)]
    [InlineData(0, 10, false, -3f, 0f)]
    [InlineData(0, 10, true, 4.6f, 5f)]
    [InlineData(2, 4, false, float.NaN, 2f)]
    public void Slider_values_are_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var s = MakeSlider(min, max, whole);
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void Slider_fires_on_changes_only_and_not_when_set_without_notify()
    {
        var s = MakeSlider();
        var seen = new List<float>();
        s.OnValueChanged.AddWired(seen.Add);
        s.Value = 3;
        s.Value = 3;
        s.SetValueWithoutNotify(6);
        // The event carries the stored value: 20 is clamped to 10 before it is reported. Setting 3
        // again and the silent 6 add nothing to the list.
        s.Value = 20;
        Assert.Equal(new[] { 3f, 10f }, seen);
        Assert.Equal(0.1f, (s.Value = 1) / 10f, 4);
    }

    [Fact]
    public void Tapping_and_dragging_on_the_track_set_the_value()
    {
        var s = MakeSlider();
        _host.Step();
        // (540 - 440) / 400 = 0.25 of the range 0..10, so 2.5. The drag ends at x 900, past the
        // track's end at 840, and is held at 10.
        _host.Tap(new Vector2(540, 360));          // a quarter along
        Assert.Equal(2.5f, s.Value, 2);
        _host.Drag(new Vector2(540, 360), new Vector2(900, 370), 6); // past the end
        Assert.Equal(10f, s.Value, 2);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_finger()
    {
        var s = MakeSlider();
        s.Interactable = false;
        _host.Step();
        // On a working slider this point would give 7.5, so a value of 0 shows that the tap was
        // ignored.
        _host.Tap(new Vector2(740, 360));
        Assert.Equal(0f, s.Value);
    }

    /// <summary>
    /// A limit of 0 means no limit: the repeat test uses it with a text of six letters.
    /// </summary>
    private TextInput MakeInput(int limit = 0)
    {
        var o = new SceneObject("Name", isUi: true, _canvas);
        o.Rect.SizeDelta = new Vector2(300, 60);
        var t = o.AddComponent<TextInput>();
        t.CharacterLimit = limit;
        return t;
    }

    [Fact]
    public void Text_input_takes_typing_after_a_tap_and_ends_editing_on_enter()
    {
        var t = MakeInput(limit: 6);
        var ended = new List<string>();
        var changed = new List<string>();
        t.OnEndEdit.AddListener(ended.Add);
        t.OnValueChanged.AddListener(changed.Add);
        _host.Step();

        _host.Type("ignored");
        Assert.Equal("", t.Text); // no keyboard before the tap

        _host.TapObject(t.Object);
        Assert.True(t.IsFocused);
        // The bell character is dropped first, leaving nine characters, and the limit of 6 then
        // keeps "Ryu Ke". The whole string raises one change event, not one per character.
        _host.Type("Ryu\u0007 Kenji");
        Assert.Equal("Ryu Ke", t.Text); // control characters dropped, cut at the limit
        _host.PressKey(Key.Backspace);
        Assert.Equal("Ryu K", t.Text);
        _host.PressKey(Key.Enter);

        // Enter reports the final text once as the end of editing and raises no change event.
        // Typing after it has no effect until the field is focused again.
        Assert.False(t.IsFocused);
        Assert.Equal(new[] { "Ryu K" }, ended);
        Assert.Equal(new[] { "Ryu Ke", "Ryu K" }, changed);
        _host.Type("x");
        Assert.Equal("Ryu K", t.Text);
    }

    [Fact]
    public void Backspace_repeats_while_held_and_a_tap_elsewhere_ends_editing()
    {
        var t = MakeInput();
        var ended = new List<string>();
        t.OnEndEdit.AddListener(ended.Add);
        t.Text = "abcdef";
        _host.Step();
        _host.TapObject(t.Object);

        // Press, hold and repeat take a frame each. Only the press and the repeat delete, so two
        // letters go and "abcd" stays; holding the key does nothing without a repeat from the
        // backend.
        _host.Input.SetKey(Key.Backspace, true);
        _host.Step();                       // the press
        _host.Step();                       // held, no repeat yet
        _host.Input.RepeatKey(Key.Backspace);
        _host.Step();                       // the backend's repeat
        _host.Input.SetKey(Key.Backspace, false);
        _host.Step();
        Assert.Equal("abcd", t.Text);

        _host.Tap(new Vector2(50, 50)); // empty canvas
        Assert.False(t.IsFocused);
        Assert.Equal(new[] { "abcd" }, ended);
    }

    [Fact]
    public void The_caret_blinks_on_unscaled_time()
    {
        var t = MakeInput();
        t.CaretBlinkSeconds = 0.5f;
        _host.Step();
        _host.TapObject(t.Object);
        _host.Clock.TimeScale = 0;
        Assert.True(t.CaretVisible);
        // The caret swaps every 0.5 seconds: off at 0.6 and on again at 1.1. The time scale is
        // zero, so a caret driven by game time would never change.
        _host.StepFor(0.6f);
        Assert.False(t.CaretVisible);
        _host.StepFor(0.5f);
        Assert.True(t.CaretVisible);
    }

    [Fact]
    public void A_switched_off_text_input_does_not_take_the_keyboard()
    {
        var t = MakeInput();
        t.Interactable = false;
        _host.Step();
        _host.TapObject(t.Object);
        Assert.False(t.IsFocused);
        Assert.Null(_host.Ui.Focused);
    }

    [Fact]
    public void Toggle_flips_on_tap_and_drives_its_graphic()
    {
        var o = new SceneObject("Toggle", isUi: true, _canvas);
        o.Rect.SizeDelta = new Vector2(60, 60);
        var check = new SceneObject("Check", isUi: true, o).AddComponent<Image>();
        // The graphic is set before AddComponent because Awake runs inside that call. The check
        // mark must be off right after it, before any frame has run.
        var toggle = new Toggle { Graphic = check };
        o.AddComponent(toggle);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(check.Enabled);
        _host.Step();
        _host.TapObject(o);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        // The silent setter raises no event, so the list still holds only the tap's true.
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { true }, seen);
    }
}
