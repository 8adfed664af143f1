namespace Tumbleshire.Game.Platform.Review;

/// <summary>The token of a granted review-flow request; launching the flow needs it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(bool mayShow) => MayShow = mayShow;

    /// <summary>Whether the service will actually show its card for this token (the game is never told).</summary>
    internal bool MayShow { get; }

    public static ReviewInfo Create(bool mayShow) => new(mayShow);
}
