/*
 * Builds the level page's side panel and gives its parts to the menu, which is how the rest of the
 * menu reaches them. Build lays the shared title, picture and description first, then the locked
 * cover, then the watch part and the fight part over it. That order decides what hides what.
 * LockedCover returns its view so that Build can give it the fight part, which does not exist yet
 * when the cover is made.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Levels;

/// <summary>
/// The level page's side panel: the chosen level's title, picture and description, and at the
/// bottom the fight button, which covers the watch-to-unlock button while the level is open.
/// </summary>
public static class LevelSidePanel
{
    public static readonly Vector2 Size = new(330, 560);

    public static SceneObject Build(Menu menu, SceneObject pageRoot)
    {
        var slot = MenuSceneContext.Slot(pageRoot, "LevelSidePanel", Size, new Vector2(-24, -16), Kit.Right);
        slot.AddComponent<PanelLook>();
        menu.Levels.SidePanel_LS = slot;

        menu.Levels.title_LS = Kit.Title(slot, "Level 1", new Vector2(0, -16), new Vector2(Size.X - 30, 56), 44, Kit.Top, "LevelTitle");
        // With a panel 330 wide the picture is 300 by about 182.1, and the texts under it are
        // placed from that height.
        var pictureSize = new Vector2(Size.X - 30, (Size.X - 30) * LevelPictures.Height / LevelPictures.Width);
        var picture = Kit.Node("LevelPicture", slot, pictureSize, new Vector2(0, -80), Kit.Top);
        // A first picture, street level 1. Reading it paints the whole street set if nothing has
        // asked for that set before.
        menu.Levels.levelimage = picture.AddComponent(new Image { Sprite = LevelPictureSets.For(1)[1], RaycastTarget = false });
        Kit.Fill("Frame", picture).AddComponent(new Image
        {
            Color = Color.Clear, CornerRadius = 4, OutlineThickness = 2, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });
        // The text starts 14 below the picture, at about -276.1.
        var description = Kit.Body(slot, "", new Vector2(0, -80 - pictureSize.Y - 14), new Vector2(Size.X - 40, 90), 24, Kit.Top, "LevelDescription");
        description.Color = Theme.TextMuted;
        menu.Levels.descript_Ls = description;

        // The cover must come after the title, picture and description that it hides, and before
        // the two button parts, which stay above it.
        var cover = LockedCover(slot, pictureSize);

        // The watch part sits under the fight part; hiding the fight part uncovers it.
        var locked = Kit.Node("LockedPart", slot, new Vector2(Size.X - 30, 150), new Vector2(0, 18), Kit.Bottom);
        menu.Levels.lockContent_LS = locked;
        Kit.Caption(locked, "Watch videos to open this level", new Vector2(0, -4), new Vector2(Size.X - 30, 30), Kit.Top, "WatchHint");
        var watch = Kit.TextButton(locked, "WatchButton_LS", "UNLOCK", ButtonStyle.Positive, new Vector2(0, 8), new Vector2(270, 80), IconKind.Video, Kit.Bottom);
        watch.OnClick.AddWired(menu.VideoRequests.OnWatchToUnlockLevel);

        var open = Kit.Node("FightPart", slot, new Vector2(Size.X - 2, 154), new Vector2(0, 16), Kit.Bottom);
        // This background takes taps, so one that misses the fight button does not reach the
        // unlock button beneath. It spans 16 to 170 from the bottom, just past the watch part's 18
        // to 168.
        open.AddComponent(new Image { Color = Theme.PanelRaised, CornerRadius = Theme.CornerRadius, RaycastTarget = true });
        Kit.Caption(open, "Best of three rounds", new Vector2(0, -4), new Vector2(Size.X - 30, 30), Kit.Top, "FightHint");
        var fight = Kit.PrimaryButton(open, "FightButton", "FIGHT", new Vector2(0, 10), new Vector2(270, 86), IconKind.Play, Kit.Bottom);
        fight.OnClick.AddWired(menu.Launch.OnFight);
        menu.Levels.unlockContent_LS = open;
        // Set last because the view was made before this part existed.
        cover.view.fightPart = open;
        return slot;
    }

    /// <summary>The locked level's own title and dimmed picture, drawn over the panel's last open level.</summary>
    private static (SceneObject root, LockedLevelView view) LockedCover(SceneObject slot, Vector2 pictureSize)
    {
        // The cover ends 390 below the panel's top, exactly where the fight part begins: 560 - 16
        // - 154.
        var cover = Kit.Node("LockedCover", slot, new Vector2(Size.X - 4, Size.Y - 172), new Vector2(0, -2), Kit.Top);
        cover.AddComponent(new Image { Color = Theme.PanelRaised, CornerRadius = Theme.CornerRadius - 2, RaycastTarget = false });
        var title = Kit.Title(cover, "", new Vector2(0, -14), new Vector2(Size.X - 30, 56), 44, Kit.Top, "LockedTitle");
        // The cover itself sits 2 lower than the panel's top, so -78 here lands on the panel's own
        // picture at -80, as -14 does for the title at -16. Move both pairs together.
        var picture = Kit.Node("LockedPicture", cover, pictureSize, new Vector2(0, -78), Kit.Top);
        var image = picture.AddComponent(new Image { Color = new Color(0.38f, 0.4f, 0.5f), RaycastTarget = false });
        Kit.Fill("Frame", picture).AddComponent(new Image
        {
            Color = Color.Clear, CornerRadius = 4, OutlineThickness = 2, OutlineColor = Theme.PanelOutline, RaycastTarget = false,
        });
        Kit.IconPlate(picture, IconKind.Lock, 76, Vector2.Zero, name: "LockPlate");
        Kit.Body(cover, "LOCKED", new Vector2(0, -78 - pictureSize.Y - 16), new Vector2(Size.X - 40, 36), 26, Kit.Top, "LockedText", bold: true, color: Theme.Steel);
        Kit.Caption(cover, "Win the level before it to open it", new Vector2(0, -78 - pictureSize.Y - 52), new Vector2(Size.X - 40, 30), Kit.Top, "LockedHint");
        // The view goes on the slot, not on the cover, which is switched off on the next line.
        var view = slot.AddComponent(new LockedLevelView { cover = cover, title = title, picture = image });
        cover.SetActive(false);
        return (cover, view);
    }
}
