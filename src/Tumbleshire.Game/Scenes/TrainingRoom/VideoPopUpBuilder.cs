/*
 * Builds the pop-up on the prompt canvas and hands its component to the menu's fighter page. The
 * scene runs this while the menu object is still inactive, once the prompt canvas exists. The
 * component reaches the menu through the two delegates given to it here. Both buttons close it,
 * and only WATCH goes on to Ok.
 */
using System.Numerics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Scenes.TrainingRoom.Fighter;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The watch-to-unlock pop-up over the fighter page: how many videos open the fighter shown, and
/// the button that starts them. It grows from nothing like the other prompts.
/// </summary>
public static class VideoPopUpBuilder
{
    public static readonly Vector2 PanelSize = new(680, 420);

    /// <summary>The counts are the fighter page's own, so the pop-up and the chain agree.</summary>
    public const string Template = "Watch XTIME videos in all to unlock this fighter for free.";

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        // The scrim is a sibling of the root, not its child, so the root's scale does not reach
        // it; the follower ties the two together.
        var scrim = Kit.Scrim(ctx.Prompts, "VideoPopUpScrim");
        var root = Kit.Fill("VideoPopUp", ctx.Prompts);
        root.Transform.LocalScale = Vector3.Zero;
        scrim.Object.AddComponent(new ScrimFollower { target = root.Transform });

        var panel = Kit.Panel(root, "Panel", PanelSize, Vector2.Zero, "FREE FIGHTER");
        Kit.IconPlate(panel, IconKind.Video, 116, new Vector2(-212, 22), name: "VideoIcon");
        var msg = Kit.Body(panel, "", new Vector2(70, 46), new Vector2(400, 120), 30, name: "Msg", align: TextAnchor.MiddleLeft, bold: true);
        msg.LineSpacing = 1.15f;
        Kit.Caption(panel, "Each video watched to the end counts, even if you stop before the last.", new Vector2(70, -40), new Vector2(400, 52),
            name: "KeepHint", align: TextAnchor.MiddleLeft);

        // shownFighter is a lambda so that playerIndex is read at each call; a plain value would
        // freeze the fighter selected at build time.
        var popUp = root.AddComponent(new VideoPopUp
        {
            upgradeUnlockStr = Template,
            nVideosToWatch = FighterTables.WatchCounts().ToList(),
            msg = msg,
            shownFighter = () => menu.playerIndex,
            startVideos = menu.UnlockUpgradeByVideo,
        });
        menu.Fighters.videoPopUp = popUp;

        // The button centres lie 320 apart and each is 270 wide, which leaves a gap of 50.
        var later = Kit.SecondaryButton(panel, "LaterButton", "LATER", new Vector2(-160, 34), new Vector2(270, 74), IconKind.Close, Kit.Bottom);
        later.OnClick.AddWired(() =>
        {
            menu.OnClick();
            popUp.Close();
        });
        var watch = Kit.PrimaryButton(panel, "WatchVideosButton", "WATCH", new Vector2(160, 34), new Vector2(270, 74), IconKind.Video, Kit.Bottom);
        watch.OnClick.AddWired(() =>
        {
            menu.OnClick();
            // Close comes before Ok, so the pop-up is already told to close when Ok runs.
            popUp.Close();
            popUp.Ok();
        });
    }
}
