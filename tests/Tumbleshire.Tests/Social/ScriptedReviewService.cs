using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Platform.Review;

namespace Tumbleshire.Tests.Social;

/// <summary>A review service that answers every request with the error code the test chose, on the next frame.</summary>
internal sealed class ScriptedReviewService : IReviewService
{
    public ReviewErrorCode Answer { get; set; } = ReviewErrorCode.NoError;
    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done)
    {
        Requests++;
        var answer = Answer;
        EngineHost.Current.Post(() => done(answer == ReviewErrorCode.NoError ? ReviewInfo.Create(false) : null, answer));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action done)
    {
        Launches++;
        EngineHost.Current.Post(done);
    }
}
