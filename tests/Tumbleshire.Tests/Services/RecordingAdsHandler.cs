using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

/// <summary>An overlay handler whose big ad shows or not as the test says.</summary>
internal sealed class RecordingAdsHandler : JAdsHandler
{
    public bool bigAdAvailable;
    public readonly List<string> Calls = new();

    public override bool ShowCBigAds()
    {
        Calls.Add("ShowCBigAds");
        return bigAdAvailable;
    }

    public override void ShowFreeCredit() => Calls.Add("ShowFreeCredit");

    public override void ShowExitPage2() => Calls.Add("ShowExitPage2");
}
