/*
 * Checks how routines on a component start, wait, resume and end, by driving a headless host frame
 * by frame. The constructor makes one owner object with a probe and runs a frame, so a test begins
 * with an owner that has already lived through one. The iterator helpers write into _log around
 * their yields, and the tests read order and frame numbers back from it. xUnit builds a new
 * instance for each test, so host, owner and log do not carry over, and Dispose takes the host
 * down.
 */
using System.Collections;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another. Scene objects
/// here are created without naming a host, so keep this attribute on new engine test classes too.
/// </summary>
[Collection("Engine")]
public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly Probe _owner;

    public RoutineTests()
    {
        // The probe gets a list of its own, so its life-cycle entries do not mix with what the
        // routines write to _log.
        _owner = new SceneObject("Owner").AddProbe(new List<string>());
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Yields the given waits in turn and records the frame in which each one let go. Started in
    /// frame 5 with two nulls, it writes "begin", "after0@6" and "after1@7".
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        _log.Add("begin");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            _log.Add("after" + i + "@" + _host.Clock.FrameCount);
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_and_null_resumes_next_frame()
    {
        var frame = _host.Clock.FrameCount;
        var r = _owner.StartRoutine(Steps(null, null));
        Assert.Equal(new[] { "begin" }, _log);
        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "begin", $"after0@{frame + 1}", $"after1@{frame + 2}" }, _log);
        Assert.True(r!.IsDone);
    }

    [Theory]
    [InlineData(1f, 1f, 60)]      // one game second at 60 fps
    [InlineData(1f, 0.5f, 120)]   // half speed: twice the frames
    public void Game_time_waits_follow_the_time_scale(float seconds, float scale, int frames)
    {
        _host.Clock.TimeScale = scale;
        var r = _owner.StartRoutine(Steps(Wait.Seconds(seconds)))!;
        // The wait must still hold after 59 frames and be over by frame 61, which leaves one frame
        // of tolerance; at half speed the bounds are 119 and 121.
        _host.StepFrames(frames - 1);
        Assert.False(r.IsDone);
        _host.StepFrames(2);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_waits_but_not_unscaled_waits()
    {
        _host.Clock.TimeScale = 0;
        var game = _owner.StartRoutine(Steps(Wait.Seconds(0.5f)))!;
        var real = _owner.StartRoutine(Steps(Wait.Unscaled(0.5f)))!;
        // Two seconds is four times either wait, yet at scale zero no game time passes, so only
        // the unscaled routine can finish.
        _host.StepFor(2f);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);

        _host.Clock.TimeScale = 1;
        _host.StepFor(0.6f);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_of_the_same_frame()
    {
        var journal = new List<string>();
        var o = new SceneObject("Late");
        o.AddProbe(journal, "late");
        // The first frame brings the one-time calls such as Awake and Start. Clearing the journal
        // after it leaves only the calls of the frame under test.
        _host.Step();
        journal.Clear();
        o.GetComponent<Probe>()!.StartRoutine(EndOfFrame(journal));
        _host.Step();
        Assert.Equal(new[] { "late:FixedUpdate", "late:Update", "late:LateUpdate", "eof" }, journal);
    }

    private static IEnumerator EndOfFrame(List<string> journal)
    {
        yield return Wait.EndOfFrame;
        journal.Add("eof");
    }

    [Fact]
    public void Wait_until_checks_every_frame()
    {
        var flag = false;
        // The lambda captures the variable and not its value, so setting flag later changes what
        // the waiting routine sees.
        var r = _owner.StartRoutine(Steps(Wait.Until(() => flag)))!;
        _host.StepFrames(3);
        Assert.False(r.IsDone);
        flag = true;
        _host.Step();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void A_wait_until_that_is_already_over_does_not_hold_the_next_wait_back()
    {
        var open = true;
        // The condition has to be looked at during the start itself. If it were first checked in
        // the next frame it would already read false, and the routine would hang on its first wait
        // instead of only spending one frame on the null.
        var r = _owner.StartRoutine(Steps(Wait.Until(() => open), null))!;
        open = false;
        _host.Step();
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Nested_routines_and_yielded_routines_finish_before_the_outer_one_goes_on()
    {
        var r = _owner.StartRoutine(Outer())!;
        _host.StepFor(1f);
        Assert.True(r.IsDone);
        Assert.Equal(new[] { "outer", "inner", "inner done", "started", "started done", "outer done" }, _log);
    }

    private IEnumerator Outer()
    {
        _log.Add("outer");
        // Yields a bare iterator here and the handle of a started routine below; both must hold
        // the outer routine. The started one runs to its own wait inside StartRoutine, so
        // "started" is logged before the outer routine yields the handle.
        yield return Inner("inner");
        var started = _owner.StartRoutine(Inner("started"));
        yield return started;
        _log.Add("outer done");
    }

    private IEnumerator Inner(string name)
    {
        _log.Add(name);
        yield return Wait.Seconds(0.1f);
        _log.Add(name + " done");
    }

    [Fact]
    public void Stop_one_leaves_the_others_and_stop_all_ends_every_routine_of_the_component()
    {
        var a = _owner.StartRoutine(Forever("a"))!;
        var b = _owner.StartRoutine(Forever("b"))!;
        _owner.StopRoutine(a);
        _host.Step();
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        Assert.Contains("b", _log);
        // Both routines logged once when they were started, so the first two entries are skipped;
        // after the step the log reads a, b, b.
        Assert.DoesNotContain("a", _log.Skip(2));

        _owner.StopAllRoutines();
        _log.Clear();
        _host.StepFrames(3);
        Assert.True(b.IsDone);
        Assert.Empty(_log);
    }

    /// <summary>
    /// Has no end of its own: it logs once per resume until it is stopped from outside.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            _log.Add(name);
            yield return null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Routines_die_with_their_object(bool destroy)
    {
        var r = _owner.StartRoutine(Forever("x"))!;
        if (destroy) SceneObject.Destroy(_owner.Object);
        else _owner.Object.SetActive(false);
        // A frame passes before the log is cleared, so only entries made after the object was
        // destroyed or switched off count against the routine.
        _host.Step();
        _log.Clear();
        _host.StepFrames(3);
        Assert.True(r.IsDone);
        Assert.Empty(_log);
        if (!destroy)
        {
            _owner.Object.SetActive(true);
            _host.StepFrames(2);
            Assert.Empty(_log); // switching back on does not revive it
        }
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_log_line()
    {
        _owner.Object.SetActive(false);
        // A refused start returns null instead of a finished handle, so callers must be ready for
        // null.
        Assert.Null(_owner.StartRoutine(Forever("x")));
        Assert.True(_host.LoggedError("Routine not started: \"Owner\" is inactive"));
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended()
    {
        var r = _owner.StartRoutine(Failing())!;
        _host.Step();
        Assert.True(r.IsDone);
        Assert.True(_host.LoggedError("failed"));
    }

    private static IEnumerator Failing()
    {
        // The yield moves the exception into the next frame, so it is raised inside the host's
        // Step and not in StartRoutine. Step has to swallow it, or the test would fail there.
        yield return null;
        throw new InvalidOperationException("broken");
    }
}
