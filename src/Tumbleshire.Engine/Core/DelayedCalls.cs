/*
 * Keeps scheduled calls in one list until RunDue, run once per frame by EngineHost, copies the due
 * ones to a second list, sorts and fires them. Cancelling only marks an entry; RunDue later
 * removes it.
 */
namespace Tumbleshire.Engine.Core;

/// <summary>Calls scheduled for later in game time, by operation name or delegate, cancellable by name.</summary>
internal sealed class DelayedCalls(Clock clock)
{
    private sealed class Entry
    {
        public required Component Owner;
        public required string Name;
        public Action? Action;
        public double Due;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new(); // reused: no garbage per frame
    private long _order;

    /// <summary>
    /// Includes cancelled entries that RunDue has not yet removed.
    /// </summary>
    public int Count => _entries.Count;

    public void Add(Component owner, string name, Action? action, float delay, float repeat)
    {
        _entries.Add(new Entry
        {
            Owner = owner, Name = name, Action = action,
            Due = clock.Time + Math.Max(0, delay), Repeat = repeat, Order = _order++,
        });
    }

    public void Cancel(Component owner, string? name)
    {
        // Marking rather than removing lets a running callback stop another call already collected
        // for the same RunDue.
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
    }

    public bool IsPending(Component owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Fires every call that is due, earliest first; equal times keep the order they were made in.</summary>
    public void RunDue()
    {
        if (_entries.Count == 0) return;
        var due = _due;
        due.Clear();
        // Collected before firing, since a callback may add entries and that would break a loop
        // over the list; a call added there waits for a later RunDue.
        foreach (var e in _entries)
            if (!e.Cancelled && e.Due <= clock.Time + 1e-9) due.Add(e);
        if (due.Count == 0) { _entries.RemoveAll(static e => e.Cancelled); return; }
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            // Settled before the call, so a one-shot no longer counts as pending inside its own
            // callback. Repeats count from the due time, not from now, so they do not drift: due
            // 1.0 with repeat 0.5, fired at 1.02, is next due at 1.5.
            if (e.Repeat > 0) e.Due += e.Repeat;
            else e.Cancelled = true;
            if (e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (e.Action != null) e.Owner.Safe(e.Action, "delayed call " + e.Name);
            else Messaging.CallOn(e.Owner, e.Name, null, required: true);
        }
        due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
    }
}
