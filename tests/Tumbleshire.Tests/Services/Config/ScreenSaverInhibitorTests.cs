/*
 * Runs ScreenSaverInhibitor against a private session bus with the fake service, against a bus
 * without it, and with no bus address. KeepAwake only begins the work, so each test goes through
 * Finish before it looks at IsInhibited or the log.
 */
using Tumbleshire.Desktop.Platform;
using Tumbleshire.Engine.Core;
using Tumbleshire.Tests.Social;

namespace Tumbleshire.Tests.Services.Config;

[Collection("Engine")]
public sealed class ScreenSaverInhibitorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private async Task Finish(ScreenSaverInhibitor inhibitor)
    {
        // Throws a TimeoutException after 15 seconds, so an inhibitor that never completes fails
        // the test instead of hanging it. The step must come second, or there may be no outcome to
        // log yet.
        await inhibitor.Completion.WaitAsync(TimeSpan.FromSeconds(15));
        _host.Step(); // the outcome is logged on the main thread
    }

    [DBusFact]
    public async Task Inhibits_once_for_the_run_and_lifts_it_on_exit()
    {
        using var bus = new PrivateSessionBus();
        using var service = await FakeScreenSaverService.StartAsync(bus.Address);
        var inhibitor = new ScreenSaverInhibitor(bus.Address);

        inhibitor.KeepAwake("Playing");
        // A second request while the first is in force must not reach the bus: the service sees
        // one call, with the first reason.
        inhibitor.KeepAwake("again");
        await Finish(inhibitor);

        Assert.True(inhibitor.IsInhibited);
        var call = Assert.Single(service.Inhibited);
        Assert.Equal(("Tumbleshire", "Playing"), (call.App, call.Reason));
        Assert.Contains(_host.LogEntries, e => e.Text.StartsWith("Screen dimming: inhibited", StringComparison.Ordinal));

        // Called here and not left to a using, because the release is what is being tested. The
        // queue is read straight afterwards, so Dispose must not return before the service has
        // recorded the same cookie it handed out.
        inhibitor.Dispose();
        Assert.Equal(new[] { call.Cookie }, service.Released);
    }

    [DBusFact]
    public async Task A_bus_without_the_service_is_logged_and_the_game_goes_on()
    {
        using var bus = new PrivateSessionBus();
        using var inhibitor = new ScreenSaverInhibitor(bus.Address);

        inhibitor.KeepAwake("Playing");
        await Finish(inhibitor);

        Assert.False(inhibitor.IsInhibited);
        Assert.Contains(_host.LogEntries, e => e.Text.StartsWith("Screen dimming: the screensaver service did not answer", StringComparison.Ordinal));
    }

    [Fact]
    public async Task No_session_bus_is_logged_at_once()
    {
        using var inhibitor = new ScreenSaverInhibitor("");

        inhibitor.KeepAwake("Playing");
        await Finish(inhibitor);

        Assert.False(inhibitor.IsInhibited);
        Assert.True(_host.Logged("Screen dimming: no session bus; the screen may dim"));
    }
}
