/*
 * Drives sandbox ads through the stage on a headless host, stepping time and tapping the named
 * buttons as a player would. An ad from the bed arrives loaded and writes its events to the shared
 * list, whose order and last entry tell how the show ended. The tests also watch what the ad does
 * to the game under it: held input, the back key, and the strip a banner takes from the canvases.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Ads;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Services.Ads;

[Collection("Engine")]
public sealed class SandboxOverlayTests : IDisposable
{
    private readonly SandboxBed _bed = new();
    private readonly List<string> _events = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void An_interstitial_gets_its_close_button_only_after_five_seconds()
    {
        var ad = _bed.Loaded(AdFormat.Interstitial, _events);
        Assert.True(ad.Show());
        // 4.8 s lies just before the five-second mark and the next 0.4 s brings it to 5.2, just
        // past it.
        _bed.Host.StepFor(4.8);
        Assert.False(_bed.IsUp("AdClose"));
        Assert.True(_bed.IsUp("AdWait"));

        _bed.Host.StepFor(0.4);
        _bed.Host.Tap("AdClose");
        _bed.Host.Step();

        Assert.Equal(new[] { "loaded", "opened", "closed watched" }, _events);
        Assert.Null(_bed.Stage.Current);
        // One load serves one show, so the ad must be requested again before it can be shown
        // again.
        Assert.False(ad.IsLoaded);
    }

    [Fact]
    public void While_an_ad_shows_the_game_below_gets_no_taps_keys_or_fingers()
    {
        var taps = 0;
        var canvas = Kit.Canvas("GameCanvas");
        Kit.PrimaryButton(canvas, "GameButton", "Play", Vector2.Zero).OnClick.AddListener(() => taps++);
        var input = _bed.Host.Engine.Input;
        var ad = _bed.Loaded(AdFormat.Interstitial, _events);
        ad.Show();
        _bed.Host.Step();

        // Aimed at a button the ad covers; the count must stay at 0. The same tap after the close
        // gives 1, which shows that the ad blocked it and not a wrong position.
        _bed.Host.Tap("GameButton");
        input.SetKey(Key.Escape, true);
        _bed.Host.Step();
        Assert.False(input.BackPressed);
        Assert.False(input.IsDown(Key.Escape));
        Assert.Equal(0, input.TouchCount);
        // Released while the ad is still up, so no held Escape is carried into the rest of the
        // test.
        input.SetKey(Key.Escape, false);
        Assert.Equal(0, taps);

        _bed.Host.StepFor(5.1);
        _bed.Host.Tap("AdClose");
        _bed.Host.Tap("GameButton");
        Assert.Equal(1, taps);
    }

    /// <summary>Stands for the game and a house surface under the ad: what each of them got of the back key.</summary>
    private sealed class BackKeyReaders : Component
    {
        public readonly object House = new();
        public int GameSaw, HouseTook;

        protected override void LateUpdate()
        {
            // The game reads the key without a name, while the house surface asks for it as the
            // holder of its own input hold. Both counters must stay at 0 for the press to have
            // ended at the ad.
            var input = EngineHost.Current.Input;
            if (input.BackPressed) GameSaw++;
            if (input.TakePress(House, Key.Escape)) HouseTook++;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_back_key_closes_the_ad_on_top_and_reaches_nothing_under_it(bool houseSurfaceUnder)
    {
        var readers = new SceneObject("Readers").AddComponent<BackKeyReaders>();
        var input = _bed.Host.Engine.Input;
        // The hold is taken with the same object that later asks for the key. It is in place
        // before the ad shows, so the ad has to win over an existing holder.
        if (houseSurfaceUnder) input.Hold(readers.House, 200);
        var ad = _bed.Loaded(AdFormat.Interstitial, _events);
        ad.Show();
        _bed.Host.StepFor(5.1);

        _bed.Host.Headless.PressKey(Key.Escape);
        // Several frames are run so that a press leaking through a frame late would be counted
        // too.
        _bed.Host.StepFor(0.1);

        Assert.Null(_bed.Stage.Current);
        Assert.Equal("closed watched", _events[^1]);
        Assert.Equal(0, readers.GameSaw);
        Assert.Equal(0, readers.HouseTook);
        // The ad gives up its own hold and leaves the other one: input is still held with a house
        // surface under it, and free without one.
        Assert.Equal(houseSurfaceUnder, input.IsHeld);
    }

    [Fact]
    public void A_rewarded_video_closed_early_asks_first_and_gives_no_completion()
    {
        var ad = _bed.Loaded(AdFormat.RewardedVideo, _events);
        ad.Show();
        _bed.Host.StepFor(10);
        _bed.Host.Tap("AdClose");
        Assert.True(_bed.IsUp("AdConfirm"));

        // The video waits while the question is up; "Keep watching" goes on from there.
        var played = _bed.Stage.Current!.Elapsed;
        _bed.Host.StepFor(3);
        Assert.Equal(played, _bed.Stage.Current!.Elapsed, 3);
        _bed.Host.Tap("AdResume");
        Assert.False(_bed.IsUp("AdConfirm"));
        // Resuming does not count as an answer for later, so a second close brings the question
        // back and must be confirmed.
        _bed.Host.Tap("AdClose");
        _bed.Host.Tap("AdCloseAnyway");
        _bed.Host.Step();

        Assert.DoesNotContain("completed", _events);
        Assert.Equal("closed early", _events[^1]);
    }

    [Theory]
    [InlineData("window away", 19)]
    [InlineData("close question", 19)]
    [InlineData("nothing in between", 0)]
    public void A_rewarded_video_counts_only_the_time_it_is_seen_and_completes_only_at_the_end_of_that(string between, int left)
    {
        var ad = _bed.Loaded(AdFormat.RewardedVideo, _events);
        ad.Show();
        _bed.Host.StepFor(5);
        switch (between)
        {
            case "window away":
                _bed.Host.Headless.SetFocus(false);
                _bed.Host.StepFor(20);
                _bed.Host.Headless.SetFocus(true);
                break;
            case "close question":
                _bed.Host.Tap("AdClose");
                _bed.Host.StepFor(20);
                _bed.Host.Tap("AdResume");
                break;
            default:
                _bed.Host.StepFor(20);
                break;
        }
        // With an interruption the seen time is 5 + 6 = 11 s, which leaves 30 - 11 = 19. With none
        // it is 5 + 20 + 6 = 31 s, past the end, so the reward is earned.
        _bed.Host.StepFor(6);

        var view = _bed.Stage.Current!;
        // The label is looked up under the current ad's own object, and its text is compared
        // whole, seconds included.
        Assert.Equal(left == 0 ? "Reward earned!" : $"Reward in {left} s", MenuScene.Under(view.Object, "AdCountdown")!.GetComponentsInChildren<Label>()[0].Text);
        Assert.Equal(left == 0, _events.Contains("completed"));
    }

    [Fact]
    public void A_rewarded_video_watched_for_thirty_seconds_completes_once_then_closes_without_asking()
    {
        var ad = _bed.Loaded(AdFormat.RewardedVideo, _events);
        ad.Show();
        // The checks stand at 29.5 s and 30.5 s, on either side of the thirty-second end.
        _bed.Host.StepFor(29.5);
        Assert.DoesNotContain("completed", _events);
        _bed.Host.StepFor(1);
        _bed.Host.Tap("AdClose");
        _bed.Host.Step();

        // The full list is compared, so a second completion, or one that came after the close,
        // would fail here.
        Assert.Equal(new[] { "loaded", "opened", "completed", "closed watched" }, _events);
        Assert.False(_bed.IsUp("AdConfirm"));
    }

    [Fact]
    public void A_skippable_video_can_be_skipped_after_five_seconds_and_runs_on_a_paused_game()
    {
        var ad = _bed.Loaded(AdFormat.SkippableVideo, _events);
        _bed.Host.Engine.Clock.TimeScale = 0; // a paused battle: the ad keeps its own clock
        ad.Show();
        // 4.5 s and then 5.5 s in all lie around the five-second mark. Game time stands still at
        // scale 0, so the skip button can appear only by the ad's own time.
        _bed.Host.Headless.StepFor(4.5f, 0.02f);
        Assert.False(_bed.IsUp("AdSkip"));
        _bed.Host.Headless.StepFor(1f, 0.02f);
        _bed.Host.Tap("AdSkip");
        _bed.Host.Step();

        Assert.Equal("closed early", _events[^1]);
        Assert.False(_bed.Host.Engine.Input.IsHeld);
    }

    [Fact]
    public void Only_one_full_window_ad_shows_at_a_time()
    {
        var first = _bed.Loaded(AdFormat.Interstitial, _events);
        // The second ad belongs to another network, so the limit holds across networks and not
        // just within one.
        var second = _bed.Loaded(AdFormat.Interstitial, _events, AdNetworks.Unity);
        Assert.True(first.Show());
        Assert.False(second.Show());
        // A refused show does not use the ad up; it can still be shown later.
        Assert.True(second.IsLoaded);
    }

    [Fact]
    public void The_banner_takes_a_strip_at_the_top_that_game_canvases_leave_free()
    {
        var canvas = Kit.Canvas("GameCanvas");
        var bar = Kit.Node("TopBar", canvas, new Vector2(1280, 80), Vector2.Zero, Kit.Top);
        var banner = _bed.Network(AdNetworks.Google).CreateTopBanner("banner");
        banner.Request(false);
        // A request alone moves nothing. The strip is taken once the banner has loaded.
        Assert.Equal(0, bar.Rect.CanvasBounds.Y, 3);

        _bed.Host.StepFor(SandboxBed.LoadSeconds + 0.1);
        var height = _bed.Stage.Settings.BannerHeight;
        Assert.Equal(height, Screen.TopInset);
        // The game's bar moves down by exactly the banner height, while the banner itself stays at
        // 0 and is not pushed down by its own inset.
        Assert.Equal(height, bar.Rect.CanvasBounds.Y, 3);
        Assert.Equal(0, _bed.Host.Headless.FindByName("AdBanner")!.Rect.CanvasBounds.Y, 3);

        banner.Hide();
        _bed.Host.Step();
        Assert.Equal(0, Screen.TopInset);
        Assert.Equal(0, bar.Rect.CanvasBounds.Y, 3);
    }
}
