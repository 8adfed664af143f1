using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>
/// The reminders a daily claim asks of the notification scheduler: its engagement reminders, then
/// "Today Reward" a day later, in that order. Without a scheduler in the scene nothing is asked
/// and "IsNotificationSet" is left alone.
/// </summary>
public static class DailyReminders
{
    public const string Title = "Today Reward";
    public const string Body = "Today Reward is available Tap to play and claim";
    public const int Hours = 24;

    /// <summary>Asks for the reminders; false when there is no scheduler.</summary>
    public static bool Request()
    {
        var scheduler = JNotification.instance;
        if (scheduler == null) return false;
        PrefsStore.Current.SetInt(JNotification.IsNotificationSetKey, 0);
        scheduler.SetEngagementNotification();
        scheduler.SetNotification(Hours, 0, 0, Title, Body, JNotification.rewardID);
        return true;
    }
}
