using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// The companions the start routine wakes: house ads and more games, the service wrappers, the networks.
public partial class JAdController
{
    /// <summary>Objects switched on when the device passes the check (the ads parent and the service wrappers).</summary>
    public List<SceneObject> ServicesToActivate { get; } = new();

    private static void StartPromotions()
    {
        if (JAdsHandler.instance == null)
            Log.Error("No ad overlay handler: house ads and the more-games list stay off this run");
    }

    private void ActivateServices()
    {
        foreach (var service in ServicesToActivate) service.SetActive(true);
        JNotification.instance?.InitializeNotification();
    }

    private static void InitializeNetworks()
    {
    }
}
