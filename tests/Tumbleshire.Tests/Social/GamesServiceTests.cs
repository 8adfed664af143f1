/*
 * Drives the local games service through the static JAllCalls calls, inside a SocialScene built
 * for each test, and reads the outcome from the service's board and achievement list or from the
 * GamesScreens widgets. Reports count only after sign-in, so tests that expect a kept score or
 * achievement sign in first and then step the scene before they assert. The service, wallet and
 * engine host are reached through static members, which is why the class sits in the "Engine"
 * collection: xUnit runs the tests of one collection one after another.
 */
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Tests.Services;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class GamesServiceTests
{
    /// <summary>
    /// Looked up at each use, so it follows whichever service is current. It needs a built
    /// SocialScene, and the cast holds only while the current service is the online one, whose
    /// Local half keeps the board and achievements read here.
    /// </summary>
    private static LocalGamesService Service => ((Tumbleshire.Game.Services.Online.OnlineGamesService)GamesServices.Current!).Local;

    /// <summary>
    /// The 0.1 seconds let the sign-in finish; a report sent before that would be dropped.
    /// </summary>
    private static void SignedIn(SocialScene scene)
    {
        JAllCalls.SignInGoogle();
        scene.StepFor(0.1);
    }

    /// <summary>
    /// The five achievements have indexes 0 to 4, so 5 is the first past the end and -1 the last
    /// before the start.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    public void Achievement_indexes_outside_the_five_report_nothing(int index)
    {
        using var scene = new SocialScene();
        SignedIn(scene);

        JAllCalls.UnlockAchivments(index);
        scene.Step();

        Assert.All(Service.Achievements(), a => Assert.False(a.Completed));
    }

    [Fact]
    public void An_unlocked_achievement_is_kept_with_its_date_and_a_score_goes_out_as_given()
    {
        using var scene = new SocialScene();
        SignedIn(scene);

        JAllCalls.UnlockAchivments(0);
        // A negative score shows that the value passes through unclamped.
        JAllCalls.SubmitScore(-3);
        scene.Step();

        var first = Service.Achievements()[0];
        Assert.True(first.Completed);
        Assert.Equal(ServiceHost.PinnedNow.Date, first.CompletedAt!.Value.Date);
        Assert.Equal(-3L, Assert.Single(Service.Board(JAds.googleLeaderBoardAndroidID)).Score);
    }

    [Fact]
    public void Reports_made_before_sign_in_are_dropped()
    {
        using var scene = new SocialScene();
        JAllCalls.UnlockAchivments(0);
        JAllCalls.SubmitScore(12);
        scene.Step();

        Assert.False(JAllCalls.IsConnectedWithGoogle());
        Assert.Empty(Service.Board(JAds.googleLeaderBoardAndroidID));
        Assert.False(Service.Achievements()[0].Completed);
    }

    [Fact]
    public void Sign_in_authenticates_once_loads_the_achievements_and_pays_the_sign_in_credit()
    {
        using var scene = new SocialScene();
        // The balance is read first so that the check covers only the credit, whatever the wallet
        // started with.
        var coins = Tumbleshire.Game.Rewards.Economy.Wallet.Balance;

        JAllCalls.SignInGoogle();
        // The second call comes before any frame has run; one log entry and one credit below show
        // that it starts no second sign-in.
        JAllCalls.SignInGoogle();
        scene.StepFor(1.5);

        Assert.True(JAllCalls.IsConnectedWithGoogle());
        Assert.True(JGameServices.instance!.isInitialize);
        Assert.Single(scene.Host.Logged, e => e.Text == "Authenticated, checking achievements");
        Assert.True(scene.Logged("Got 5 achievements"));
        Assert.Equal(coins + JAllCalls.GoogleSignInCoins, Tumbleshire.Game.Rewards.Economy.Wallet.Balance);
    }

    [Fact]
    public void The_leaderboard_screen_opens_signed_out_and_lists_best_scores_first_once_signed_in()
    {
        using var scene = new SocialScene();
        var screens = scene.Find<GamesScreens>();

        JAllCalls.ShowLeaderboard();
        Assert.True(screens.ShowingLeaderboard);
        Assert.True(scene.Find<GamesScreens>().signInBtn!.Object.ActiveSelf);

        SignedIn(scene);
        foreach (var s in new[] { 9, 30, 15 }) JAllCalls.SubmitScore(s);
        scene.Step();
        // The screen was opened before the scores existed, so it must reread the board before its
        // rows are checked.
        screens.Refresh();

        Assert.Equal(new long[] { 30, 15, 9 }, Service.Board(JAds.googleLeaderBoardAndroidID).Select(e => e.Score));
        Assert.Equal("1", screens.rows[0].rankTxt!.Text);
        Assert.Equal("30 STARS", screens.rows[0].valueTxt!.Text);
        Assert.False(screens.signInBtn!.Object.ActiveSelf);

        JAllCalls.ShowAchivements();
        Assert.True(screens.ShowingAchievements);
        // Nothing was unlocked here, so the date field of the first row carries the locked text
        // instead.
        Assert.Equal("LOCKED", screens.rows[0].dateTxt!.Text);
    }

    [Fact]
    public void The_sign_in_button_of_the_screen_signs_in_like_the_sign_in_page()
    {
        using var scene = new SocialScene();
        JAllCalls.ShowAchivements();

        scene.Host.Tap("GamesSignInBtn");
        scene.StepFor(0.2);

        Assert.True(JAllCalls.IsConnectedWithGoogle());
        Assert.True(JAllCalls.IsSignInGoogleCreditGet());
        Assert.False(scene.Find<GamesScreens>().signInBtn!.Object.ActiveSelf);
    }

    [Fact]
    public void A_player_who_signed_in_once_is_signed_in_by_the_service_at_the_next_start()
    {
        using var scene = new SocialScene();
        SignedIn(scene);

        // A second service built without any sign-in call stands for the next start: it can only
        // know of the sign-in from what the first one left stored.
        var again = new LocalGamesService(JAds.googleAchievementIDs);

        Assert.True(again.IsAuthenticated);
    }
}
