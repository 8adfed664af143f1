/*
 * Assembles two message widgets under one full-size layer and returns them together with that
 * layer. The pop-up is a scrim, a root object and a panel with texts and three alternative button
 * rows, all handed to a PopUpManager. The toast is a fixed root with a sliding panel inside, run
 * by a PopUpMsg. Both are built out of sight; PopUpManager.SetMessage and PopUpMsg.ShowMsg bring
 * them in. Kit.Kit is spelled out because Kit alone means the namespace here.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>The message pop-up and the toast of a scene.</summary>
public sealed record PopUpParts(PopUpManager PopUp, PopUpMsg Toast, SceneObject Layer);

/// <summary>
/// Creates the message pop-up (closed, at scale 0) and the toast (above the screen) in the kit's
/// look, in any scene; the menu scene and the Kit scene both build theirs here.
/// </summary>
public static class PopUpBuilder
{
    public static readonly Vector2 PanelSize = new(820, 560);
    /// <summary>Slim enough to rest in the strip above a full-height page panel's title.</summary>
    public static readonly Vector2 ToastSize = new(600, 62);

    /// <summary>Builds both on a canvas of their own, drawn over the pages.</summary>
    public static PopUpParts BuildOnOwnCanvas(int sortOrder = 100) => Build(Kit.Kit.Canvas("PopUpCanvas", sortOrder));

    public static PopUpParts Build(SceneObject parent)
    {
        var layer = Kit.Kit.Fill("PopUpLayer", parent);
        var popUp = BuildPopUp(layer);
        var toast = BuildToast(layer);
        return new PopUpParts(popUp, toast, layer);
    }

    private static PopUpManager BuildPopUp(SceneObject layer)
    {
        var scrim = Kit.Kit.Scrim(layer);
        // Clear and untouchable from the start, so the page stays usable before ScrimFollower
        // first runs. From then on the follower sets both values from the root's scale.
        scrim.Color = scrim.Color.WithAlpha(0);
        scrim.RaycastTarget = false;

        var root = Kit.Kit.Fill("PopUp", layer);
        // Scale zero is the closed state: SetMessage grows X and Y to 1, and IsShowing reads the
        // same scale.
        root.Transform.LocalScale = Vector3.Zero;
        scrim.Object.AddComponent(new ScrimFollower { target = root.Transform });

        var size = PanelSize;
        // Heights are measured from the panel's centre, so top is 280. The title lands at 280 - 44
        // = 236, the middle of the 88 high header band.
        var top = size.Y / 2;
        var panel = Kit.Kit.Node("Panel", root, size);
        panel.AddComponent(new PanelLook { HeaderHeight = 88 });
        var title = Kit.Kit.Title(panel, "AWESOME", new Vector2(0, top - 44), new Vector2(size.X - 80, 80), 58, name: "TitleTxt");
        var upper = Kit.Kit.Heading(panel, "CONGRATULATIONS!", new Vector2(0, top - 88 - 48), new Vector2(size.X - 80, 60), 42, name: "DestTTxt");
        Kit.Kit.Inset(panel, "TextWell", new Vector2(size.X - 80, 200), new Vector2(0, -12));
        var main = Kit.Kit.Body(panel, "", new Vector2(0, 30), new Vector2(size.X - 130, 96), 34, name: "DestMTxt", bold: true);
        var bottom = Kit.Kit.Body(panel, "", new Vector2(0, -56), new Vector2(size.X - 130, 72), 27, name: "DestBTxt", color: Theme.TextMuted);

        // The two heights belong to the layout above: 30 repeats the main text's own y, and -12 is
        // the centre of the text well. Move them together.
        panel.AddComponent(new PopUpTextLayout { main = main, bottom = bottom, withBottomY = 30, aloneY = -12 });

        // Puts the 78 high buttons 30 above the panel's lower edge: -280 + 30 + 39 = -211. The
        // three rows share this height because SetMessage shows one of them at a time.
        var rowY = -top + 30 + 39;
        var okGroup = Kit.Kit.Node("OkGroup", panel, new Vector2(size.X, 80), new Vector2(0, rowY));
        var ok = Kit.Kit.PrimaryButton(okGroup, "OkBtn", "OK", Vector2.Zero, new Vector2(260, 78), IconKind.Check);
        var yesNoGroup = Kit.Kit.Node("YesNoGroup", panel, new Vector2(size.X, 80), new Vector2(0, rowY));
        var no = Kit.Kit.SecondaryButton(yesNoGroup, "NoBtn", "NO", new Vector2(-160, 0), new Vector2(260, 78), IconKind.Close);
        var yes = Kit.Kit.PrimaryButton(yesNoGroup, "YesBtn", "YES", new Vector2(160, 0), new Vector2(260, 78), IconKind.Check);
        var retry = Kit.Kit.PrimaryButton(panel, "RetryBtn", "RETRY", new Vector2(0, rowY), new Vector2(280, 78), IconKind.Video);

        // The manager sits on the root because it opens and closes by scaling its own object. The
        // panel keeps a separate scale for the screen shape, which opening and closing leave
        // alone.
        var manager = root.AddComponent(new PopUpManager
        {
            panel = panel, okGroup = okGroup, yesNoGroup = yesNoGroup,
            titleTxt = title, destTTxt = upper, destMTxt = main, destBTxt = bottom,
            okBtn = ok, yesBtn = yes, noBtn = no, retryBtn = retry,
        });
        // Scene wiring: ok, no and retry close. A yes with no action of its message closes too,
        // so a message whose yes does nothing never leaves the player stuck.
        ok.OnClick.AddWired(manager.OnClosePopUP);
        no.OnClick.AddWired(manager.OnClosePopUP);
        retry.OnClick.AddWired(manager.OnClosePopUP);
        yes.OnClick.AddWired(() =>
        {
            // SetMessage clears and refills the runtime listeners, so the count is checked at the
            // press, not here. Actions such as OnStore close the pop-up themselves, and closing
            // here as well would run OnClosePopUP twice.
            if (yes.OnClick.RuntimeCount == 0) manager.OnClosePopUP();
        });
        // The rows stay off until SetMessage turns on the one its button type asks for.
        okGroup.SetActive(false);
        yesNoGroup.SetActive(false);
        retry.Object.SetActive(false);
        return manager;
    }

    private static PopUpMsg BuildToast(SceneObject layer)
    {
        var size = ToastSize;
        // The root is what Place moves and shrinks to keep clear of the page, while the panel
        // inside does the slide. Keeping them apart lets the toast be placed anew in mid-slide.
        var root = Kit.Kit.Node("Toast", layer, size, new Vector2(0, -ToastPlacement.DefaultTop), Kit.Kit.Top);
        var panel = Kit.Kit.Fill("ToastPanel", root);
        // PopUpMsg.Update takes a panel at this height as hidden and skips placing it.
        panel.Transform.LocalPosition = PopUpMsg.HiddenPosition;
        panel.AddComponent(new PanelLook { CornerRadius = 20, OutlineColor = Theme.Gold.WithAlpha(0.7f) });

        var icon = Kit.Kit.IconPlate(panel, IconKind.Trophy, 50, new Vector2(8, 0), Kit.Kit.Left, "IconPlate");
        // The text starts at 68, past the icon's end at 58, and is 600 - 68 - 168 = 364 wide. It
        // ends at 432, just short of the points well, which begins at 600 - 10 - 152 = 438.
        var msg = Kit.Kit.Title(panel, "", new Vector2(68, 0), new Vector2(size.X - 68 - 168, 58), 23, Kit.Kit.Left, "MsgTxt");
        msg.Alignment = TextAnchor.MiddleLeft;
        // ShowMsg appends a second line to each message, so the lines are set a little tighter to
        // fit the slim toast.
        msg.LineSpacing = 0.95f;
        Kit.Kit.Inset(panel, "PointWell", new Vector2(152, 42), new Vector2(-10, 0), Kit.Kit.Right);
        var points = Kit.Kit.Title(panel, "", new Vector2(-14, 0), new Vector2(144, 40), 22, Kit.Kit.Right, "PointTxt");
        points.Color = Theme.Gold;
        points.Wrap = false;

        // The order of the entries matters, since ShowMsg picks them by index and logs an error
        // for a number outside the array.
        return root.AddComponent(new PopUpMsg
        {
            msgDetail = ToastEntries.Create(), panel = panel, msgTxt = msg, pointTxt = points, msgIcon = icon,
        });
    }
}
