/*
 * Tests the path from the rating calls in JAllCalls and InAppReviewManager to a review service and
 * back. The tests that use WithService swap in a ScriptedReviewService, whose chosen answer
 * arrives on the next frame, so a step separates the call from the asserts. The last two keep the
 * scene's own service and tap through its RatingCard.
 */
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.Review;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Social;

[Collection("Engine")]
public sealed class ReviewTests
{
    /// <summary>
    /// The factory is replaced once the scene is built and before the test makes its first request.
    /// The caller owns the returned scene and has to dispose it.
    /// </summary>
    private static (SocialScene Scene, ScriptedReviewService Service) WithService(ReviewErrorCode answer)
    {
        var service = new ScriptedReviewService { Answer = answer };
        var scene = new SocialScene();
        ReviewServices.Factory = () => service;
        return (scene, service);
    }

    [Fact]
    public void Play_store_not_found_on_the_rate_button_is_logged_and_opens_the_store_page()
    {
        var (scene, _) = WithService(ReviewErrorCode.PlayStoreNotFound);
        // A deconstruction cannot be a using declaration, so a second variable takes over the
        // disposal.
        using var _scene = scene;

        JAllCalls.OnRate();
        scene.Step();

        Assert.True(scene.Logged("Error For App Review is PlayStoreNotFound"));
        Assert.Contains(scene.Host.Opened, u => u.EndsWith("details?id=" + Tumbleshire.Engine.App.AppInfo.Identifier, StringComparison.Ordinal));
        // A request that ended in an error is not counted as a shown prompt.
        Assert.Equal(0, JAllCalls.RatePopUpShownedCount());
    }

    [Fact]
    public void Play_store_not_found_on_the_automatic_prompt_is_only_logged()
    {
        var (scene, _) = WithService(ReviewErrorCode.PlayStoreNotFound);
        using var _scene = scene;

        for (var i = 0; i < 3; i++) JAllCalls.LoadDefaultRateDesign();
        // Read before the step, while the answer is still queued. The error must clear the flag
        // again, although no prompt appeared.
        Assert.True(JAllCalls.showingDefaultRate);
        scene.Step();

        Assert.True(scene.Logged("Error For App Review is PlayStoreNotFound"));
        Assert.Empty(scene.Host.Opened);
        Assert.False(JAllCalls.showingDefaultRate);
    }

    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow)]
    [InlineData(ReviewErrorCode.ErrorLaunchingFlow)]
    public void Every_error_code_is_logged_by_its_name(ReviewErrorCode code)
    {
        var (scene, _) = WithService(code);
        using var _scene = scene;

        InAppReviewManager.instance!.Rate();
        scene.Step();

        Assert.True(scene.Logged("Error For App Review is " + code));
    }

    [Fact]
    public void Each_granted_request_launches_the_flow_and_is_counted_whether_or_not_a_card_shows()
    {
        var (scene, service) = WithService(ReviewErrorCode.NoError);
        using var _scene = scene;

        JAllCalls.OnRate();
        scene.Step();
        JAllCalls.OnRate();
        scene.Step();

        // The scripted service draws no card, yet both launches count, and the store page stays
        // closed because the requests were granted.
        Assert.Equal(2, service.Launches);
        Assert.Equal(2, JAllCalls.RatePopUpShownedCount());
        Assert.Empty(scene.Host.Opened);
    }

    [Fact]
    public void The_rating_card_shows_at_most_once_a_month_and_keeps_the_review()
    {
        using var scene = new SocialScene();
        var card = scene.Find<RatingCard>();

        JAllCalls.OnRate();
        scene.StepFor(0.1);
        Assert.True(card.IsOpen);
        scene.Host.Tap("NotNowBtn");
        Assert.False(card.IsOpen);

        JAllCalls.OnRate();
        scene.StepFor(0.1);
        Assert.False(card.IsOpen); // within the quota: granted and counted, but nothing shows
        Assert.Equal(2, JAllCalls.RatePopUpShownedCount());

        // Once the clock has moved on by the whole quota, the next request may show the card
        // again.
        scene.Host.Engine.Clock.AdvanceLocal(TimeSpan.FromDays(LocalReviewService.QuotaDays));
        JAllCalls.OnRate();
        scene.StepFor(0.1);
        Assert.True(card.IsOpen);
        scene.Host.Tap("StarBtn4");
        // The spaces around the text check that the comment is trimmed before it is stored.
        card.comment!.Text = "  Great kicks  ";
        scene.Host.Tap("SubmitReviewBtn");

        Assert.Equal(4, PrefsStore.Current.GetInt(LocalReviewService.StarsKey));
        Assert.Equal("Great kicks", PrefsStore.Current.GetString(LocalReviewService.CommentKey));
        Assert.False(card.IsOpen);

        // Twice the quota has passed, so only the stored review can be keeping the card closed.
        scene.Host.Engine.Clock.AdvanceLocal(TimeSpan.FromDays(2 * LocalReviewService.QuotaDays));
        JAllCalls.OnRate();
        scene.StepFor(0.1);
        Assert.False(card.IsOpen); // reviewed once: never asked again
    }

    [Fact]
    public void Submit_needs_a_star()
    {
        using var scene = new SocialScene();
        var card = scene.Find<RatingCard>();
        JAllCalls.OnRate();
        scene.StepFor(0.1);

        // No star was tapped, so the card has to stay open and the stored star count must still
        // read 0.
        scene.Host.Tap("SubmitReviewBtn");

        Assert.True(card.IsOpen);
        Assert.Equal(0, PrefsStore.Current.GetInt(LocalReviewService.StarsKey));
    }
}
