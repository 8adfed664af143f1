/*
 * Runs the first-start setup against a test host's store and checks the numbers, times and
 * switches it writes. The FirstTime key decides: at 1 setup leaves the store alone, while a
 * missing key or 0 makes it write the defaults. Most tests call PrefSetUpManager.Create
 * themselves; the last reaches it by loading scenes. The host pins the clock, so stored times can
 * be compared exactly.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Player;

[Collection("Engine")]
public sealed class StartUpDefaultsTests : IDisposable
{
    private readonly ServiceHost _host = new();

    public void Dispose() => _host.Dispose();

    private Tumbleshire.Engine.Storage.PrefsStore Store => _host.Engine.Prefs;

    /// <summary>
    /// Fails with the key's name when the text does not parse, so a missing entry is not mistaken
    /// for a wrong time.
    /// </summary>
    private DateTime TimeOf(string key)
    {
        Assert.True(TimeText.TryParse(Store.GetString(key), out var t), key + " holds no time");
        return t;
    }

    [Theory]
    [InlineData("FirstTime", 1)]
    [InlineData("Level", 1)]
    [InlineData("CurrentLive", 5)]
    [InlineData("DiamondVideo", 1)]
    [InlineData("videoMoves", 1)]
    [InlineData("CurrentLives", 4)]
    [InlineData("NoOfFreeLoot", 0)]
    [InlineData("NoOfDailyLoot", 0)]
    [InlineData("NoOfTraining", 0)]
    [InlineData("FreeRewardCoins", 0)]
    [InlineData("FreeRewardPower", 0)]
    [InlineData("FreeRewardGems", 0)]
    [InlineData("DailyChallenge", 0)]
    public void Empty_store_gets_the_starting_numbers(string key, int value)
    {
        PrefSetUpManager.Create();

        // The fallback of -1 tells a key that was never written from one stored as 0, which many
        // rows expect.
        Assert.Equal(value, Store.GetInt(key, -1));
    }

    /// <summary>
    /// Hours are counted from the pinned time: 0 is a timer that is due at once, and 38 for
    /// VipSession is one day and 14 hours later.
    /// </summary>
    [Theory]
    [InlineData("videoDiamondTime", 0)]
    [InlineData("videoMovesTime", 0)]
    [InlineData("RateTime", 0)]
    [InlineData("CurrentLiveTime", 0)]
    [InlineData("FreeLootNextTime", 0)]
    [InlineData("DailyReward", 0)]
    [InlineData("TrainingNextTime", 0)]
    [InlineData("FreePowerNextTime", 0)]
    [InlineData("FreeCoinsNextTime", 0)]
    [InlineData("FreeGemsNextTime", 0)]
    [InlineData("DailyChallengeNextTime", 0)]
    [InlineData("VipSessionEnd", 0)]
    [InlineData("CarSessionEnd", 0)]
    [InlineData("Bonus1NextTime", 0)]
    [InlineData("ChargeSubTime", 0)]
    [InlineData("RentGun", 0)]
    [InlineData("LimitedOffer2", 5)]
    [InlineData("LimitedOffer1", 24)]
    [InlineData("Bonus2NextTime", 24)]
    [InlineData("VipSession", 38)]
    [InlineData("CarSession", 8)]
    [InlineData("Bonus3NextTime", 48)]
    [InlineData("Bonus4NextTime", 72)]
    public void Empty_store_gets_timer_starts_hours_after_now(string key, int hours)
    {
        var manager = PrefSetUpManager.Create();

        Assert.Equal(ServiceHost.PinnedNow.AddHours(hours), TimeOf(key));
        Assert.Equal(ServiceHost.PinnedNow, manager.nextTime);
        // Beside the local text, the instant it means, as round-trip UTC text.
        var utc = Store.GetString(key + TimeText.UtcSuffix);
        Assert.EndsWith("Z", utc);
        Assert.True(TimeText.TryParseUtc(utc, out var instant), key + "Utc holds no instant");
        // The host's clock does the conversion, so the check holds in whatever time zone the test
        // runs.
        Assert.Equal(_host.Engine.Clock.ToUtc(ServiceHost.PinnedNow.AddHours(hours)), instant);
    }

    [Fact]
    public void Empty_store_gets_sound_and_music_on_and_an_offer_a_day_after_the_rate_time()
    {
        // With the clock running, the two times may be read moments apart, hence a range of 0.01
        // hours, or 36 seconds, either way instead of equality.
        _host.Engine.Clock.SetLocalNow(null); // the device clock, as on a phone
        PrefSetUpManager.Create();

        Assert.Equal("On", Store.GetString("Sound"));
        Assert.Equal("On", Store.GetString("Music"));
        var gap = TimeOf("LimitedOffer1") - TimeOf("RateTime");
        Assert.InRange(gap.TotalHours, 23.99, 24.01);
    }

    [Fact]
    public void Set_marker_writes_nothing_even_after_settings_changed()
    {
        Store.SetInt("FirstTime", 1);
        Store.SetString("Sound", "Off");
        // Committed here so that any uncommitted change seen at the end must come from Create.
        Store.Commit();

        PrefSetUpManager.Create();

        Assert.Equal("Off", Store.GetString("Sound"));
        // Music was never stored, so an empty result shows that setup did not fill gaps either.
        Assert.Equal("", Store.GetString("Music"));
        Assert.Equal(-1, Store.GetInt("Level", -1));
        Assert.False(Store.HasUncommittedChanges);
    }

    [Fact]
    public void Marker_written_as_zero_counts_as_a_first_run()
    {
        // The key exists but holds 0, so setup has to look at its value and not just at its
        // presence.
        Store.SetInt("FirstTime", 0);

        PrefSetUpManager.Create();

        Assert.Equal(1, Store.GetInt("FirstTime"));
        Assert.Equal("On", Store.GetString("Music"));
    }

    [Theory]
    [InlineData(SplashScene.Name)]
    [InlineData(SignInPageScene.Name)]
    [InlineData(TrainingRoomScene.Name)]
    public void Every_start_up_scene_writes_the_defaults_once(string scene)
    {
        _host.Engine.Scenes.LoadNow(scene);
        Assert.Equal("On", Store.GetString("Music"));
        // Changed from the default between the two loads; if the second load ran the setup again,
        // this would be back to On.
        Store.SetString("Music", "Off");

        _host.Engine.Scenes.LoadNow(scene);

        Assert.Equal("Off", Store.GetString("Music"));
    }
}
