using System.Reflection;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Rewards.Daily;

/// <summary>
/// The reminders a daily claim asks of the notification scheduler: its engagement reminders, then
/// "Today Reward" a day later, in that order. The scheduler is reached by operation name, the way
/// the service layer's components talk to each other, so the calendar runs with any scheduler the
/// scene has; a scheduler without an operation is named in the log and the claim goes on.
/// </summary>
public static class DailyReminders
{
    public const string Title = "Today Reward";
    public const string Body = "Today Reward is available Tap to play and claim";
    public const string Channel = "game_reward";
    public const int Hours = 24;

    /// <summary>Asks for the reminders; false when there is no scheduler (nothing is written then).</summary>
    public static bool Request()
    {
        var scheduler = JNotification.instance;
        if (scheduler == null) return false;
        PrefsStore.Current.SetInt("IsNotificationSet", 0);
        Call(scheduler, "SetEngagementNotification");
        Call(scheduler, "SetNotification", Hours, 0, 0, Title, Body, Channel);
        return true;
    }

    private static void Call(object target, string operation, params object[] args)
    {
        var types = Array.ConvertAll(args, a => a.GetType());
        var method = target.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public, types);
        if (method == null)
        {
            Log.Error($"{target.GetType().Name} has no operation {operation}");
            return;
        }
        try
        {
            method.Invoke(target, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{operation}: {e.InnerException?.Message ?? e.Message}");
        }
    }
}
