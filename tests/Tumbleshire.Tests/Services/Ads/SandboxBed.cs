/*
 * Builds a headless host and a sandbox stage with every network initialized, so tests can create
 * ads and step time until they answer. Loaded runs the whole path from creation to a filled ad,
 * and Record turns an ad's events into short texts whose order can be compared. Disposing the bed
 * disposes the host.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.Services.Ads.Sandbox;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>The sandbox stage on the headless host, with networks that always fill after one second.</summary>
internal sealed class SandboxBed : IDisposable
{
    public const float LoadSeconds = 1f;

    public SandboxBed(string? settingsJson = null)
    {
        Host = new ServiceHost();
        var settings = settingsJson == null ? new SandboxSettings() : SandboxSettings.Parse(settingsJson);
        // Settings given as JSON keep their own times and rates; without them every network loads
        // in 1 s, with fill 1 and error 0, so no load depends on chance.
        if (settingsJson == null)
            foreach (var n in SandboxSettings.NetworkNames)
                settings.Set(n, SandboxNetworkSettings.DefaultFor(n) with { LoadSeconds = LoadSeconds, FillRate = 1f, ErrorRate = 0f });
        Stage = SandboxStage.Create(settings);
        foreach (var n in Stage.Networks.Values) n.Initialize("test");
    }

    public ServiceHost Host { get; }
    public SandboxStage Stage { get; }
    public SandboxAdNetwork Network(string name) => Stage.Networks[name];

    /// <summary>Creates, requests and loads an ad; the events it raised are recorded in the list.</summary>
    public IAdObject Loaded(AdFormat format, List<string> events, string network = AdNetworks.Google)
    {
        var ad = Network(network).CreateAd(format, "unit");
        // Recording starts before the request, so the list already holds "loaded" when the ad is
        // returned.
        Record(ad, events);
        ad.Request(false);
        Host.StepFor(LoadSeconds + 0.1);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    public static void Record(IAdObject ad, List<string> events)
    {
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += m => events.Add("failed: " + m);
        ad.Opened += () => events.Add("opened");
        ad.Completed += () => events.Add("completed");
        ad.Closed += watched => events.Add(watched ? "closed watched" : "closed early");
    }

    public bool IsUp(string name) => Host.Headless.FindByName(name, includeInactive: false) != null;

    public void Dispose() => Host.Dispose();
}
