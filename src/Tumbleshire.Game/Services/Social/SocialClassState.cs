/*
 * Drops the static references through which the social services are reached; the components
 * themselves are not destroyed, and their later OnDestroy leaves a newer instance in place.
 */
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Platform.Review;
using Tumbleshire.Game.Platform.Share;

namespace Tumbleshire.Game.Services.Social;

/// <summary>The social layer's class-wide state, back to a fresh run's (a new start; tests between cases).</summary>
public static class SocialClassState
{
    public static void Reset()
    {
        JFacebook.instance = null;
        JFirebaseManager.instance = null;
        JGameServices.instance = null;
        JNotification.instance = null;
        JFreeCredit.instance = null;
        // Handlers sit in a static field, so they would outlive the instance cleared above.
        JFreeCredit.ClearSubscribers();
        InAppReviewManager.instance = null;
        // Restores the default delegate, not null, because showNotification invokes Source
        // directly.
        NotificationSwitch.Reset();
        ShareSheets.Current = null;
        GamesServices.Current = null;
        Online.OnlineAccount.Current = null;
        ReviewServices.Factory = null;
        Platform.Notifications.ToastView.Current = null;
        Platform.Notifications.NotificationDelivery.DesktopPresenter = null;
    }
}
