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

    public static void Write(string key, DateTime due) => TimeText.Write(PrefsStore.Current, key, due);

    /// <summary>Time left until the due time under the key (zero or less when due).</summary>
    public static TimeSpan Remaining(string key, DateTime now) => Read(key, now) - now;

    /// <summary>The length of one period from its parts.</summary>
    public static TimeSpan Period(int hours, int minutes, int seconds) =>
        TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(minutes) + TimeSpan.FromSeconds(seconds);
}
