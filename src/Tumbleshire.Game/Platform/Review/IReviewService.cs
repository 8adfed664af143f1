namespace Tumbleshire.Game.Platform.Review;

/// <summary>
/// The in-app review service in its two steps: request a flow (a token or an error code), then
/// launch it with the token. The service alone decides whether its card shows.
/// </summary>
public interface IReviewService
{
    void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done);
    void LaunchReviewFlow(ReviewInfo info, Action done);
}
