/*
 * Guards the values held in static fields, which would otherwise leak from one run or test into
 * the next. Making a new HeadlessHost must bring them back to their starting values, across the
 * engine, fight and game code. The tests dirty a value, make a host and read the value again. The
 * Engine collection keeps them from running beside other tests that share this state.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Fight.Engine;
using Facade = Tumbleshire.Fight.Engine.FightEngine;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class ClassStateTests
{
    [Fact]
    public void Reading_the_host_when_none_runs_is_an_error_not_a_new_host()
    {
        // Takes the running host out, if there is one, and keeps it so that it can be put back.
        var before = EngineHost.SwapCurrentForTests(null);
        try
        {
            var e = Assert.Throws<InvalidOperationException>(() => EngineHost.Current);
            Assert.Contains("No engine host is running", e.Message);
            Assert.False(EngineHost.HasCurrent);
        }
        finally
        {
            // In a finally block because the current host is shared: a failed assertion must not
            // leave later tests without it.
            EngineHost.SwapCurrentForTests(before);
        }
    }

    [Fact]
    public void A_new_headless_host_resets_the_games_class_wide_state()
    {
        // The values only need to differ from the fresh ones, so that the checks below cannot pass
        // by luck.
        JAdController.IsAdsdisable = true;
        JAllCalls.rateCounter = 7;
        NotificationSwitch.Source = () => true;

        using var host = new HeadlessHost();

        Assert.False(JAdController.IsAdsdisable);
        Assert.Equal(0, JAllCalls.rateCounter);
        // Read through the switch, whose source was set to answer true; false shows that this
        // source is no longer asked.
        Assert.False(NotificationSwitch.showNotification);
    }

    // One value of each assembly's registered reset: changed the way a run changes it, then fresh again.
    public static TheoryData<string, Action, Func<bool>> ClassWideValues => new()
    {
        { "engine: development switch", () => AppInfo.IsDevelopment = true, () => !AppInfo.IsDevelopment },
        { "engine: log file cap", () => Log.MaxFileBytes = 10, () => Log.MaxFileBytes == Log.DefaultMaxFileBytes },
        { "engine: window size", () => Screen.SetSize(640, 480), () => Screen.Width == Screen.DesignWidth },
        { "fight: battle presentation", () => Facade.presentationFactory = null, () => Facade.presentationFactory != null },
        { "fight: arena override", () => BattlePresenter.arenaOverride = 2, () => BattlePresenter.arenaOverride == null },
        { "game: main page's first house ad", () => MainPage.adsCount = 1, () => Menu.adsCount == 0 },
        { "game: coin gift of the message", () => Menu.currentDoubleCoins = 2000, () => Menu.currentDoubleCoins == 0 },
        { "game: rate timer base", () => Menu.gamestartTime = 30, () => Menu.gamestartTime == 0 },
        { "game: current opponent's name", () => Menu.opponentname = "Mutant", () => Menu.opponentname.Length == 0 },
        { "game: coin listeners", () => Wallet.BalanceChanged += _ => throw new InvalidOperationException("a listener of an old run"), () => Wallet.Add(0) >= 0 },
    };

    [Theory]
    [MemberData(nameof(ClassWideValues))]
    public void Each_assemblys_one_reset_brings_its_values_back_with_a_new_host(string value, Action change, Func<bool> fresh)
    {
        // The change is made after the first host has done its own reset, so the value is dirty
        // when that host is disposed. The second host then has to start clean.
        using (new HeadlessHost()) change();

        using var host = new HeadlessHost();

        // The row's name is the failure message, so a failed check says which value was not
        // brought back.
        Assert.True(fresh(), value);
    }
}
