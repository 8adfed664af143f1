/*
 * Works the controls page as a player would: open a tab, tap a box, press a key or pad button,
 * then read the result. A change must reach three places, the live bindings in the fight engine,
 * the text on the page and the stored prefs, and a refused press must leave them as they were. The
 * later tests cover the way back from storage: reloading the scene, and loading a text with
 * entries that can't be read.
 */
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Settings;
using Facade = Tumbleshire.Fight.Engine.FightEngine;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The controls page: keys and pad buttons changed by a press, clashes refused, reset, kept.</summary>
[Collection("Engine")]
public sealed class ControlsRemapTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ControlsPage Page => _scene.Host.Headless.Find<ControlsPage>(includeInactive: true)!;

    private ControlBindings Bindings => Facade.instance!.Bindings;

    /// <summary>
    /// The position in Actions is also the number in the "KeyBox" and "PadBox" object names and the
    /// index into keyTexts. An action that isn't in the list gives -1, so no box would be found.
    /// </summary>
    private static int Row(FrameInput action) => Array.IndexOf(ControlsPage.Actions, action);

    /// <summary>
    /// The tests use tab 0 for the single player keys, tab 1 for the left versus player and tab 2
    /// for the other versus player, including the second pad.
    /// </summary>
    private void OpenOnTab(int tab)
    {
        _scene.Menu.TweenSettings();
        _scene.StepFor(1f);
        _scene.TapAndSettle(_scene.Host.Headless.FindByName("ControlsButton"));
        Assert.True(Page.IsOpen);
        _scene.TapAndSettle(_scene.Host.Headless.FindByName("Tab" + tab));
        Assert.Equal(tab, Page.Tab);
    }

    private void PressInto(FrameInput action, Key key)
    {
        _scene.Tap(_scene.Host.Headless.FindByName("KeyBox" + Row(action)));
        // The box must show the listening text before the key is sent, or the press would go to
        // the page as ordinary input and not as a new binding.
        Assert.Equal(ControlsPage.Listening, Page.keyTexts[Row(action)].Text);
        _scene.Host.Headless.PressKey(key);
    }

    [Fact]
    public void A_pressed_key_takes_the_action_shows_on_the_page_and_is_kept()
    {
        OpenOnTab(0);
        PressInto(FrameInput.HeavyPunch, Key.M);

        Assert.Equal(new[] { Key.M }, Bindings.Single.KeysFor(FrameInput.HeavyPunch));
        Assert.Equal("M", Page.keyTexts[Row(FrameInput.HeavyPunch)].Text);
        // Each action is stored as its name, a colon, the key and a semicolon, under a pref that
        // belongs to this one set of keys.
        Assert.Contains("HeavyPunch:M;", _scene.Host.Engine.Prefs.GetString("Keyssingle", ""));
    }

    [Fact]
    public void Escape_stops_waiting_for_a_key_then_closes_the_page_and_never_opens_the_exit_prompt()
    {
        OpenOnTab(0);
        _scene.Tap(_scene.Host.Headless.FindByName("KeyBox" + Row(FrameInput.HeavyPunch)));
        Assert.True(Page.IsListening);

        // The back key peels off one layer at a time: the first press ends the wait and leaves the
        // page open, the second closes the page. Neither may fall through to the menu's exit
        // prompt.
        _scene.PressBackKey();
        Assert.False(Page.IsListening);
        Assert.True(Page.IsOpen);

        _scene.PressBackKey();
        _scene.StepFor(0.6f);
        Assert.False(Page.IsOpen);
        Assert.False(_scene.Menu.Exit.IsExitShowing);
    }

    /// <summary>
    /// The rows cover three kinds of refusal: a key used by another action on the same tab, a key
    /// kept for the game, and a key held by the other versus player, tried from both sides.
    /// </summary>
    [Theory]
    [InlineData(0, FrameInput.HeavyPunch, Key.J, "J is already PUNCH")]
    [InlineData(0, FrameInput.Block, Key.F11, "F11 is kept for the game")] // Escape cancels the wait instead (see the Escape test)
    [InlineData(1, FrameInput.LightPunch, Key.Left, "LEFT is the other player's WALK LEFT")]
    [InlineData(2, FrameInput.Block, Key.F, "F is the other player's PUNCH")]
    public void A_key_that_already_has_a_job_is_refused_and_nothing_changes(int tab, FrameInput action, Key key, string reason)
    {
        OpenOnTab(tab);
        // Copied into an array, so the expected value can't change along with the live list if the
        // key is wrongly accepted.
        var before = Page.Keys!.KeysFor(action).ToArray();

        PressInto(action, key);

        Assert.Equal(before, Page.Keys!.KeysFor(action));
        Assert.StartsWith(reason, Page.status!.Text);
        Assert.Equal(KeyNames.Join(before), Page.keyTexts[Row(action)].Text);
        Assert.False(Page.IsListening);
    }

    [Fact]
    public void A_pad_button_is_taken_from_the_pad_and_start_is_refused()
    {
        OpenOnTab(2);
        var host = _scene.Host.Headless;
        // One frame with the button down and one with nothing held, because a press is only seen
        // when a frame runs. The release leaves the pad idle before the next tap and press.
        void PressPad(PadButton b)
        {
            host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, x => x == b);
            host.Step();
            host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, _ => false);
            host.Step();
        }
        _scene.Tap(host.FindByName("PadBox" + Row(FrameInput.Block)));
        PressPad(PadButton.Start);
        Assert.Equal(new[] { PadButton.LeftTrigger, PadButton.RightTrigger }, Bindings.Pad2.ButtonsFor(FrameInput.Block));
        Assert.StartsWith("START is kept", Page.status!.Text);

        // The refused Start has used up the first wait, so the box is tapped again before a
        // permitted button is tried.
        _scene.Tap(host.FindByName("PadBox" + Row(FrameInput.Block)));
        PressPad(PadButton.LeftStick);
        Assert.Equal(new[] { PadButton.LeftStick }, Bindings.Pad2.ButtonsFor(FrameInput.Block));
        // Both pads start with the same two triggers for block. The first pad keeping them shows
        // that the tab changes only its own pad.
        Assert.Equal(new[] { PadButton.LeftTrigger, PadButton.RightTrigger }, Bindings.Pad1.ButtonsFor(FrameInput.Block));
    }

    [Fact]
    public void Reset_puts_the_tab_back_to_the_standard_controls()
    {
        OpenOnTab(0);
        PressInto(FrameInput.LightPunch, Key.M);
        Assert.Equal(new[] { Key.M }, Bindings.Single.KeysFor(FrameInput.LightPunch));

        _scene.TapAndSettle(_scene.Host.Headless.FindByName("ResetButton"));

        Assert.Equal(new[] { Key.J }, Bindings.Single.KeysFor(FrameInput.LightPunch));
        Assert.Equal("J", Page.keyTexts[Row(FrameInput.LightPunch)].Text);
        // The standard key has to be written to storage too. Otherwise the old M would come back
        // at the next load.
        Assert.Contains("LightPunch:J;", _scene.Host.Engine.Prefs.GetString("Keyssingle", ""));
    }

    [Fact]
    public void Changed_controls_are_there_after_a_restart()
    {
        OpenOnTab(1);
        PressInto(FrameInput.HeavyKick, Key.N);

        // A new start: the fight engine begins with the standard controls and the scene loads the player's.
        Facade.instance!.Bindings = new ControlBindings();
        _scene.Host.Engine.Scenes.LoadNow(TrainingRoomScene.Name);
        _scene.StepFor(1f);

        Assert.Equal(new[] { Key.N }, Facade.instance!.Bindings.VersusLeft.KeysFor(FrameInput.HeavyKick));
        // Tab 1 changed only the left versus keys, so the single player set must come back from
        // the reload with its standard J.
        Assert.Equal(new[] { Key.J }, Facade.instance!.Bindings.Single.KeysFor(FrameInput.LightPunch));
    }

    [Fact]
    public void A_stored_binding_that_cannot_be_read_keeps_the_default()
    {
        var prefs = _scene.Host.Engine.Prefs;
        // Of the four entries only HeavyPunch is good: the others have an unknown key name, an
        // unknown action and a bare number. The number matters because enum parsing in .NET
        // accepts digits as a value, and the loader must not take 7 for a key.
        prefs.SetString("Keyssingle", "LightPunch:Banana;HeavyPunch:M;Nonsense:J;Block:7");
        var bindings = new ControlBindings();

        ControlBindingsStore.Load(bindings);

        Assert.Equal(new[] { Key.J }, bindings.Single.KeysFor(FrameInput.LightPunch));
        // A bad entry before it does not stop the loader, so the good one that follows still takes
        // effect.
        Assert.Equal(new[] { Key.M }, bindings.Single.KeysFor(FrameInput.HeavyPunch));
        Assert.Equal(new[] { Key.L }, bindings.Single.KeysFor(FrameInput.Block));
        Assert.True(_scene.Host.Headless.LoggedError("Unreadable control binding"));
    }
}
