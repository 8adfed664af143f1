namespace Tumbleshire.Game.Platform.Review;

/// <summary>The outcome of a review-flow request, as the review service numbers them.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    PlayStoreNotFound = 3,
}
