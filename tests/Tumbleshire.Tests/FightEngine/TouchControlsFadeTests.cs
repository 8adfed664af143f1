/*
 * Checks that the on-screen fight buttons follow the input device in use, on an engine run without
 * a window. A key press fades the button group to nothing and a tap brings it back; the key labels
 * switch between keyboard and pad names. The headless host comes before the rig, and frames must
 * be stepped before alpha or labels are read.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class TouchControlsFadeTests
{
    [Fact]
    public void Buttons_leave_the_screen_for_keys_and_come_back_at_a_touch()
    {
        using var host = new HeadlessHost();
        var rig = TouchControlsRig.Build(enabled: true);
        var group = rig.Object.GetComponent<UiGroup>()!;
        host.Step();
        Assert.Equal(0.6f, group.Alpha, 3);

        host.PressKey(Key.J);
        host.StepFor(1f);
        Assert.Equal(0f, group.Alpha, 3);
        Assert.True(rig.KeysInUse);

        host.Tap(new Vector2(900, 100)); // anywhere: the mouse counts as a finger
        host.StepFor(1f);
        Assert.Equal(0.6f, group.Alpha, 3);
    }

    [Fact]
    public void Buttons_name_their_key_and_switch_to_pad_buttons_when_a_pad_is_used()
    {
        using var host = new HeadlessHost();
        var rig = TouchControlsRig.Build(enabled: true);
        var keys = KeyboardLayout.SinglePlayer;
        // Moving heavy punch to M proves that the label is read from the layout handed to ShowKeys
        // and is not a fixed text.
        keys.SetKeys(FrameInput.HeavyPunch, Key.M);
        rig.ShowKeys(keys, PadLayout.Default("pad1"));
        host.Step();
        string Chip(int control) => rig.Button(control)!.KeyLabel!.Text;

        Assert.Equal("J", Chip(TouchControlsRig.PunchControl));
        Assert.Equal("M", Chip(TouchControlsRig.HeavyPunchControl));
        Assert.Equal("O", Chip(TouchControlsRig.HandSpecialControl));

        host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, b => b == PadButton.South);
        host.Step();
        Assert.Equal("X", Chip(TouchControlsRig.PunchControl));
        Assert.Equal("LB", Chip(TouchControlsRig.HandSpecialControl));

        // South is let go before the key goes down, so a held pad button can't compete with the
        // keyboard.
        host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, _ => false);
        host.PressKey(Key.J);
        Assert.Equal("J", Chip(TouchControlsRig.PunchControl));
    }
}
