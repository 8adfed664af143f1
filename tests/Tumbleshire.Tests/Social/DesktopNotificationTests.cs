/*
 * Exercises DesktopNotificationPresenter against three kinds of bus address: a bus with a
 * notification service, a bus without one, and a path where nothing listens. The first test goes
 * the whole way from JNotification through the scene to the bus, while the other two call Present
 * directly with a RecordingPresenter as the window. Delivery is asynchronous, so each test steps
 * the headless engine until a log line or a recorded notification appears, and asserts after that.
 */
using Tumbleshire.Desktop.Platform;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class DesktopNotificationTests
{
    // A loaded machine must not turn a slow answer into a failure.
    private static readonly TimeSpan Patient = TimeSpan.FromSeconds(15);

    private static readonly ShownNotification Reward = new("Today Reward", "Today Reward is available Tap to play and claim", "Rewards", Missed: false);

    [DBusFact]
    public async Task A_due_notification_reaches_the_notification_service_on_the_session_bus()
    {
        // The service needs the bus address, so the bus comes first; the using declarations then
        // dispose in reverse, with the daemon stopped last.
        using var bus = new PrivateSessionBus();
        using var service = await FakeNotificationService.StartAsync(bus.Address);
        // The factory is set in beforeBuild so that it is in place when the scene is built.
        using var scene = new SocialScene(beforeBuild: () => NotificationDelivery.DesktopPresenter =
            window => new DesktopNotificationPresenter(bus.Address, window, Tumbleshire.Engine.Core.EngineHost.Current, Patient));
        JNotification.instance!.SetNotification(0, 0, 1, Reward.Title, Reward.Body, "game_reward");

        // The id is 1 because the fake service increments its counter from zero before replying.
        Assert.True(await scene.Headless.StepUntilAsync(() => scene.Logged("Notification \"Today Reward\" sent to the desktop (id 1)"), TimeSpan.FromSeconds(20), 0.05f));

        var (app, summary, body, category) = Assert.Single(service.Received);
        Assert.Equal(("Tumbleshire", Reward.Title, Reward.Body, "x-tumbleshire.rewards"), (app, summary, body, category));
        Assert.Empty(scene.Find<NotificationBanner>().Shown);
    }

    [DBusFact]
    public async Task A_bus_without_a_notification_service_sends_the_notification_to_the_window()
    {
        using var bus = new PrivateSessionBus();
        using var scene = new SocialScene();
        var window = new RecordingPresenter();
        using var presenter = new DesktopNotificationPresenter(bus.Address, window, scene.Host.Engine, Patient);

        presenter.Present(Reward);

        Assert.True(await scene.Headless.StepUntilAsync(() => window.Shown.Count == 1, TimeSpan.FromSeconds(20), 0.05f));
        Assert.True(presenter.UsingWindow);
        Assert.Contains(scene.Host.Logged, e => e.Text.StartsWith("Desktop notifications unavailable", StringComparison.Ordinal));
        // No step follows this call, so the window must receive the notification within Present
        // itself.
        presenter.Present(Reward);
        Assert.Equal(2, window.Shown.Count); // no second try at the bus this run
    }

    [Fact]
    public async Task Without_any_bus_notifications_show_in_the_window()
    {
        using var scene = new SocialScene();
        var window = new RecordingPresenter();
        // The fresh GUID gives a socket path that does not exist, so connecting has to fail.
        var missing = "unix:path=" + Path.Combine(Path.GetTempPath(), "no-bus-" + Guid.NewGuid().ToString("N"));
        using var presenter = new DesktopNotificationPresenter(missing, window, scene.Host.Engine, Patient);

        presenter.Present(Reward);

        Assert.True(await scene.Headless.StepUntilAsync(() => window.Shown.Count == 1, TimeSpan.FromSeconds(20), 0.05f));
        Assert.Equal(Reward, window.Shown[0]);
    }
}
