/*
 * Builds the share sheet, which shows the outgoing subject and message above three buttons. The
 * text widgets are made first and passed to the ShareSheet component, whose methods the buttons
 * and the back action then call. The sheet starts hidden, with subject and message blank.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.Share;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>The share sheet: what goes out, then copy link, e-mail or cancel.</summary>
public static class ShareSheetBuilder
{
    public static readonly Vector2 PanelSize = new(760, 470);

    public static ShareSheet Build(SceneObject layer)
    {
        var root = Kit.Fill("ShareSheet", layer);
        Kit.Scrim(root, "ShareScrim");
        var panel = Kit.Node("SharePanel", root, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        var title = Kit.Title(panel, "SHARE", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "ChooserTitle");
        Kit.Icon(panel, IconKind.Share, 40, new Vector2(28, -(Kit.HeaderHeight - 40) / 2), Kit.TopLeft, Theme.Accent, "ShareIcon");

        var subject = Kit.Heading(panel, "", new Vector2(0, 96), new Vector2(PanelSize.X - 80, 44), 32, name: "SubjectTxt");
        Kit.Inset(panel, "MessageWell", new Vector2(PanelSize.X - 80, 150), new Vector2(0, -8));
        // Centred on the well made just before it and smaller, which leaves 15 clear at the sides
        // and 7 above and below; move or resize both together.
        var message = Kit.Body(panel, "", new Vector2(0, -8), new Vector2(PanelSize.X - 110, 136), 24, name: "MessageTxt");

        var sheet = root.AddComponent(new ShareSheet { root = root, chooserTitleTxt = title, subjectTxt = subject, messageTxt = message });
        // Back and the CANCEL button end in the same Close call.
        root.AddComponent(new CloseOnBack { Close = sheet.Close });
        // Three buttons of 220 at -235, 0 and 235 leave gaps of 15 between them and 35 to the
        // panel's edges.
        var copy = Kit.PrimaryButton(panel, "CopyLinkBtn", "COPY LINK", new Vector2(-235, 34), new Vector2(220, 74), IconKind.Check, Kit.Bottom);
        copy.OnClick.AddWired(sheet.CopyLink);
        var mail = Kit.SecondaryButton(panel, "EmailBtn", "E-MAIL", new Vector2(0, 34), new Vector2(220, 74), IconKind.Share, Kit.Bottom);
        mail.OnClick.AddWired(sheet.SendByMail);
        var cancel = Kit.SecondaryButton(panel, "CancelShareBtn", "CANCEL", new Vector2(235, 34), new Vector2(220, 74), IconKind.Close, Kit.Bottom);
        cancel.OnClick.AddWired(sheet.Close);
        root.SetActive(false);
        return sheet;
    }
}
