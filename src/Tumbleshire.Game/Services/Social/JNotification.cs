using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.Notifications;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The scheduler of local notifications (the reminders after a daily-reward claim) and the one
/// way of showing a short toast. Scheduling waits for the remote notification switch; toasts do not.
/// </summary>
public class JNotification : Component
{
    public const string rewardID = "game_reward";
    public const string spinID = "game_spin";
    public const string engageMentID = "game_engagement";
    public const string IsNotificationSetKey = "IsNotificationSet";

    /// <summary>The live wrapper; null when the scene has no service layer.</summary>
    public static JNotification? instance;

    /// <summary>The notification package's manager; set with the scene, may be absent.</summary>
    public INotificationManager? manager;

    public bool isInitialize;

    private bool _listening;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (manager == null || _listening) return;
        manager.LocalNotificationDelivered += OnDelivered;
        manager.LocalNotificationExpired += OnExpired;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (manager == null || !_listening) return;
        manager.LocalNotificationDelivered -= OnDelivered;
        manager.LocalNotificationExpired -= OnExpired;
        _listening = false;
    }

    // Listened to as the package asks; neither report leads to an action.
    private static void OnDelivered(PendingNotification p) { }

    private static void OnExpired(PendingNotification p) { }

    /// <summary>The three channels, registered once per run while notifications are on.</summary>
    public void InitializeNotification()
    {
        if (isInitialize || !NotificationSwitch.showNotification) return;
        manager?.RegisterChannels(new[]
        {
            new NotificationChannel(rewardID, "Rewards", "Reward Notification"),
            new NotificationChannel(engageMentID, "Default", "Default Notification"),
            new NotificationChannel(spinID, "Spin", "Spin Notification"),
        });
        isInitialize = true;
    }

    /// <summary>The two engagement reminders, at most once until the daily claim clears "IsNotificationSet".</summary>
    public void SetEngagementNotification()
    {
        if (!NotificationSwitch.showNotification) return;
        if (!isInitialize) InitializeNotification();
        var store = PrefsStore.Current;
        if (store.GetInt(IsNotificationSetKey) != 0) return;
        store.SetInt(IsNotificationSetKey, 1);
        var now = EngineHost.Current.Clock.LocalNow;
        SendNotification("More Levels!", "More Levels to Finish", DueAt(now, 1, 0, 0), null, false, engageMentID, null, null);
        SendNotification("Brawlmere 2!", "Play now to get more rewards", DueAt(now, 3, 0, 0), null, false, engageMentID, null, null);
    }

    public void SetNotification(int hours, int minute, int seconds, string title, string msg, string notificationId)
    {
        if (!NotificationSwitch.showNotification) return;
        if (!isInitialize) InitializeNotification();
        var due = DueAt(EngineHost.Current.Clock.LocalNow, hours, minute, seconds);
        SendNotification(title, msg, due, null, false, notificationId, null, null);
    }

    /// <summary>The one place that builds and schedules a notification.</summary>
    public void SendNotification(string? title, string? body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
        string? channelId, string? smallIcon, string? largeIcon)
    {
        var n = manager?.CreateNotification();
        if (n == null) return;
        n.Title = title ?? "";
        n.Body = body ?? "";
        n.Group = string.IsNullOrEmpty(channelId) ? rewardID : channelId;
        n.DeliveryTime = deliveryTime;
        n.SmallIcon = smallIcon;
        n.LargeIcon = largeIcon;
        if (badgeNumber.HasValue) n.BadgeNumber = badgeNumber.Value;
        var pending = manager!.ScheduleNotification(n);
        if (pending == null) return;
        if (manager is GameNotificationsManager ours) ours.SetReschedule(pending, reschedule);
        else pending.Reschedule = reschedule;
    }

    /// <summary>Now plus the minutes, then the hours, then the seconds, each exactly.</summary>
    public static DateTime DueAt(DateTime now, int hours, int minute, int seconds) =>
        now.AddMinutes(minute).AddHours(hours).AddSeconds(seconds);

    /// <summary>A short toast; without a toast layer the text goes to the log.</summary>
    public virtual void ToastMessage(string msg)
    {
        var toasts = ToastView.Current;
        if (toasts != null) toasts.Show(msg);
        else Log.Info("Toast: " + msg);
    }
}
