/*
 * Builds the rating card: five stars, an optional comment field and the buttons for later and
 * submit. The RatingCard component is made before the controls, because their taps call its
 * methods, and it is then given the star icons, hint, comment field and submit button to work
 * with. The card starts hidden.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Review;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>The review service's rating card over the game.</summary>
public static class RatingCardBuilder
{
    public static readonly Vector2 PanelSize = new(700, 520);

    public static RatingCard Build(SceneObject layer)
    {
        var root = Kit.Fill("RatingCard", layer);
        Kit.Scrim(root, "RatingScrim");
        var panel = Kit.Node("RatingPanel", root, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        Kit.Title(panel, "RATE TUMBLESHIRE", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "RatingTitle");
        var card = root.AddComponent(new RatingCard { root = root });
        // The back action does the same as the NOT NOW button.
        root.AddComponent(new CloseOnBack { Close = card.NotNow });

        var icons = new IconImage[5];
        for (var i = 0; i < 5; i++)
        {
            // A copy made for each pass, because the lambda below captures the variable and not
            // its value. Capturing i would give every star the loop's final value, 5.
            var star = i + 1;
            // Centres run from -200 to 200 in steps of 100, so the third star is in the middle and
            // 12 is left between neighbours.
            var b = Kit.Node("StarBtn" + star, panel, new Vector2(88, 88), new Vector2((i - 2) * 100, 128));
            icons[i] = Kit.Icon(b, IconKind.Star, 76, color: Theme.Locked, name: "Star");
            var button = b.AddComponent(new Button());
            // An almost clear image over the star's whole square; a radius of 44, half of 88,
            // makes it a disc.
            b.AddComponent(new Image { Color = Theme.Track.WithAlpha(0.01f), CornerRadius = 44 });
            button.OnClick.AddWired(() => card.SetStars(star));
        }
        // Index 0 holds the icon of star 1, so a rating of n covers indexes 0 to n - 1.
        card.starIcons = icons;
        card.hintTxt = Kit.Caption(panel, "Tap a star to rate", new Vector2(0, 64), new Vector2(PanelSize.X - 80, 34), name: "RatingHint");

        var field = Kit.Node("CommentField", panel, new Vector2(PanelSize.X - 100, 110), new Vector2(0, -40));
        card.comment = field.AddComponent(new TextInput
        {
            Placeholder = "Tell us more (optional)", CharacterLimit = RatingCard.CommentLimit, FontSize = 24,
            Color = Theme.Track, OutlineColor = Theme.PanelOutline, FocusedOutlineColor = Theme.Accent,
        });

        // The two buttons mirror each other about the middle, -295 to -25 and 25 to 295, leaving a
        // gap of 50.
        var later = Kit.SecondaryButton(panel, "NotNowBtn", "NOT NOW", new Vector2(-160, 34), new Vector2(270, 74), IconKind.Clock, Kit.Bottom);
        later.OnClick.AddWired(card.NotNow);
        var submit = Kit.PrimaryButton(panel, "SubmitReviewBtn", "SUBMIT", new Vector2(160, 34), new Vector2(270, 74), IconKind.Check, Kit.Bottom);
        submit.OnClick.AddWired(card.Submit);
        card.submitBtn = submit;
        root.SetActive(false);
        return card;
    }
}
