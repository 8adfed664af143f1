using Tumbleshire.Engine.App;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Game.Services.Ads;

// Rating: the automatic prompt's cadence, the Rate button and the launch counter.
public sealed partial class JAllCalls
{
    private const string RateCountKey = "RatePopUpShownedCount";
    private const string StorePagePrefix = "market://details?id=";

    /// <summary>
    /// The automatic prompt, offered each time the main menu shows: every third visit of a run,
    /// until the review flow has been launched four times; never in development.
    /// </summary>
    public static void LoadDefaultRateDesign()
    {
        var review = InAppReviewManager.instance;
        if (review == null) return;
        rateCounter++;
        if (RatePopUpShownedCount() > 3 || rateCounter % 3 != 0 || AppInfo.IsDevelopment) return;
        if (!AdGate.AdmitsRatingPrompt()) return;
        AdGate.NoteRatingPrompt();
        showingDefaultRate = true;
        if (review.reviewManager != null) review.LaunchIt();
    }

    /// <summary>The player's Rate button: the review card, or the store page when there is none.</summary>
    public static void OnRate()
    {
        var review = InAppReviewManager.instance;
        if (review == null || AppInfo.IsDevelopment)
        {
            OpenStorePage();
            ToastMessage("Error Loading Rate PopUp");
            return;
        }
        if (review.reviewManager == null) return;
        // The player asked: a failed request must fall back to the store page.
        showingDefaultRate = false;
        review.LaunchIt();
    }

    /// <summary>A review request failed: the store page, unless it was an automatic prompt.</summary>
    public static void ErrorLoadingRate()
    {
        if (!showingDefaultRate) OpenStorePage();
    }

    public static void LoadedDefaultRating() => SetRatePopUpShownedCount(RatePopUpShownedCount() + 1);

    public static int RatePopUpShownedCount() => Store.GetInt(RateCountKey);

    public static void SetRatePopUpShownedCount(int val) => Store.SetInt(RateCountKey, val);

    private static void OpenStorePage() => UrlOpener.Open(StorePagePrefix + AppInfo.Identifier);
}
