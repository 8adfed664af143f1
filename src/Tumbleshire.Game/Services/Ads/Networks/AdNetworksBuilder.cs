using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads.Sandbox;

namespace Tumbleshire.Game.Services.Ads.Networks;

/// <summary>
/// Puts the ad networks of this run in place: the sandbox stage with its three networks (drawn in
/// the window, headless in tests), the development keys in development runs, and the four adapters
/// on the service object.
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
        serviceRoot.AddComponent<JGoogleAds>();
        serviceRoot.AddComponent<JFacebookAds>();
        serviceRoot.AddComponent<JUnityAds>();
        serviceRoot.AddComponent<JRewardVideoHandler>();
    }

    /// <summary>A fresh run's adapters and networks: none yet.</summary>
    public static void ResetClassState()
    {
        JGoogleAds.instance = null;
        JFacebookAds.instance = null;
        JUnityAds.instance = null;
        JRewardVideoHandler.instance = null;
        SandboxStage.instance = null;
        Platform.Ads.AdNetworks.Clear();
    }
}
