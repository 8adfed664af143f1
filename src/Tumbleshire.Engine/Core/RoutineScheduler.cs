/*
 * Keeps a list of running routines and steps them by hand: Start runs a body at once up to its
 * first wait, and the two passes, RunDue and RunEndOfFrame, resume those whose wait is over. IsDue
 * judges the wait stored in the Routine's fields, Advance clears it and runs the body on, and Park
 * turns the next yielded value into a new wait. Stopping or failing only sets IsDone; the routine
 * leaves the list at the end of a pass.
 */
using System.Collections;

namespace Tumbleshire.Engine.Core;

/// <summary>Runs routines: each resumes when its wait is over, in the routine or end-of-frame phase.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> _running = new();

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        _running.Add(r);
        Advance(r); // runs at once up to the first wait
        return r;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _running)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over (not those started or parked this frame for the next).</summary>
    public void RunDue() => Run(endOfFrame: false);

    public void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        // The count is taken before the loop, so a routine started by another during this pass is
        // appended past it: with n = 3, one added at index 3 is left for a later pass.
        var n = _running.Count;
        for (var i = 0; i < n && i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone || r.AtEndOfFrame != endOfFrame || !IsDue(r)) continue;
            Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
    }

    private bool IsDue(Routine r)
    {
        if (r.AtEndOfFrame) return true;
        if (r.ResumeFrame > clock.FrameCount) return false;
        // Zero means no time limit is set, so only a positive resume time is compared with the
        // clock.
        if (r.ResumeAtTime > 0 && clock.Time < r.ResumeAtTime) return false;
        if (r.ResumeAtUnscaled > 0 && clock.UnscaledTime < r.ResumeAtUnscaled) return false;
        if (r.Awaiting != null && !r.Awaiting.IsDone) return false;
        if (r.Until != null)
        {
            try { if (!r.Until()) return false; }
            catch (Exception e) { Fail(r, e); return false; }
        }
        return true;
    }

    private void Advance(Routine r)
    {
        r.ClearWait();
        while (!r.IsDone)
        {
            if (r.Stack.Count == 0) { r.Finish(); return; }
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            if (r.IsDone) return; // stopped from inside its own body
            // A nested body that ends hands control back within the same frame: if it yielded null
            // in frame 10 and ends in frame 11, the outer body goes on in frame 11.
            if (!moved) { r.Stack.Pop(); continue; }
            if (Park(r, top.Current)) return;
        }
    }

    /// <summary>Sets the routine's wait; false when it should keep going now (a nested routine was pushed).</summary>
    private bool Park(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.ResumeFrame = clock.FrameCount + 1;
                return true;
            case WaitSeconds w:
                r.ResumeAtTime = clock.Time + w.Seconds;
                // The frame limit makes even a wait of 0 seconds last until the next frame.
                r.ResumeFrame = clock.FrameCount + 1;
                return true;
            case WaitUnscaledSeconds u:
                r.ResumeAtUnscaled = clock.UnscaledTime + u.Seconds;
                r.ResumeFrame = clock.FrameCount + 1;
                return true;
            case WaitEndOfFrame:
                r.AtEndOfFrame = true;
                return true;
            case WaitUntil until:
                // A condition that throws also arrives here as false, but Fail has already
                // finished the routine, so the wait stored below is not checked again.
                if (!SafeCheck(r, until.Condition))
                {
                    r.Until = until.Condition;
                    return true;
                }
                return false; // already true: go on without leaving the wait behind
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case IPendingOperation op:
                if (op.IsDone) return false;
                r.Awaiting = op;
                return true;
            default:
                r.ResumeFrame = clock.FrameCount + 1;
                return true;
        }
    }

    private bool SafeCheck(Routine r, Func<bool> cond)
    {
        try { return cond(); }
        catch (Exception e) { Fail(r, e); return false; }
    }

    /// <summary>
    /// Ends the whole stack, so an outer body cannot catch a nested one's exception. Routines
    /// awaiting this one see it as done and go on.
    /// </summary>
    private static void Fail(Routine r, Exception e)
    {
        r.Finish();
        Diagnostics.Log.Error($"Routine of {r.Owner.GetType().Name} on \"{SafeName(r.Owner)}\" failed: {e}");
    }

    private static string SafeName(Component c)
    {
        try { return c.Object.Name; } catch (InvalidOperationException) { return "?"; }
    }
}
