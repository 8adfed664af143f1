using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;

namespace Tumbleshire.Tests.FightEngine;

[Collection("Engine")]
public class TouchControlsFadeTests
{
    [Fact]
    public void Buttons_step_back_for_keys_and_come_up_again_at_a_touch()
    {
        using var host = new HeadlessHost();
        var rig = TouchControlsRig.Build(enabled: true);
        var group = rig.Object.GetComponent<UiGroup>()!;
        host.Step();
        Assert.Equal(0.6f, group.Alpha, 3);

        host.PressKey(Key.J);
        host.StepFor(1f);
        Assert.Equal(0.14f, group.Alpha, 3);

        host.Tap(new Vector2(900, 100)); // anywhere: the mouse counts as a finger
        host.StepFor(1f);
        Assert.Equal(0.6f, group.Alpha, 3);
    }
}
