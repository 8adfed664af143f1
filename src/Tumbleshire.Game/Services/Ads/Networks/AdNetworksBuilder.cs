using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads.Sandbox;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// Puts the ad networks of this run in place: the sandbox stage with a network per registry entry
/// (drawn in the window, headless in tests), the development keys in development runs, and the
/// registry's adapters with the reward-event handler on the service object.
/// </summary>
public static class AdNetworksBuilder
{
    public static void Build(SceneObject serviceRoot)
    {
        if (SandboxStage.instance == null)
        {
            var stage = SandboxStage.Create(SandboxSettings.LoadDefaultFile());
            if (AppInfo.IsDevelopment) SandboxDevPanel.Attach(stage);
        }
        AdNetworkRegistry.AddAdapters(serviceRoot);
        serviceRoot.AddComponent<JRewardVideoHandler>();
    }

    /// <summary>A fresh run's adapters and networks: none yet.</summary>
    public static void ResetClassState()
    {
        AdNetworkRegistry.ForgetAdapters();
        JRewardVideoHandler.instance = null;
        SandboxStage.instance = null;
        Platform.Ads.AdNetworks.Clear();
    }
}
