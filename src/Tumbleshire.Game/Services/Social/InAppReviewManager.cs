using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Platform.Review;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Social;

/// <summary>
/// Runs one review request against the review service and reports back to the facade: a launched
/// flow is counted (whether or not the card showed, which the service never says); a failed one
/// sends the player to the store page unless it was an automatic prompt.
/// </summary>
public class InAppReviewManager : Component
{
    /// <summary>The live review wrapper; null when the scene has no service layer.</summary>
    public static InAppReviewManager? instance;

    /// <summary>The review service's client; made when the component first runs, fresh at each request.</summary>
    public IReviewService? reviewManager;

    protected override void Awake() => instance = this;

    protected override void Start() => reviewManager ??= ReviewServices.Create();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts one review request.</summary>
    public virtual void LaunchIt()
    {
        var client = ReviewServices.Create() ?? reviewManager;
        reviewManager = client;
        if (client == null) return;
        client.RequestReviewFlow((info, error) => OnRequested(client, info, error));
    }

    public virtual void Rate()
    {
        if (reviewManager != null) LaunchIt();
    }

    private static void OnRequested(IReviewService client, ReviewInfo? info, ReviewErrorCode error)
    {
        if (error != ReviewErrorCode.NoError || info == null)
        {
            var code = error == ReviewErrorCode.NoError ? ReviewErrorCode.ErrorRequestingFlow : error;
            Log.Info("Error For App Review is " + code);
            if (!JAllCalls.showingDefaultRate) JAllCalls.ErrorLoadingRate();
        }
        else
        {
            client.LaunchReviewFlow(info, () => { });
            JAllCalls.SetRatePopUpShownedCount(JAllCalls.RatePopUpShownedCount() + 1);
        }
        JAllCalls.showingDefaultRate = false;
    }
}
