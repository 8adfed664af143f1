using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// Development builds only: F8 schedules a reward reminder a few seconds ahead, so a notification
/// can be seen arriving while playing. It goes through the scheduler like any other.
/// </summary>
public sealed class DevNotificationKey : Component
{
    public const int SecondsAhead = 5;

    protected override void Update()
    {
        if (!EngineHost.Current.Input.WasPressed(Key.F8)) return;
        var scheduler = JNotification.instance;
        if (scheduler == null) return;
        var due = JNotification.DueAt(EngineHost.Current.Clock.LocalNow, 0, 0, SecondsAhead);
        scheduler.SendNotification("Today Reward", "Today Reward is available Tap to play and claim", due, null, false, JNotification.rewardID, null, null);
        JAllCalls.ToastMessage($"Notification in {SecondsAhead} seconds");
    }
}
