using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>
/// The locked-control pop-up: a tap on a locked special freezes the battle under it and offers a
/// video that opens the move for this battle. It sits over the battle controls and the pages.
/// </summary>
public static class LockedControlPopUpBuilder
{
    public static readonly Vector2 PanelSize = new(640, 440);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var root = Kit.Fill("SpecialPowerPopUp", ctx.Prompts);
        Kit.Scrim(root);
        var panel = Kit.Panel(root, "Panel", PanelSize, Vector2.Zero, "LOCKED MOVE");
        Kit.IconPlate(panel, IconKind.Bolt, 120, new Vector2(-200, 10));
        var text = Kit.Body(panel, "Special moves open for one battle.\nWatch a short video to use this one now.",
            new Vector2(70, 30), new Vector2(380, 150), 26, align: TextAnchor.MiddleLeft);
        text.LineSpacing = 1.2f;
        Kit.Caption(panel, "The battle waits while this is open.", new Vector2(0, -80), new Vector2(560, 30));
        var watch = Kit.PrimaryButton(panel, "WatchButton", "WATCH VIDEO", new Vector2(0, 32), new Vector2(330, 76), IconKind.Video, Kit.Bottom);
        watch.OnClick.AddWired(menu.VideoRequests.OnSpecialPowerButtonClick);
        var close = Kit.IconButton(panel, "CloseButton", IconKind.Close, new Vector2(22, 22), 62, anchor: Kit.TopRight);
        close.OnClick.AddWired(() =>
        {
            menu.OnClick();
            menu.Locked.HideSpecialPowerPopUp();
        });
        menu.Locked.specialPowerPopUp = root;
        root.SetActive(false);
    }
}
