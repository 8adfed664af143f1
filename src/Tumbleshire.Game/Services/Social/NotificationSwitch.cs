using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// The remote configuration's notification switch as the scheduler reads it: off until the remote
/// configuration has been applied and says otherwise. Tests point <see cref="Source"/> elsewhere.
/// </summary>
public static class NotificationSwitch
{
    private static readonly Func<bool> Remote = () => AdsDataHelper.instance?.showNotification ?? false;

    public static Func<bool> Source { get; set; } = Remote;

    public static bool showNotification => Source();

    public static void Reset() => Source = Remote;
}
