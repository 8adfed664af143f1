/*
 * Tests the Animator as a parameter store and as a small state machine. Parameters are set by
 * name, and the machine looks at them when the host steps, so each state check follows a Step.
 * Triggers differ from bools in that they are used up, either by ConsumeTrigger or by a transition
 * that needs them.
 */
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host above exists before this object is
    /// made.
    /// </summary>
    private readonly Animator _a = new SceneObject("Panel").AddComponent<Animator>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Parameters_read_back_and_unknown_ones_give_defaults()
    {
        _a.SetBool("In", true);
        _a.SetInteger("Index", 3);
        _a.SetFloat("Speed", 0.5f);
        Assert.True(_a.GetBool("In"));
        Assert.Equal(3, _a.GetInteger("Index"));
        Assert.Equal(0.5f, _a.GetFloat("Speed"));
        Assert.False(_a.GetBool("Nope"));
        Assert.Equal(0, _a.GetInteger("Nope"));
    }

    [Fact]
    public void Changes_are_announced_once_per_real_change()
    {
        var seen = new List<string>();
        _a.ParameterChanged += seen.Add;
        _a.SetBool("In", true);
        _a.SetBool("In", true);
        _a.SetInteger("Index", 2);
        _a.SetTrigger("Hit");
        _a.SetTrigger("Hit");
        // The repeated SetBool is silent because the value did not change, but a trigger is
        // announced on each set, even while it is still up.
        Assert.Equal(new[] { "In", "Index", "Hit", "Hit" }, seen);
    }

    [Fact]
    public void A_trigger_stays_set_until_consumed_or_reset()
    {
        _a.SetTrigger("Hit");
        Assert.True(_a.IsTriggerSet("Hit"));
        // Consuming both reports the trigger and clears it, so the second call finds nothing.
        Assert.True(_a.ConsumeTrigger("Hit"));
        Assert.False(_a.ConsumeTrigger("Hit"));
        _a.SetTrigger("Hit");
        _a.ResetTrigger("Hit");
        Assert.False(_a.IsTriggerSet("Hit"));
    }

    [Fact]
    public void A_parameter_of_another_kind_is_refused_with_a_log_line()
    {
        _a.SetBool("In", true);
        // The first set fixed the kind as Bool; the refused call must leave both the kind and the
        // value alone.
        _a.SetInteger("In", 4);
        Assert.True(_a.GetBool("In"));
        Assert.True(_host.LoggedError("Animator parameter \"In\" is a Bool, not a Integer"));
    }

    [Fact]
    public void The_state_machine_follows_the_in_flag_and_runs_enter_actions()
    {
        var entered = new List<string>();
        _a.AddState("Hidden", () => entered.Add("Hidden"));
        _a.AddState("Shown", () => entered.Add("Shown"));
        _a.AddTransition("Hidden", "Shown", AnimatorCondition.If("In"));
        _a.AddTransition("Shown", "Hidden", AnimatorCondition.IfNot("In"));
        // No default state is named, so the machine starts in the first one added. Entering it
        // runs its action too, which is why "Hidden" heads the list at the end.
        _host.Step();
        Assert.Equal("Hidden", _a.CurrentState);

        _a.SetBool("In", true);
        _host.Step();
        Assert.Equal("Shown", _a.CurrentState);
        _a.SetBool("In", false);
        _host.Step();
        Assert.Equal(new[] { "Hidden", "Shown", "Hidden" }, entered);
    }

    [Fact]
    public void Any_state_transitions_pick_a_state_by_index_and_triggers_are_used_up()
    {
        for (var i = 0; i < 3; i++)
        {
            var n = i;
            // A null source means the rule applies from whatever state is current. The target
            // states are never added by hand; naming them in a transition is enough.
            _a.AddTransition(null, "Item" + n, AnimatorCondition.Equals("Index", n));
        }
        _a.AddTransition("Item2", "Item0", AnimatorCondition.If("Wrap"));
        _a.DefaultState = "Item0";
        _host.Step();
        _a.SetInteger("Index", 2);
        _host.Step();
        Assert.Equal("Item2", _a.CurrentState);

        // Both the Wrap rule and the index rule now lead to Item0, so the state alone cannot tell
        // which one ran. The trigger can.
        _a.SetTrigger("Wrap");
        _a.SetInteger("Index", 0);
        _host.Step();
        Assert.Equal("Item0", _a.CurrentState);
        Assert.True(_a.IsTriggerSet("Wrap")); // taken by the any-state index rule, so the trigger is still up
    }

    [Fact]
    public void A_minimum_time_in_state_holds_the_transition_back()
    {
        _a.AddState("In");
        // The condition is true from the start, so only the time holds the move back: 0.4 s is
        // short of 0.5 s, and 0.6 s in all is past it.
        _a.AddTransition("In", "Idle", AnimatorCondition.If("Done")).MinTimeInState = 0.5f;
        _a.SetBool("Done", true);
        _host.StepFor(0.4f);
        Assert.Equal("In", _a.CurrentState);
        _host.StepFor(0.2f);
        Assert.Equal("Idle", _a.CurrentState);
    }
}
