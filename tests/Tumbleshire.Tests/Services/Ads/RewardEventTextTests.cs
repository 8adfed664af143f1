/*
 * Sends one event text to a fresh reward handler and checks how many videos it pays: 1 for the two
 * approval texts and the displayed rewarded ad, 0 for the others.
 */
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Networks;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class RewardEventTextTests
{
    [Theory]
    [InlineData("REWARDAPPROVEDINFO", 1)]
    [InlineData("REWARDAPPROVED", 1)]
    [InlineData("DISPLAYEDREWARDED", 1)]
    [InlineData("LOADEDREWARDED", 0)]
    [InlineData("LOADREWARDEDFAILED", 0)]
    [InlineData("HIDDENREWARDED", 0)]
    [InlineData("DISPLAYEDINTER", 0)]
    [InlineData("", 0)]
    public void Event_texts_give_the_completion_calls_of_the_rules(string ev, int videos)
    {
        using var bed = new AdapterBed();
        var handler = bed.Add<JRewardVideoHandler>();

        handler.onAppLovinEventReceived(ev);

        Assert.Equal(videos, bed.Videos);
        // The interstitial show is refused whatever event came before it.
        Assert.False(handler.ShowInterstitailAdAppLovin());
    }
}
