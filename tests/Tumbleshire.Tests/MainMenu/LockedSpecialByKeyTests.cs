/*
 * Presses special moves on keys and a pad during a real battle and checks whether the unlock
 * pop-up opens. The constructor brings each case to the Fight phase, with both specials still
 * locked. From there a locked special must log its check, set the menu's video type, show the
 * pop-up and stop the clock, while an unlocked one leaves the clock running. The last test rebinds
 * a key and starts a second battle to try it.
 */
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>A locked special pressed on keys or a pad opens the same pop-up as a tap on its padlock.</summary>
[Collection("Engine")]
public sealed class LockedSpecialByKeyTests : IDisposable
{
    private readonly BattleScene _b = new();

    public LockedSpecialByKeyTests()
    {
        _b.LaunchToBattle();
        Assert.True(_b.StepUntil(() => _b.Engine.Session!.Runner.Sim.State.Phase == BattlePhase.Fight, 5f));
    }

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// A null button selects the keyboard path; the pad row passes Key.None, which is not used.
    /// </summary>
    [Theory]
    [InlineData(Key.O, null, 1, "Checking hand lock")]
    [InlineData(Key.P, null, 2, "Checking foot lock")]
    [InlineData(Key.None, PadButton.LeftBumper, 1, "Checking hand lock")]
    public void A_locked_special_pressed_opens_the_pop_up_and_freezes_the_battle(Key key, PadButton? button, int videoType, string line)
    {
        var host = _b.Scene.Host.Headless;
        if (button is { } b)
        {
            // The callback answers for each button whether it is down: one frame held, then one
            // frame released.
            host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, x => x == b);
            host.Step();
            host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, _ => false);
            host.Step();
        }
        else host.PressKey(key);

        Assert.Contains(new LogEntry(LogLevel.Plain, line), _b.Logged);
        Assert.Equal(videoType, _b.Menu.videoType);
        Assert.True(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);
        Assert.Equal(0f, _b.Scene.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void An_open_special_pressed_is_simply_used()
    {
        // Unlocked in the middle of the battle; the short step gives the running game time to
        // notice before the key is pressed.
        GameData.SetControlUnlockTo("true", TouchControlsRig.HandSpecialControl);
        _b.StepFor(0.1f);

        _b.Scene.Host.Headless.PressKey(Key.O);

        Assert.False(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);
        Assert.Equal(1f, _b.Scene.Host.Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_remapped_special_key_opens_the_pop_up_and_the_old_key_does_nothing()
    {
        var bindings = _b.Engine.Bindings;
        Assert.True(bindings.TryBindKey(bindings.Single, FrameInput.SpecialHand, Key.N, out _));
        _b.Engine.EndGame();
        _b.Menu.OnFight();
        // Session may be null between the two battles, hence the null-conditional check.
        Assert.True(_b.StepUntil(() => _b.Engine.Session?.Runner.Sim.State.Phase == BattlePhase.Fight, 12f));

        // The old key goes first: once N has opened the pop-up, a press of O could no longer show
        // that it does nothing.
        _b.Scene.Host.Headless.PressKey(Key.O);
        Assert.False(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);

        _b.Scene.Host.Headless.PressKey(Key.N);
        Assert.True(_b.Menu.specialPowerPopUp!.ActiveInHierarchy);
    }
}
