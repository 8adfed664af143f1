/*
 * Checks when the engine calls a component's life-cycle methods and in what order. Probes added to
 * scene objects write each call to the shared _log as "name:call", and the HeadlessHost moves time
 * on when a test steps it. Tests often clear the log after a first step, so that waking and
 * starting do not mix with the calls under test.
 */
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_component_wakes_and_enables_at_once_and_starts_before_its_first_update()
    {
        var o = new SceneObject("A");
        o.AddProbe(_log);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, _log);

        // A step of exactly one sixtieth of a second holds one fixed step, so each kind of update
        // shows up once. Start comes with the first step, not when the component is added.
        _host.Step(1f / 60f);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, _log);

        _log.Clear();
        _host.Step(1f / 60f);
        Assert.Equal(new[] { "p:FixedUpdate", "p:Update", "p:LateUpdate" }, _log);
    }

    /// <summary>
    /// The number is the frame time divided by a sixtieth of a second, with the remainder dropped:
    /// 2.5 steps' worth gives 2, and half a step gives none. A quarter of a second would be 15
    /// steps but is cut to 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f / 60f, 0)]
    [InlineData(1f / 60f, 1)]
    [InlineData(2.5f / 60f, 2)]
    [InlineData(0.25f, 5)] // at most five catch-up steps per frame
    public void Fixed_steps_follow_game_time(float frame, int expected)
    {
        new SceneObject("A").AddProbe(_log);
        _host.Step(frame);
        Assert.Equal(expected, _log.Count(e => e == "p:FixedUpdate"));
    }

    [Fact]
    public void A_disabled_component_wakes_but_gets_no_other_calls_until_enabled()
    {
        var p = new SceneObject("A").AddProbe(_log, enabled: false);
        _host.StepFrames(3);
        // Awake belongs to being added to an active object, not to being enabled, so it appears
        // even though three frames bring nothing else.
        Assert.Equal(new[] { "p:Awake" }, _log);

        p.Enabled = true;
        _host.Step();
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, _log);
    }

    [Fact]
    public void Switching_a_component_off_and_on_calls_disable_and_enable_but_starts_only_once()
    {
        var p = new SceneObject("A").AddProbe(_log);
        _host.Step();
        _log.Clear();
        p.Enabled = false;
        _host.Step();
        p.Enabled = true;
        _host.Step();
        // The frame stepped while the probe was off leaves no trace between OnDisable and
        // OnEnable, and there is no second Start after it.
        Assert.Equal(new[] { "p:OnDisable", "p:OnEnable", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, _log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_stops_their_calls()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent: parent);
        child.AddProbe(_log, "child");
        _host.Step();
        _log.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the parent does not touch the child's own flag. That is how the child can
        // come back by itself when the parent is switched on again.
        Assert.True(child.ActiveSelf);
        _host.StepFrames(2);
        Assert.Equal(new[] { "child:OnDisable" }, _log);

        parent.SetActive(true);
        // No frame is stepped before this check, so the children are enabled within SetActive
        // itself.
        Assert.Equal(new[] { "child:OnDisable", "child:OnEnable" }, _log);
    }

    [Fact]
    public void A_component_on_an_inactive_object_sleeps_until_the_object_is_switched_on()
    {
        var o = new SceneObject("A");
        o.SetActive(false);
        o.AddProbe(_log);
        _host.Step();
        // Unlike a disabled component on an active object, one on an inactive object does not even
        // wake; Awake waits until SetActive(true).
        Assert.Empty(_log);

        o.SetActive(true);
        _host.Step();
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, _log);
    }

    [Fact]
    public void Destroying_an_object_at_the_end_of_the_frame_disables_then_destroys_children_first()
    {
        var parent = new SceneObject("Parent");
        parent.AddProbe(_log, "parent");
        new SceneObject("Child", parent: parent).AddProbe(_log, "child");
        _host.Step();
        _log.Clear();

        // Destroy only marks the object. The next step still runs all its updates and takes the
        // tree down afterwards, the child before its parent, so a parent's OnDestroy comes once
        // its children are gone.
        SceneObject.Destroy(parent);
        Assert.False(parent.IsDestroyed); // not before the frame ends
        _host.Step();
        Assert.True(parent.IsDestroyed);
        // Each phase goes through all the components before the next phase begins, with the parent
        // ahead of the child, while the teardown runs the other way round.
        Assert.Equal(new[] { "parent:FixedUpdate", "child:FixedUpdate", "parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate",
            "child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy" }, _log);
        Assert.Null(_host.FindByName("Child"));

        _log.Clear();
        _host.Step();
        Assert.Empty(_log);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_others_of_its_object()
    {
        var o = new SceneObject("A");
        var a = o.AddProbe(_log, "a");
        o.AddProbe(_log, "b");
        _host.Step();
        _log.Clear();
        SceneObject.Destroy(a);
        _host.Step();
        // Clears away the frame in which the component was still being taken down, so that only a
        // frame after its end is compared.
        _log.Clear();
        _host.Step();
        Assert.Equal(new[] { "b:FixedUpdate", "b:Update", "b:LateUpdate" }, _log);
        Assert.Single(o.Components);
    }

    [Fact]
    public void Focus_changes_reach_live_components_only_and_once_per_change()
    {
        // One probe is live, one is disabled and one sits on an object switched off after waking.
        // Only the first may hear of focus.
        new SceneObject("A").AddProbe(_log, "on");
        new SceneObject("B").AddProbe(_log, "off", enabled: false);
        var hidden = new SceneObject("C");
        hidden.AddProbe(_log, "hidden");
        hidden.SetActive(false);
        _host.Step();
        _log.Clear();

        _host.SetFocus(false);
        // Repeats the value already set, so it must add nothing to the log.
        _host.SetFocus(false);
        _host.SetFocus(true);
        Assert.Equal(new[] { "on:FocusFalse", "on:FocusTrue" }, _log);
    }

    [Fact]
    public void A_fault_in_one_update_is_logged_and_the_others_still_run()
    {
        // The faulty object is created first, so an exception that ended the update loop would
        // keep the good probe from its turn.
        new SceneObject("Bad").AddComponent<Thrower>();
        new SceneObject("Good").AddProbe(_log);
        _host.Step();
        Assert.Contains("p:Update", _log);
        // The logged text names the component type, the method and the object, which is enough to
        // find the culprit in a scene.
        Assert.True(_host.LoggedError("Thrower.Update on \"Bad\""));
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
