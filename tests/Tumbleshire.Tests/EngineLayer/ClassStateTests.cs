using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class ClassStateTests
{
    [Fact]
    public void Reading_the_host_when_none_runs_is_an_error_not_a_new_host()
    {
        var before = EngineHost.SwapCurrentForTests(null);
        try
        {
            var e = Assert.Throws<InvalidOperationException>(() => EngineHost.Current);
            Assert.Contains("No engine host is running", e.Message);
            Assert.False(EngineHost.HasCurrent);
        }
        finally
        {
            EngineHost.SwapCurrentForTests(before);
        }
    }

    [Fact]
    public void A_new_headless_host_resets_the_games_class_wide_state()
    {
        JAdController.IsAdsdisable = true;
        JAllCalls.rateCounter = 7;
        NotificationSwitch.Source = () => true;

        using var host = new HeadlessHost();

        Assert.False(JAdController.IsAdsdisable);
        Assert.Equal(0, JAllCalls.rateCounter);
        Assert.False(NotificationSwitch.showNotification);
    }
}
