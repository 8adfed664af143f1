using Tumbleshire.Game.Services.Social;
using Tumbleshire.Tests.Social;

namespace Tumbleshire.Tests.Services;

/// <summary>A review wrapper with a review client that counts launched flows.</summary>
internal sealed class RecordingReview : InAppReviewManager
{
    public int Launches;

    public RecordingReview() { reviewManager = new ScriptedReviewService(); }

    public override void LaunchIt() => Launches++;
}
