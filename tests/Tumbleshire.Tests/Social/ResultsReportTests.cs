/*
 * Finishes a level in a BattleScene through GameManager.OnLevelComplete and checks what reaches
 * the local games service. Both tests step two seconds afterwards so that the results flow can
 * send its reports; the only difference in setup that matters is whether the player signed in
 * first.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class ResultsReportTests
{
    [Fact]
    public void A_won_level_posts_the_total_stars_and_the_achievement_of_the_level_reached()
    {
        using var b = new BattleScene(level: 8);
        JAllCalls.SignInGoogle();
        b.StepFor(0.1f);
        GameData.SetLevelStar(2, 6); // stars won in another mode count too

        GameManager.instance!.OnLevelComplete();
        b.StepFor(2f);

        var service = ((Tumbleshire.Game.Services.Online.OnlineGamesService)GamesServices.Current!).Local;
        // The score is the sum over modes: the stars just won in mode 1 plus the 6 set above for
        // mode 2.
        Assert.Equal(GameData.GetLevelStar(1) + 6, Assert.Single(service.Board(JAds.googleLeaderBoardAndroidID)).Score);
        // Level 8 completes only the achievement at index 1; the one before it is not filled in
        // along the way.
        Assert.Equal(new[] { false, true, false, false, false }, service.Achievements().Select(a => a.Completed));
    }

    [Fact]
    public void A_won_level_while_signed_out_posts_nothing()
    {
        using var b = new BattleScene(level: 1);

        GameManager.instance!.OnLevelComplete();
        b.StepFor(2f);

        var service = ((Tumbleshire.Game.Services.Online.OnlineGamesService)GamesServices.Current!).Local;
        Assert.Empty(service.Board(JAds.googleLeaderBoardAndroidID));
        Assert.True(GameData.IsAchUnlock(1)); // the game's own unlock and toast still happen
    }
}
