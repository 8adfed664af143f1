namespace Tumbleshire.Game.Platform.Review;

/// <summary>Makes the review service's clients; the service layer's builder sets it, tests replace it.</summary>
public static class ReviewServices
{
    public static Func<IReviewService>? Factory { get; set; }

    public static IReviewService? Create() => Factory?.Invoke();
}
