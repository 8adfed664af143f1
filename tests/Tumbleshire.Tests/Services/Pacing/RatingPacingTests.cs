/*
 * Checks that the review card and the menu's own rating prompt obey one limit: a win first, then
 * 30 days between prompts. Both tests switch the static pacing flag on after building their host
 * and off at the end, and move the local clock forward to pass the 30 days instead of stepping
 * frames.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Tests.MainMenu;

namespace Tumbleshire.Tests.Services.Pacing;

/// <summary>The two rating prompts (the review card on menu visits, the menu's own after a win) share one pace.</summary>
[Collection("Engine")]
public sealed class RatingPacingTests
{
    [Fact]
    public void The_review_card_waits_for_the_first_win_then_comes_at_most_once_in_30_days()
    {
        using var host = new ServiceHost();
        JAds.adPacing = true;
        new SceneObject("adsParents").AddComponent<JAllCalls>();
        var review = new SceneObject("Review").AddComponent<RecordingReview>();
        var launchedAt = new List<int>();
        // Notes the visit number only when the launch count has risen, which turns a counter into
        // a list of visits.
        void Visit(int n)
        {
            var before = review.Launches;
            JAllCalls.LoadDefaultRateDesign();
            if (review.Launches > before) launchedAt.Add(n);
        }

        for (var visit = 1; visit <= 3; visit++) Visit(visit);
        AdGate.NoteWin();
        for (var visit = 4; visit <= 12; visit++) Visit(visit);
        host.Engine.Clock.AdvanceLocal(TimeSpan.FromDays(30));
        for (var visit = 13; visit <= 15; visit++) Visit(visit);

        // Visits 1 to 3 have no win. Visit 6 launches the card, 7 to 12 fall within its 30 days,
        // and after the clock jump visit 15 is the next to launch.
        Assert.Equal(new[] { 6, 15 }, launchedAt);
        JAds.adPacing = false;
    }

    [Fact]
    public void The_menus_own_prompt_is_held_back_within_30_days_of_the_review_card()
    {
        using var scene = new MenuScene();
        JAds.adPacing = true;
        var menu = scene.Menu;
        while (scene.Time < 11 * 60) scene.Host.Headless.Step(0.25f);

        Assert.False(menu.Rate.TryShowRatePrompt()); // no win yet
        AdGate.NoteWin();
        // From here the win is no longer the obstacle, so the refusal that follows comes from the
        // noted prompt alone.
        AdGate.NoteRatingPrompt(); // the review card came on a menu visit
        Assert.False(menu.Rate.TryShowRatePrompt());

        scene.Host.Engine.Clock.AdvanceLocal(TimeSpan.FromDays(31));
        Assert.True(menu.Rate.TryShowRatePrompt());
        JAds.adPacing = false;
    }
}
