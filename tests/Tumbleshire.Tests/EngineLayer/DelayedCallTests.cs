/*
 * Tests calls that a component books for later, by method name or as a delegate, and how they
 * follow the game clock. The Probe writes its calls into _log, the delegates add their own words,
 * and Calls picks out just these entries. Time moves only when a test steps the host, so due times
 * can be checked from either side.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using System.Numerics;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly Probe _p;

    public DelayedCallTests()
    {
        _p = new SceneObject("Owner").AddProbe(new List<string>());
        // From here on the probe writes to the shared list, so its entries and those of the
        // delegates stand in one order.
        _p.Journal = _log;
        _host.Step();
        // Drops what the probe wrote during its first frame, so each test starts from an empty
        // list.
        _log.Clear();
    }

    public void Dispose() => _host.Dispose();

    private List<string> Calls => _log.Where(e => e is "p:Ping" or "p:Pong" or "delegate" or "first" or "second" or "third").ToList();

    [Fact]
    public void A_call_by_name_and_one_by_delegate_fire_once_when_due()
    {
        _p.Invoke("Ping", 0.5f);
        // The last argument gives the delegate a name, which IsInvoking and CancelInvoke can then
        // use.
        _p.Invoke(() => _log.Add("delegate"), 0.5f, "named");
        Assert.True(_p.IsInvoking("Ping"));
        Assert.True(_p.IsInvoking("named"));
        _host.StepFor(0.45f);
        Assert.Empty(Calls);
        _host.StepFor(0.1f);
        Assert.Equal(new[] { "p:Ping", "delegate" }, Calls);
        _host.StepFor(1f);
        Assert.Equal(2, Calls.Count);
        Assert.False(_p.IsInvoking("Ping"));
    }

    [Fact]
    public void Cancel_by_name_drops_only_that_name()
    {
        _p.Invoke("Ping", 0.2f);
        _p.Invoke("Pong", 0.2f);
        // A delegate booked under the same name must go as well, which leaves Pong alone.
        _p.Invoke(() => _log.Add("delegate"), 0.2f, "Ping");
        _p.CancelInvoke("Ping");
        _host.StepFor(0.5f);
        Assert.Equal(new[] { "p:Pong" }, Calls);
    }

    [Fact]
    public void Repeating_calls_fire_every_interval_until_cancelled()
    {
        _p.InvokeRepeating("Ping", 0.1f, 0.25f);
        _host.StepFor(0.62f); // at 0.1, 0.35, 0.6
        Assert.Equal(3, Calls.Count);
        // With no name given, this drops all of the component's booked calls, the repeating one
        // included.
        _p.CancelInvoke();
        _host.StepFor(1f);
        Assert.Equal(3, Calls.Count);
    }

    [Fact]
    public void Calls_due_at_the_same_time_run_in_the_order_they_were_made()
    {
        // Booked first but due later. The first step reaches 0.25 and runs only "first"; the
        // second reaches 0.5 and finds two calls due at 0.3, which must keep their booking order.
        _p.Invoke(() => _log.Add("second"), 0.3f);
        _p.Invoke(() => _log.Add("first"), 0.2f);
        _p.Invoke(() => _log.Add("third"), 0.3f);
        _host.Step(0.25f);
        _host.Step(0.25f);
        Assert.Equal(new[] { "first", "second", "third" }, Calls);
    }

    [Fact]
    public void A_name_without_an_operation_logs_an_error_and_does_not_throw()
    {
        _p.Invoke("NoSuchThing", 0f);
        _host.Step();
        Assert.True(_host.LoggedError("Probe has no operation NoSuchThing"));
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls_but_ignore_time_scale_tweens_keep_moving()
    {
        var ui = new SceneObject("Moving");
        Tweener.MoveLocal(ui.Transform, new Vector3(10, 0, 0), 1f, ignoreTimeScale: true);
        var scaled = new SceneObject("Scaled");
        Tweener.MoveLocal(scaled.Transform, new Vector3(10, 0, 0), 1f);
        _host.Clock.TimeScale = 0;
        _p.Invoke("Ping", 0.1f);
        // Two unscaled seconds are enough to finish the one-second tween that ignores the scale,
        // while the scaled clock has not moved at all.
        _host.StepFor(2f);
        Assert.Empty(Calls);
        Assert.Equal(10, ui.Transform.LocalPosition.X, 3);
        Assert.Equal(0, scaled.Transform.LocalPosition.X, 3);

        _host.Clock.TimeScale = 1;
        // The frozen seconds did not count towards the delay, so the call still needs its 0.1 s of
        // scaled time.
        _host.StepFor(0.15f);
        Assert.Equal(new[] { "p:Ping" }, Calls);
    }

    [Fact]
    public void Calls_of_a_destroyed_component_never_fire()
    {
        _p.Invoke("Ping", 0.1f);
        SceneObject.Destroy(_p.Object);
        _host.StepFor(0.5f);
        Assert.Empty(Calls);
    }
}
