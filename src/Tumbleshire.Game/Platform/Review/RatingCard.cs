/*
 * Collects a star rating and an optional comment for LocalReviewService, which opens the card with
 * a callback. SetStars keeps icons, hint and submit button in step with the rating. Submit and
 * NotNow both end in Finish, which hides the card and runs the callback.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Platform.Review;

/// <summary>The review service's card: five stars, an optional comment, submit or not now.</summary>
public sealed class RatingCard : Component
{
    public const int CommentLimit = 500;

    public SceneObject? root;
    public IconImage[] starIcons = Array.Empty<IconImage>();
    public TextInput? comment;
    public Button? submitBtn;
    public Label? hintTxt;

    private Action? _done;

    public int Stars { get; private set; }
    public bool IsOpen => root is { ActiveSelf: true };

    public void Open(Action done)
    {
        _done = done;
        SetStars(0);
        comment?.SetTextWithoutNotify("");
        root?.SetActive(true);
    }

    public void SetStars(int stars)
    {
        // With five icons, 3 turns indexes 0 to 2 gold; with no icons the rating stays 0.
        Stars = Math.Clamp(stars, 0, starIcons.Length);
        for (var i = 0; i < starIcons.Length; i++)
            starIcons[i].Color = i < Stars ? Theme.Gold : Theme.Locked;
        if (submitBtn != null) submitBtn.Interactable = Stars > 0;
        if (hintTxt != null) hintTxt.Text = Stars switch
        {
            0 => "Tap a star to rate",
            1 => "Hated it",
            2 => "Disliked it",
            3 => "It's OK",
            4 => "Liked it",
            _ => "Loved it",
        };
    }

    public void Submit()
    {
        // SaveReview clamps to at least 1, so without this check an unrated card would be stored
        // as one star.
        if (Stars == 0) return;
        var text = comment?.Text.Trim() ?? "";
        if (text.Length > CommentLimit) text = text[..CommentLimit];
        LocalReviewService.SaveReview(Stars, text);
        JAllCalls.ToastMessage("Thanks for your review!");
        Finish();
    }

    public void NotNow() => Finish();

    private void Finish()
    {
        comment?.DeactivateInputField();
        root?.SetActive(false);
        // Cleared before the call, so a second Finish runs nothing and a callback that reopens the
        // card keeps its new one.
        var done = _done;
        _done = null;
        done?.Invoke();
    }
}
