/*
 * Holds the scene's objects and components in flat lists and drives their per-frame calls. Track
 * files a component under the hooks it has and queues it for Start; RunPendingStarts must come
 * before the update passes, since Run skips whatever is not started. Untrack only blanks slots,
 * which keeps indexes steady during a pass, and Compact closes the gaps afterwards. Destruction is
 * put off too: ScheduleDestroy queues targets, and FlushDestroyed takes them apart, children
 * before parents.
 */
namespace Tumbleshire.Engine.Core;

/// <summary>
/// Everything alive in the running game: the objects of the current scene and those kept across
/// loads, the components due for per-frame calls, the routines and the delayed calls.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component?> _updaters = new();
    private readonly List<Component?> _lateUpdaters = new();
    private readonly List<Component?> _fixedUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<object> _destroyQueue = new();
    private bool _needsCompact;

    internal World(Clock clock)
    {
        Routines = new RoutineScheduler(clock);
        Delayed = new DelayedCalls(clock);
    }

    internal RoutineScheduler Routines { get; }
    internal DelayedCalls Delayed { get; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Root objects in creation order (canvases and cameras are found from these).</summary>
    public IEnumerable<SceneObject> Roots
    {
        // Walks the list lazily, so a caller that registers or destroys objects on the way must
        // copy the roots first, as ClearForSceneLoad does.
        get
        {
            foreach (var o in _objects)
                if (o.Parent == null && !o.IsDestroyed) yield return o;
        }
    }

    internal void Register(SceneObject o) => _objects.Add(o);

    /// <summary>
    /// The hook lists take a component without looking for duplicates, so a second Track with no
    /// Untrack between would call it twice per pass. The pending list does check, because Untrack
    /// leaves entries there.
    /// </summary>
    internal void Track(Component c)
    {
        if (c.Hooks.Update) _updaters.Add(c);
        if (c.Hooks.LateUpdate) _lateUpdaters.Add(c);
        if (c.Hooks.FixedUpdate) _fixedUpdaters.Add(c);
        if (!c.IsStarted && !_pendingStart.Contains(c)) _pendingStart.Add(c);
    }

    internal void Untrack(Component c)
    {
        Null(_updaters, c);
        Null(_lateUpdaters, c);
        Null(_fixedUpdaters, c);
    }

    private void Null(List<Component?> list, Component c)
    {
        var i = list.IndexOf(c);
        if (i >= 0) { list[i] = null; _needsCompact = true; }
    }

    /// <summary>Start runs once, before the first per-frame call after the component went live.</summary>
    internal void RunPendingStarts()
    {
        // Count is read anew each round, so components queued by a Start are reached in this same
        // call. Stepping i back after a removal avoids skipping: removing index 2 makes i 1, and
        // the loop returns to 2, where the next entry now sits.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed || c.IsStarted) { _pendingStart.RemoveAt(i--); continue; }
            if (!c.IsLive) continue; // waits until enabled again
            // Removed before the call, so an entry whose Start throws is no longer queued.
            _pendingStart.RemoveAt(i--);
            c.RunStart();
        }
    }

    internal void RunUpdate() => Run(_updaters, static c => c.CallUpdate(), "Update");
    internal void RunLateUpdate() => Run(_lateUpdaters, static c => c.CallLateUpdate(), "LateUpdate");
    internal void RunFixedUpdate() => Run(_fixedUpdaters, static c => c.CallFixedUpdate(), "FixedUpdate");

    private void Run(List<Component?> list, Action<Component> call, string what)
    {
        var n = list.Count; // components that go live during the pass wait for the next frame
        for (var i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null || !c.IsLive || !c.IsStarted) continue;
            try { call(c); }
            catch (Exception e) { Diagnostics.Log.Error($"{c.GetType().Name}.{what} on \"{c.Object.Name}\": {e}"); }
        }
        if (_needsCompact) Compact();
    }

    private void Compact()
    {
        _updaters.RemoveAll(static c => c == null);
        _lateUpdaters.RemoveAll(static c => c == null);
        _fixedUpdaters.RemoveAll(static c => c == null);
        _needsCompact = false;
    }

    internal void BroadcastFocus(bool hasFocus)
    {
        // Both loops walk copies, since a focus handler may add or destroy objects and components.
        foreach (var o in _objects.ToArray())
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            foreach (var c in o.Components.ToArray())
                if (c.IsLive && c.Hooks.Focus) c.Safe(() => c.CallFocus(hasFocus), "OnApplicationFocus");
        }
    }

    internal void ScheduleDestroy(object target)
    {
        if (!_destroyQueue.Contains(target)) _destroyQueue.Add(target);
    }

    /// <summary>Destroys what was scheduled during the frame (objects with all their children).</summary>
    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            // Copying and emptying the queue lets teardown code schedule more targets; the outer
            // loop takes those in a further round of the same call.
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var t in batch)
            {
                if (t is SceneObject o) DestroyObjectNow(o);
                else if (t is Component c && !c.IsDestroyed)
                {
                    c.DestroyNow();
                    c.Object.RemoveComponent(c);
                }
            }
        }
    }

    internal void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        // Walks a copy because each child detaches itself from this transform as it goes. With A
        // holding B holding C, the objects leave the list in the order C, B, A.
        foreach (var child in o.Transform.Children.ToArray()) DestroyObjectNow(child.Object);
        foreach (var c in o.Components.ToArray()) c.DestroyNow();
        o.MarkDestroyed();
        o.Transform.Parent?.DetachChild(o.Transform);
        _objects.Remove(o);
    }

    /// <summary>Scene change: everything not kept across loads goes.</summary>
    internal void ClearForSceneLoad()
    {
        // The flag is read on roots only, so a child goes or stays with its root. This must not
        // run inside an update pass: Compact shrinks the lists that Run indexes up to a fixed
        // count.
        foreach (var root in Roots.ToArray())
            if (!root.SurvivesSceneLoad) DestroyObjectNow(root);
        _pendingStart.RemoveAll(static c => c.IsDestroyed);
        Compact();
    }

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>The first live component of a type anywhere in the world (active objects only unless asked).</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        // The order is that of registration, and the activity test looks at the object, not at the
        // component found.
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            list.AddRange(o.GetComponents<T>());
        }
        return list;
    }
}
