using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>The battle starts when "FIGHT!" is called: not a clock tick or a hit before, and the round intro is seen.</summary>
[Collection("Engine")]
public sealed class BattleStartTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)] // the frame after the arena is built can be that long
    public void The_clock_stands_still_and_nobody_is_hit_until_FIGHT(float firstFrame)
    {
        using var b = new BattleScene();
        b.Menu.DeTweenMenu();
        b.StepFor(1f);
        b.Menu.OnFight();
        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning, 8f), "the battle did not start");
        var runner = b.Engine.Session!.Runner;
        // Both sides walk in and mash from the very first frame.
        FrameInput Mash(BattleState s) => (s.Frame % 2 == 0 ? FrameInput.LightPunch : FrameInput.HeavyKick) | FrameInput.Right;
        runner.SetInput(0, new ScriptedInput(Mash));
        runner.SetInput(1, new ScriptedInput(s => Mash(s) ^ FrameInput.Right | FrameInput.Left));
        var full = runner.Sim.Config.RoundFrames;
        var hits = 0;
        runner.Stepped += sim => { foreach (var e in sim.Events) if (e.Kind == BattleEventKind.Hit) hits++; };

        var introSeen = false;
        b.Scene.Host.Headless.Step(firstFrame);
        for (var frame = 0; b.Engine.Hud.Banner.Text != "FIGHT!"; frame++)
        {
            Assert.True(frame < 600, "FIGHT! was never called");
            var s = runner.Sim.State;
            Assert.Equal(BattlePhase.Intro, s.Phase);
            Assert.Equal(full, s.TimerFrames);
            Assert.Equal(0, hits);
            Assert.Equal(s.P1.MaxHealth, s.P1.Health);
            Assert.Equal(s.P2.MaxHealth, s.P2.Health);
            if (b.Engine.Hud.Banner.Showing && b.Engine.Hud.Banner.Text == "ROUND 1" && b.Engine.Fade.OverlayColor.A < 0.05f)
                introSeen = true;
            b.Scene.Step();
        }

        Assert.True(introSeen, "the round intro was hidden under the fade");
        Assert.Equal(BattlePhase.Fight, runner.Sim.State.Phase);
        b.StepFor(1.5f);
        Assert.True(runner.Sim.State.TimerFrames < full, "the clock did not start with FIGHT!");
    }
}
