using Tumbleshire.Fight.Netplay;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The sim's events as the picture and the sound should take them. Offline every event is shown once,
/// as it happens. Online a frame can be simulated again after a wrong guess: an event the second run
/// produces again (the same kind, side and call within <see cref="Tolerance"/> frames) is not shown
/// a second time; one that only the second run has is shown then; one that only the first run had
/// (a blow that never happened) is retracted, so its sparks go at once. Each shown event has an id
/// that its retraction names.
/// </summary>
public sealed class BattleEventFeed : IRollbackListener
{
    /// <summary>Frames by which a corrected run may move an event and still count as the same one.</summary>
    public const int Tolerance = 3;

    private readonly List<Entry> _entries = [];
    private int _nextId = 1;
    private int _rollFrom = int.MaxValue;

    /// <summary>An event to show: the event, its id, and the sim as it stands on that event's frame.</summary>
    public delegate void ShownHandler(in BattleEvent e, int id, BattleSim sim);

    public event ShownHandler? Shown;

    /// <summary>A shown event that did not happen after all.</summary>
    public event Action<int>? Retracted;

    /// <summary>Events shown and later taken back, over the battle.</summary>
    public int RetractedCount { get; private set; }

    /// <summary>Events a corrected run produced again and that were therefore not shown twice.</summary>
    public int KeptCount { get; private set; }

    /// <summary>Offline: every event of the step just taken, once.</summary>
    public void ShowAll(BattleSim sim)
    {
        foreach (var e in sim.Events) Shown?.Invoke(in e, _nextId++, sim);
    }

    public void RollbackStarted(int from) => _rollFrom = from;

    public void Simulated(BattleSim sim, int frame, bool again)
    {
        foreach (var e in sim.Events)
        {
            if (again && Claim(in e, frame)) continue;
            int id = _nextId++;
            _entries.Add(new Entry(id, frame, e.Kind, e.Side, e.Announcement, again));
            Shown?.Invoke(in e, id, sim);
        }
    }

    public void RolledBack(int from, int to)
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Frame >= from && entry.Frame < to && !entry.Claimed)
            {
                _entries.RemoveAt(i);
                RetractedCount++;
                Retracted?.Invoke(entry.Id);
            }
            else if (entry.Claimed) _entries[i] = entry with { Claimed = false };
        }
        _rollFrom = int.MaxValue;
    }

    /// <summary>Frames below <paramref name="frame"/> can never run again: their events are final.</summary>
    public void Confirm(int frame) => _entries.RemoveAll(e => e.Frame < frame - Tolerance);

    /// <summary>Finds the first run's record of this event among the frames being run again, and keeps it.</summary>
    private bool Claim(in BattleEvent e, int frame)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Claimed || entry.Frame < _rollFrom || Math.Abs(entry.Frame - frame) > Tolerance) continue;
            if (entry.Kind != e.Kind || entry.Side != e.Side || entry.Announcement != e.Announcement) continue;
            _entries[i] = entry with { Frame = frame, Claimed = true };
            KeptCount++;
            return true;
        }
        return false;
    }

    private readonly record struct Entry(int Id, int Frame, BattleEventKind Kind, int Side, Announcement Announcement, bool Claimed);
}
