using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Rewards;

// The scheduler's own operations may be declared on the base class or not; these stand in either way.
#pragma warning disable CS0108, CS0114, CS0109

/// <summary>A notification scheduler that writes down what it was asked to schedule, in order.</summary>
internal sealed class RecordingScheduler : JNotification
{
    public readonly List<string> Calls = new();

    public new void SetEngagementNotification() => Calls.Add("engagement");

    public new void SetNotification(int hours, int minute, int seconds, string title, string msg, string notificationId) =>
        Calls.Add($"{title}|{msg}|{notificationId}|{hours}:{minute}:{seconds}");
}
