using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Rewards.Timers;

/// <summary>
/// The persisted point in time at which a timed reward is next due, in the store's written form.
/// A key that is missing or cannot be read counts as due now, so a damaged value never leaves a
/// reward stuck; the next start writes a good one over it.
/// </summary>
public static class DueTime
{
    public static DateTime Read(string key, DateTime now) => TimeText.Read(PrefsStore.Current, key, now);

    /// <summary>
    /// The due time under the key, never more than one period ahead of now: a time further out (a
    /// clock that was set wrong and then put right, a damaged save) would lock the reward for
    /// years. It is then taken as one period from now and written so, with one log line.
    /// </summary>
    public static DateTime ReadWithin(string key, DateTime now, TimeSpan period)
    {
        var due = Read(key, now);
        if (period <= TimeSpan.Zero || due - now <= period) return due;
        var store = PrefsStore.Current;
        var next = now + period;
        Log.Info($"Due time under \"{key}\" ({store.GetString(key, "")}) is more than one period ahead; it is now {TimeText.Format(next)}");
        Write(key, next);
        return next;
    }

    public static void Write(string key, DateTime due) => TimeText.Write(PrefsStore.Current, key, due);

    /// <summary>Time left until the due time under the key (zero or less when due).</summary>
    public static TimeSpan Remaining(string key, DateTime now) => Read(key, now) - now;

    /// <summary>The length of one period from its parts.</summary>
    public static TimeSpan Period(int hours, int minutes, int seconds) =>
        TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds);
}
