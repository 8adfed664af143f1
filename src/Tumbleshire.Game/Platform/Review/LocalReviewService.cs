using System.Globalization;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Platform.Review;

/// <summary>
/// The review service of this desktop: its card shows over the game at most once in
/// <see cref="QuotaDays"/> days, and never again once the player has left a review. Like the
/// phone's, it grants every request and keeps to itself whether the card showed.
/// </summary>
public sealed class LocalReviewService : IReviewService
{
    public const string LastShownKey = "ReviewCardShownAt";
    public const string StarsKey = "ReviewStars";
    public const string CommentKey = "ReviewComment";
    public const string ReviewedAtKey = "ReviewedAt";
    public const int QuotaDays = 30;

    private readonly RatingCard? _card;

    public LocalReviewService(RatingCard? card) => _card = card;

    private static PrefsStore Store => PrefsStore.Current;

    public void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done)
    {
        var info = ReviewInfo.Create(_card != null && WithinQuota());
        EngineHost.Current.Post(() => done(info, ReviewErrorCode.NoError));
    }

    public void LaunchReviewFlow(ReviewInfo info, Action done)
    {
        if (info.MayShow && _card != null && !_card.IsOpen)
        {
            Store.SetString(LastShownKey, Now().ToString("o", CultureInfo.InvariantCulture));
            _card.Open(done);
            return;
        }
        EngineHost.Current.Post(done);
    }

    /// <summary>Keeps the player's review; the card calls it on submit.</summary>
    public static void SaveReview(int stars, string comment)
    {
        Store.SetInt(StarsKey, Math.Clamp(stars, 1, 5));
        Store.SetString(CommentKey, comment);
        Store.SetString(ReviewedAtKey, Now().ToString("o", CultureInfo.InvariantCulture));
    }

    public static bool HasReview() => Store.GetInt(StarsKey) > 0;

    private static bool WithinQuota()
    {
        if (HasReview()) return false;
        var text = Store.GetString(LastShownKey, "");
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last)) return true;
        // A clock set back before the last showing does not reopen the card early.
        var since = Now() - last;
        return since >= TimeSpan.FromDays(QuotaDays);
    }

    private static DateTime Now() => EngineHost.Current.Clock.LocalNow;
}
