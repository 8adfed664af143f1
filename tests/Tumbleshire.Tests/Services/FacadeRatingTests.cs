/*
 * Checks when the facade launches the in-app review, when it opens the store page instead, and how
 * launches are counted. The automatic path is LoadDefaultRateDesign, the player's path is OnRate,
 * and the static showingDefaultRate flag tells ErrorLoadingRate which of the two was running. A
 * review wrapper is added only by tests that need one, because its absence is itself a case.
 * Toasts go to a recording component, and opened addresses are kept by the host.
 */
using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Tests.Services;

[Collection("Engine")]
public sealed class FacadeRatingTests : IDisposable
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=";
    private readonly ServiceHost _host = new();
    private readonly RecordingNotification _toasts;

    public FacadeRatingTests()
    {
        var services = new SceneObject("adsParents");
        services.AddComponent<JAllCalls>();
        _toasts = services.AddComponent<RecordingNotification>();
    }

    public void Dispose() => _host.Dispose();

    private RecordingReview AddReview() => new SceneObject("Review").AddComponent<RecordingReview>();

    [Theory]
    [InlineData(0, 6, "3,6")]
    [InlineData(3, 6, "3,6")]
    [InlineData(3, 2, "")]
    [InlineData(4, 9, "")]
    [InlineData(9, 9, "")]
    public void Automatic_prompt_comes_on_every_third_menu_visit_until_launched_four_times(int shownBefore, int visits, string launchingVisits)
    {
        // RecordingReview only counts launches and never reports a loaded prompt, so the shown
        // count stays at shownBefore for the whole run. That is why a start of 3 still launches on
        // visits 3 and 6, while a start of 4 launches on none of nine.
        var review = AddReview();
        JAllCalls.SetRatePopUpShownedCount(shownBefore);
        var launchedAt = new List<int>();

        for (var visit = 1; visit <= visits; visit++)
        {
            var before = review.Launches;
            JAllCalls.LoadDefaultRateDesign();
            // A rise in Launches during this visit marks it as a launching one; six visits from
            // zero give "3,6".
            if (review.Launches > before) launchedAt.Add(visit);
        }

        Assert.Equal(launchingVisits, string.Join(",", launchedAt));
        // Visits are counted even when the launch limit has been reached.
        Assert.Equal(visits, JAllCalls.rateCounter);
        Assert.Equal(launchedAt.Count > 0, JAllCalls.showingDefaultRate);
    }

    [Fact]
    public void Automatic_prompt_never_runs_in_development()
    {
        AppInfo.IsDevelopment = true;
        var review = AddReview();

        for (var i = 0; i < 6; i++) JAllCalls.LoadDefaultRateDesign();

        Assert.Equal(0, review.Launches);
        Assert.Equal(6, JAllCalls.rateCounter);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Rate_button_without_review_wrapper_or_in_development_opens_the_store_page(bool withReview, bool development)
    {
        if (withReview) AddReview();
        AppInfo.IsDevelopment = development;

        JAllCalls.OnRate();

        // Either condition is enough: with no wrapper there is nothing to launch, and in
        // development an existing wrapper is passed over.
        Assert.Equal(StorePage + AppInfo.Identifier, Assert.Single(_host.Opened));
        Assert.Equal("Error Loading Rate PopUp", Assert.Single(_toasts.Toasts));
    }

    [Fact]
    public void Rate_button_launches_the_review_flow_as_a_player_request()
    {
        var review = AddReview();
        // Starts from true so that the check below proves OnRate clears the flag; a later failure
        // then counts as the player's own request.
        JAllCalls.showingDefaultRate = true;

        JAllCalls.OnRate();

        Assert.Equal(1, review.Launches);
        Assert.False(JAllCalls.showingDefaultRate);
        Assert.Empty(_host.Opened);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Failed_review_opens_the_store_page_unless_it_was_automatic(bool automatic, int opened)
    {
        JAllCalls.showingDefaultRate = automatic;

        // A failed automatic prompt stays silent, while a player who pressed the button still gets
        // the store page.
        JAllCalls.ErrorLoadingRate();

        Assert.Equal(opened, _host.Opened.Count);
    }

    [Fact]
    public void Loaded_rating_counts_one_launch()
    {
        JAllCalls.LoadedDefaultRating();
        JAllCalls.LoadedDefaultRating();

        Assert.Equal(2, JAllCalls.RatePopUpShownedCount());
        // The count lives in the preferences under this key, not just in memory.
        Assert.Equal(2, _host.Engine.Prefs.GetInt("RatePopUpShownedCount"));
    }
}
