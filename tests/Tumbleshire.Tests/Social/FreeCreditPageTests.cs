/*
 * Exercises the free-credit page, where a player earns coins by leaving for a channel or a video
 * and coming back. The constructor builds a host, a toast recorder, the page and a second
 * subscribe button, then steps once. Tests call a button's handler through Away, which takes focus
 * from the game, lets time pass and returns it; the outcome is read from the toasts, the wallet
 * and the state of the buttons. Rewards depend on how long the player was away and, for videos, on
 * the local date and time.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Scenes.Services;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class FreeCreditPageTests : IDisposable
{
    private const string SubscribeOk = "You just rewarded 1,000 coins for subscribing our channel";
    private const string SubscribeAgain = "Must subscribe to channel, Try Again";
    private const string VideoOk = "You just rewarded 50 coins for subscribing our channel";
    private const string VideoAgain = "Must watch a video, Try again";
    private const string VideoToday = "Video credit already given today, come back tomorrow";

    private readonly ServiceHost _host;
    private readonly RecordingNotification _toasts;
    private readonly JFreeCredit _page;
    private readonly Button _elsewhere;

    /// <summary>
    /// The test runner needs this public parameterless constructor; the private one lets a test
    /// choose the stored state before the page is built.
    /// </summary>
    public FreeCreditPageTests() : this(channelMarked: false) { }

    private FreeCreditPageTests(bool channelMarked)
    {
        _host = new ServiceHost();
        // Written after the host exists, because the host brings the store, and before the buttons
        // are built, so that they start from the marked state.
        if (channelMarked) PrefsStore.Current.SetString("IsSubscribeChannel", "true");
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        _toasts = services.AddComponent<RecordingNotification>();
        var canvas = Kit.Canvas("Test");
        _page = FreeCreditPageBuilder.Build(canvas);
        // A subscribe button somewhere else in the menus.
        _elsewhere = Kit.SecondaryButton(canvas, "SubscribeElsewhere", "SUBSCRIBE", new System.Numerics.Vector2(0, -300));
        _elsewhere.Object.AddComponent<SubscribeButton>();
        // One frame lets the new components start before a test touches them.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The handler runs before focus is lost, so the page already has a pending visit when the time
    /// away begins.
    /// </summary>
    private void Away(Action start, double seconds)
    {
        start();
        _host.Headless.SetFocus(false);
        _host.StepFor(seconds);
        _host.Headless.SetFocus(true);
    }

    [Theory]
    [InlineData("1", SubscribeAgain, false)]
    [InlineData("1,1", SubscribeAgain + "|" + SubscribeOk, true)]
    [InlineData("5", SubscribeOk, true)]
    [InlineData("3", SubscribeOk, true)]
    public void A_subscription_from_the_page_counts_after_three_seconds_or_at_the_second_quick_return(string away, string toasts, bool subscribed)
    {
        // The balance is taken as a baseline, so the check is on coins gained. In row "1,1" the
        // first return after 1 second only gives the retry toast, and the second pays ChannelCoins
        // although it is just as short.
        var coins = Wallet.Balance;
        foreach (var s in away.Split(',')) Away(_page.OnYoutubeSubscribeBy, double.Parse(s, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(toasts.Split('|'), _toasts.Toasts);
        Assert.Equal(subscribed, JAllCalls.IsSubscribeChannel());
        // The button goes grey only once the subscription has counted; after a single quick return
        // it stays usable for another try.
        Assert.Equal(!subscribed, _page.subscribeYT!.Interactable);
        Assert.Equal(coins + (subscribed ? JAllCalls.ChannelCoins : 0), Wallet.Balance);
        Assert.All(_host.Opened, u => Assert.Equal(JAds.youTubeSubUrl, u));
    }

    [Theory]
    [InlineData("19", 0, VideoAgain)]
    [InlineData("19,21", 1, VideoAgain + "|" + VideoOk)]
    [InlineData("21,21,21", 1, VideoOk + "|" + VideoToday + "|" + VideoToday)]
    [InlineData("21,+23h,21", 1, VideoOk + "|" + VideoToday)]
    [InlineData("21,+24h,21", 2, VideoOk + "|" + VideoOk)]
    public void A_video_counts_after_twenty_seconds_away_and_pays_at_most_once_a_day(string steps, int paid, string toasts)
    {
        // Traced for "21,+23h,21": the first visit pays, the clock jump leaves it under a day, and
        // the second visit gets the "today" toast, so one payment in all. With "+24h" the second
        // visit pays as well.
        var coins = Wallet.Balance;
        foreach (var step in steps.Split(','))
        {
            // The slice drops the leading plus and the trailing h, so "+23h" becomes 23. Only the
            // local clock moves; no frames run and focus does not change.
            if (step.StartsWith('+')) _host.Engine.Clock.AdvanceLocal(TimeSpan.FromHours(int.Parse(step[1..^1], System.Globalization.CultureInfo.InvariantCulture)));
            else Away(_page.WatchYouTubeVideo, double.Parse(step, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(toasts.Split('|'), _toasts.Toasts);
        Assert.Equal(coins + paid * JFreeCredit.VideoCoins, Wallet.Balance);
        Assert.All(_host.Opened, u => Assert.Contains(u, JAds.youTubeVideoUrl));
        // Unlike the subscribe button, this one stays enabled after paying, and the daily limit is
        // reported by toast.
        Assert.True(_page.watchBtn!.Interactable);
    }

    [Fact]
    public void A_return_with_nothing_pending_shows_no_toast()
    {
        _host.LeaveAndReturn();
        Assert.Empty(_toasts.Toasts);
    }

    [Fact]
    public void A_subscription_accepted_by_the_facade_greys_out_every_enabled_subscribe_button()
    {
        // Five seconds is over the three needed, and the visit starts from a button outside the
        // page, so its greying has to come from the shared facade.
        Away(_elsewhere.Object.GetComponent<SubscribeButton>()!.SubscribeNow, 5);

        Assert.False(_elsewhere.Interactable);
        Assert.Contains(_host.Logged, e => e.Text == "Subscribed Event Added");
    }

    [Fact]
    public void With_the_channel_marked_before_start_every_subscribe_button_starts_greyed_out()
    {
        // The runner has already built an unmarked page for this test, so a second fixture is made
        // with the mark stored first.
        using var marked = new FreeCreditPageTests(channelMarked: true);

        Assert.False(marked._page.subscribeYT!.Interactable);
        Assert.False(marked._elsewhere.Interactable);
        Assert.True(marked._page.watchBtn!.Interactable);
    }

    [Fact]
    public void Subscribed_handlers_can_be_added_and_removed_from_many_threads_at_once()
    {
        var calls = 0;
        Action counting = () => Interlocked.Increment(ref calls);
        Parallel.For(0, 2000, i =>
        {
            Action h = () => { };
            JFreeCredit.OnSubscribed += h;
            JFreeCredit.OnSubscribed -= h;
            // Indexes 0, 100, up to 1900 add the counter, which makes 20 additions. The empty
            // handler is added and removed in each pass, so it should leave nothing behind.
            if (i % 100 == 0) JFreeCredit.OnSubscribed += counting;
        });

        _page.SubscribeSuccessfully();

        // An update lost between threads would drop a counting handler and give fewer than 20. The
        // handlers are never removed here, so they remain on the static event.
        Assert.Equal(20, calls);
    }
}
