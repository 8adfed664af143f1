/*
 * Drives the ad controller through MediationBed with pacing switched on and counts what reaches
 * the screen. Requests enter as page names, direct calls or rewarded-video calls, and stepping the
 * bed's clock moves both play time and the gap between ads. Most tests first call PastNewPlayer,
 * because until enough play time and a win are recorded the gate refuses full-screen ads the
 * player did not ask for. Pacing is a static switch, so the constructor sets it and Dispose clears
 * it.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Tests.Services.Ads;

namespace Tumbleshire.Tests.Services.Pacing;

/// <summary>The pacing gate in front of the controller's shows, with the scripted networks filling every request.</summary>
[Collection("Engine")]
public sealed class AdGateTests : IDisposable
{
    private readonly MediationBed _bed;

    public AdGateTests()
    {
        // Pages get different codes so that requests go through different clocks and formats; the
        // tests pick a page for its code, such as "ivr" on levelSel for the rotation.
        _bed = new MediationBed(pages: "menu:ad|settings:mv|levelSel:ivr|upgrade:u|store:f|loading:on|modeSel:ui|levelCom:fr|levelFail:RewardedVideo");
        JAds.adPacing = true;
        // The meter is added before any stepping so that the time stepped counts as play time.
        new SceneObject("Meter").AddComponent<PlayTimeMeter>();
        _bed.FillEverything();
    }

    public void Dispose()
    {
        JAds.adPacing = false;
        _bed.Dispose();
    }

    /// <summary>
    /// A running total since the bed was made, not the number of ads on screen now, so later
    /// assertions include earlier ads.
    /// </summary>
    private int Shown => _bed.Shown().Count;

    /// <summary>A new player's first minutes, then the first win: the moment the gate first opens.</summary>
    private void PastNewPlayer()
    {
        // Both conditions are needed: stepping alone leaves the gate waiting for a win, and a win
        // alone leaves it waiting for play time.
        _bed.StepFor(AdPacing.NewPlayerSeconds);
        AdGate.NoteWin();
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("settings")]
    [InlineData("levelSel")]
    [InlineData("upgrade")]
    [InlineData("store")]
    [InlineData("modeSel")]
    [InlineData("loading")]
    public void No_full_screen_ad_comes_in_the_first_three_minutes_or_before_the_first_win(string page)
    {
        // With the win noted first, play time is the only thing left that can refuse the page
        // request and the direct one.
        AdGate.NoteWin();
        _bed.StepFor(AdPacing.NewPlayerSeconds - 1);
        _bed.Controller.ShowAd(page);
        JAllCalls.ShowDirectAds();
        Assert.Equal(0, Shown);

        // Long enough in the game, but no battle won yet.
        _bed.Host.Engine.Prefs.SetString(AdGate.FirstWinKey, "");
        _bed.StepFor(2);
        _bed.Controller.ShowAd(page);
        Assert.Equal(0, Shown);

        // Play time now stands at NewPlayerSeconds + 1, so this win is the last missing condition
        // and the same request goes through.
        AdGate.NoteWin();
        _bed.Controller.ShowAd(page);
        Assert.Equal(1, Shown);
    }

    [Theory]
    [InlineData("menu", "settings")] // interstitial clock, then the video clock
    [InlineData("settings", "upgrade")] // video clock, then the skip-video clock
    [InlineData("menu", "levelSel")] // a page code, then the rotation
    [InlineData("levelSel", "loading")] // the rotation, then the loading interstitial with no clock at all
    public void Two_full_screen_ads_are_never_less_than_90_seconds_apart_whichever_clock_asked(string first, string second)
    {
        PastNewPlayer();
        _bed.Controller.ShowAd(first);
        Assert.Equal(1, Shown);

        // One second short of the gap, the second page is refused even though it may run on
        // another clock.
        _bed.StepFor(AdPacing.GapSeconds - 1);
        _bed.Controller.ShowAd(second);
        Assert.Equal(1, Shown);

        // This lands exactly on the gap, so the limit is inclusive. It also shows that the refused
        // request did not restart the wait: 89 + 1 seconds is enough for a gap of 90.
        _bed.StepFor(1);
        _bed.Controller.ShowAd(second);
        Assert.Equal(2, Shown);
    }

    [Theory]
    [InlineData("levelCom")] // code "fr"
    [InlineData("levelFail")] // code "RewardedVideo"
    public void A_rewarded_video_nobody_asked_for_becomes_an_interstitial(string page)
    {
        PastNewPlayer();
        _bed.Controller.ShowAd(page);

        // The second word of each shown entry is the ad format. Zero videos below confirms that
        // the replacement paid out no reward.
        Assert.Equal(new[] { "Interstitial" }, _bed.Shown().Select(s => s.Split(' ')[1]));
        Assert.Equal(0, _bed.Videos);
    }

    [Fact]
    public void The_rotation_never_shows_a_rewarded_video_and_each_step_keeps_the_gap()
    {
        PastNewPlayer();
        var kinds = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _bed.Controller.ShowAd("levelSel");
            kinds.Add(_bed.Shown().Last().Split(' ')[1]);
            // Waiting out the full gap after each show lets the next pass, so four requests give
            // four ads and expose the order of the rotation.
            _bed.StepFor(AdPacing.GapSeconds);
        }

        Assert.Equal(new[] { "Interstitial", "SkippableVideo", "Interstitial", "Interstitial" }, kinds);
        Assert.Equal(0, _bed.Videos);
    }

    [Fact]
    public void A_video_the_player_asked_for_shows_even_for_a_new_player_and_holds_the_next_interstitial_back()
    {
        JAllCalls.ShowRewardedVideo();
        Assert.Equal(new[] { "RewardedVideo" }, _bed.Shown().Select(s => s.Split(' ')[1]));

        PastNewPlayer();
        // This second video starts the gap being tested. At GapSeconds - 1 the count stays at 2,
        // which is the two rewarded videos; one second later the menu interstitial passes.
        JAllCalls.ShowRewardedVideo();
        _bed.StepFor(AdPacing.GapSeconds - 1);
        _bed.Controller.ShowAd("menu");
        Assert.Equal(2, Shown);

        _bed.StepFor(1);
        _bed.Controller.ShowAd("menu");
        Assert.Equal("Interstitial", _bed.Shown().Last().Split(' ')[1]);
    }

    [Fact]
    public void A_held_step_drops_the_next_page_request_only()
    {
        PastNewPlayer();
        // The hold is used up by one request: the first menu call shows nothing, and the identical
        // second call shows an ad.
        AdGate.HoldNextPageRequest();
        JAllCalls.ShowAdAt(eJAdsPage.menu, 0, 0);
        _bed.StepFor(1);
        Assert.Equal(0, Shown);

        JAllCalls.ShowAdAt(eJAdsPage.menu, 0, 0);
        _bed.StepFor(1);
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void Play_time_is_kept_in_the_store_and_adds_up_over_runs()
    {
        _bed.StepFor(60);
        AdGate.SavePlayTime();
        // Class state is dropped while the store stays, so what is read afterwards can only come
        // from the saved value. The new run then adds 2.5 to the stored 60 and gives 62.5.
        AdGate.ResetClassState(); // the next run

        Assert.Equal(60, _bed.Host.Engine.Prefs.GetFloat(AdGate.PlaySecondsKey), 0);
        _bed.StepFor(2.5);
        Assert.Equal(62.5, AdGate.PlaySeconds, 1);
    }
}
