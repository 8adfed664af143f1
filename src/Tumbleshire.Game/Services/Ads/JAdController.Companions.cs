using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// The companions the start routine wakes: house ads and more games, the service wrappers, the networks.
public partial class JAdController
{
    private static void StartPromotions()
    {
        if (JAdsHandler.instance == null)
            Log.Error("No ad overlay handler: house ads and the more-games list stay off this run");
        else JAdsHandler.instance.StartCrossPromotion();
    }

    /// <summary>The objects the overlay handler holds for the ads and the social services go live.</summary>
    private static void ActivateServices()
    {
        var handler = JAdsHandler.instance;
        if (handler != null)
        {
            handler.adsParent?.SetActive(true);
            handler.gameServices?.SetActive(true);
            handler.notifcation?.SetActive(true);
            handler.firebaseManager?.SetActive(true);
            handler.reviewManager?.SetActive(true);
            handler.jFacebook?.SetActive(true);
        }
        JNotification.instance?.InitializeNotification();
    }

    /// <summary>Each network in the registry's start order, when its adapter is there.</summary>
    private static void InitializeNetworks() => AdNetworkRegistry.InitializeAll();
}
