/*
 * Checks that a locked hand special can't be performed from keyboard, gamepad or touch, and that
 * an open one can from each. FightingBed sets the lock before launching and returns once the fight
 * phase has begun; the test then hooks the runner's Stepped event and MashHandSpecial presses the
 * control. The counting happens inside that handler, so it must be attached before the mashing
 * starts.
 */
using Tumbleshire.Engine.Input;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class MoveLockTests
{
    public enum Device { Keyboard, Gamepad, Touch }

    /// <summary>Presses the hand special on one device for a frame, lets go for a frame, over a few seconds of fighting.</summary>
    private static void MashHandSpecial(FightTestBed bed, Device device)
    {
        var rig = bed.Fight.TouchControls!;
        // Even frames press and odd frames release, giving 60 separate presses in two seconds;
        // holding the control down would be just one.
        for (int i = 0; i < 120; i++)
        {
            var down = i % 2 == 0;
            switch (device)
            {
                case Device.Keyboard: bed.Host.Input.SetKey(Key.O, down); break;
                case Device.Gamepad:
                    bed.Host.Input.SetPad(0, true, "pad", 0, 0, 0, 0, b => down && b == PadButton.LeftBumper);
                    break;
                case Device.Touch: rig.Button(TouchControlsRig.HandSpecialControl)!.SetHeld(0, down); break;
            }
            bed.Host.Step();
        }
    }

    private static FightTestBed FightingBed(bool handOpen)
    {
        var bed = new FightTestBed();
        var rig = TouchControlsRig.Build(enabled: true);
        // Every control is open except the hand special, which follows handOpen, so a failure can
        // only come from that one lock.
        bed.Fight.isControlUnlocked = no => no != TouchControlsRig.HandSpecialControl || handOpen;
        bed.LaunchStory();
        bed.Runner.SetInput(1, ScriptedInput.Passive);
        // Waits for the fight phase, so that the presses fall where moves can start and a count of
        // zero is down to the lock.
        Assert.True(bed.Host.StepUntil(() => bed.Runner.Sim.State.Phase == BattlePhase.Fight, 4f));
        Assert.NotNull(rig);
        return bed;
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Touch)]
    public void LockedHandSpecial_NeverComesOut_WhateverTheDevice(Device device)
    {
        using var bed = FightingBed(handOpen: false);
        var started = 0;
        bed.Runner.Stepped += sim =>
        {
            foreach (var e in sim.Events)
                if (e.Kind == BattleEventKind.MoveStarted && e.Side == 0 && e.Value == (int)MoveKind.SpecialHand) started++;
            // Checks the input as well as the events: the special must already be gone from what
            // the simulation receives, whichever device sent it.
            Assert.Equal(FrameInput.None, sim.LastInput1 & FrameInput.SpecialHand);
        };

        MashHandSpecial(bed, device);

        Assert.Equal(0, started);
        Assert.False(bed.Runner.Sim.State.Projectile1.IsActive);
    }

    [Theory]
    [InlineData(Device.Keyboard)]
    [InlineData(Device.Gamepad)]
    [InlineData(Device.Touch)]
    public void OpenHandSpecial_ComesOut_FromEveryDevice(Device device)
    {
        using var bed = FightingBed(handOpen: true);
        var started = 0;
        bed.Runner.Stepped += sim =>
        {
            foreach (var e in sim.Events)
                if (e.Kind == BattleEventKind.MoveStarted && e.Side == 0 && e.Value == (int)MoveKind.SpecialHand) started++;
        };

        MashHandSpecial(bed, device);

        // Only asks for one start, because a press made during a running move need not begin
        // another.
        Assert.True(started > 0);
    }

    [Fact]
    public void DisabledTouchButton_HoldsNothing()
    {
        using var host = new Tumbleshire.Engine.Core.HeadlessHost();
        var rig = TouchControlsRig.Build(enabled: true);
        var button = rig.Button(TouchControlsRig.FootSpecialControl)!;
        // Disabled before the press, so the button must refuse the hold itself and the rig's
        // combined input must lack the foot special.
        button.Enabled = false;
        button.SetHeld(0, true);
        Assert.False(button.IsHeld);
        Assert.Equal(FrameInput.None, rig.Read() & FrameInput.SpecialFoot);
    }
}
