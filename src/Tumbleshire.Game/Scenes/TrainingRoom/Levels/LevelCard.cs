/*
 * Builds the node tree of one level card and hands its changing parts to two components. Build
 * creates the children in stacking order, so moving a block changes what covers what. LevelButtons
 * receives the locked, open and caption parts together with the click, while EarnedStars decides
 * each frame whether the star chip shows. Nothing here reads the player's progress: the card
 * starts out covered, with its open look and chip switched off.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// One level button of a list. Bottom to top: the locked look (the picture dimmed, a lock and the
/// videos still needed), the open look that covers it once the level is open, the caption band,
/// and a plain cover that only shows until the button first refreshes.
/// </summary>
public static class LevelCard
{
    public static readonly Vector2 Size = new(300, 300);
    /// <summary>
    /// The picture keeps the painted 280 by 170 shape: 276 wide gives about 167.6 high. The float
    /// factor comes first, so the division is not cut to a whole number.
    /// </summary>
    private static readonly Vector2 PictureSize = new(276, 276f * LevelPictures.Height / LevelPictures.Width);

    public static LevelButtons Build(SceneObject content, int mode, int level, Sprite picture, float x)
    {
        // LevelEdgeFade reads a card's AnchoredPosition.X as its left edge, so x must stay the
        // distance from the content's left side.
        var o = Kit.Node("LevelButton" + level, content, Size, new Vector2(x, -10), Kit.TopLeft);
        o.AddComponent<PanelLook>().ShadowOffset = 5;
        var pictureAt = new Vector2(0, -12);

        var lockedLook = Kit.Node("LockedLook", o, PictureSize, pictureAt, Kit.Top);
        // The same sprite serves both looks; only the tint darkens this one, so no second picture
        // is needed.
        lockedLook.AddComponent(new Image { Sprite = picture, Color = new Color(0.38f, 0.4f, 0.5f), RaycastTarget = false });
        Kit.IconPlate(lockedLook, IconKind.Lock, 64, Vector2.Zero, name: "LockPlate");
        var bubble = Kit.Node("VideoBadge", lockedLook, new Vector2(92, 40), new Vector2(-8, 8), Kit.BottomRight);
        bubble.AddComponent(new Image
        {
            Color = Theme.HealthGreen.Shade(-0.25f), CornerRadius = 20, OutlineThickness = 2f, OutlineColor = Theme.Text, RaycastTarget = false,
        });
        Kit.Icon(bubble, IconKind.Video, 24, new Vector2(10, 0), Kit.Left, color: Theme.Text, name: "VideoIcon");
        var watchCount = Kit.Body(bubble, "", new Vector2(-10, 0), new Vector2(50, 34), 22, Kit.Right, "WatchCount", TextAnchor.MiddleRight, bold: true);

        var openLook = Kit.Node("OpenLook", o, PictureSize, pictureAt, Kit.Top);
        openLook.AddComponent(new Image { Sprite = picture, RaycastTarget = false });
        openLook.SetActive(false);

        Kit.Node("PictureFrame", o, PictureSize, pictureAt, Kit.Top).AddComponent(new Image
        {
            Color = Color.Clear, CornerRadius = 4, OutlineThickness = 2f, OutlineColor = Theme.PanelOutline.WithAlpha(0.8f), RaycastTarget = false,
        });

        // A won level shows its stars on a dark chip in the picture's corner.
        var chip = Kit.Node("EarnedStars", openLook, new Vector2(118, 40), new Vector2(-8, -8), Kit.TopRight);
        chip.AddComponent(new Image { Color = Theme.Track.WithAlpha(0.9f), CornerRadius = 20, OutlineThickness = 2f, OutlineColor = Theme.Gold.WithAlpha(0.7f), RaycastTarget = false });
        // The component sits on the card, not on the chip it switches on and off. Its star array
        // is filled on the next line, before a LateUpdate can run.
        var earned = o.AddComponent(new EarnedStars { levelNo = level, chip = chip });
        // Offsets of -34, 0 and 34 centre three 30-wide stars; they span 98 of the chip's 118.
        earned.stars = Enumerable.Range(0, 3).Select(i => Kit.Icon(chip, IconKind.Star, 30, new Vector2((i - 1) * 34, 0), name: "Star" + i)).ToArray();
        chip.SetActive(false);

        // LevelPictures.Paint makes the same lookup, so the name matches the painted opponent as
        // long as the caller passes a picture of the same mode and level.
        var opponentNo = LevelTables.OpponentFor(mode, level);
        Kit.Caption(o, "VS " + Roster.Opponents[opponentNo].Name.ToUpperInvariant(), new Vector2(0, 66), new Vector2(Size.X - 24, 28), Kit.Bottom, "Opponent");
        var caption = Kit.Title(o, "", new Vector2(0, 16), new Vector2(Size.X - 24, 52), 42, Kit.Bottom, "LevelText");
        caption.Wrap = false;

        var cover = Kit.Fill("Cover", o, 2);
        cover.AddComponent(new Image { Color = Theme.Panel, CornerRadius = Theme.CornerRadius, RaycastTarget = false });

        var button = o.AddComponent<LevelButtons>();
        button.levelNo = level;
        button.opponentNo = opponentNo;
        button.levelTxt = caption;
        button.txt_watchCount = watchCount;
        button.bubbleWatch = bubble;
        button.unlockObj = openLook;
        // The lock object is the plain cover, not LockedLook. LockedLook stays on and is hidden
        // only by what lies over it.
        button.lockObj = cover;
        o.AddComponent<Button>().OnClick.AddWired(button.OnClickLevel);
        return button;
    }
}
