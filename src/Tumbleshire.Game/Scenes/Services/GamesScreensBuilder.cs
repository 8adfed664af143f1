/*
 * Builds the single panel that serves both the leaderboard and the achievements, and hands its
 * widgets to a GamesScreens component that fills them. The component is made once the title and
 * icon exist, and the close button, the back handler and the sign-in button are then wired to its
 * methods. Rows, status text and sign-in button are assigned to it afterwards, so it is complete
 * only when Build returns. The whole screen starts hidden.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>The games service's screen: one panel that lists either the leaderboard or the achievements.</summary>
public static class GamesScreensBuilder
{
    /// <summary>
    /// The number of row widgets made, whatever the length of the list. Seven rows with their gaps
    /// take 7 × 66 + 6 × 6 = 498 of the panel's 620, so more rows need a taller panel.
    /// </summary>
    public const int RowCount = 7;
    public static readonly Vector2 PanelSize = new(900, 620);
    private const float RowHeight = 66f;
    private const float RowGap = 6f;

    public static GamesScreens Build(SceneObject layer, string leaderboardId, AchievementInfo[] catalogue)
    {
        var root = Kit.Fill("GamesScreen", layer);
        Kit.Scrim(root, "GamesScrim");
        var panel = Kit.Node("GamesPanel", root, PanelSize);
        panel.AddComponent(new PanelLook { HeaderHeight = Kit.HeaderHeight });
        var title = Kit.Title(panel, "LEADERBOARD", Vector2.Zero, new Vector2(PanelSize.X - 200, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "GamesTitle");
        var icon = Kit.Icon(panel, IconKind.Trophy, 44, new Vector2(28, -(Kit.HeaderHeight - 44) / 2), Kit.TopLeft, name: "GamesIcon");

        // The component sits on the same root that is hidden at the end, and holds a reference to
        // it.
        var screens = root.AddComponent(new GamesScreens { root = root, titleTxt = title, titleIcon = icon, leaderboardId = leaderboardId, catalogue = catalogue });
        root.AddComponent(new CloseOnBack { Close = screens.Close });
        var close = Kit.IconButton(panel, "GamesCloseBtn", IconKind.Close, new Vector2(-22, -(Kit.HeaderHeight - 56 - Theme.ButtonLip) / 2), 56, anchor: Kit.TopRight);
        close.OnClick.AddWired(screens.Close);

        var rows = new GamesRow[RowCount];
        // Centre of row 0, counted up from the panel's middle; each later row is 72 lower, which
        // puts the last at top - 432.
        var top = PanelSize.Y / 2 - Kit.HeaderHeight - 24 - RowHeight / 2;
        for (var i = 0; i < RowCount; i++) rows[i] = Row(panel, i, top - i * (RowHeight + RowGap));
        screens.rows = rows;

        screens.statusTxt = Kit.Body(panel, "", new Vector2(0, -172), new Vector2(PanelSize.X - 120, 44), 26, name: "GamesStatus", color: Theme.TextMuted);
        var signIn = Kit.PrimaryButton(panel, "GamesSignInBtn", "SIGN IN", new Vector2(0, 34), new Vector2(300, 74), IconKind.Trophy, Kit.Bottom);
        signIn.OnClick.AddWired(screens.SignIn);
        screens.signInBtn = signIn;
        root.SetActive(false);
        return screens;
    }

    /// <summary>
    /// Makes one empty row with the widgets for either list; the texts stay blank until someone
    /// fills them through the returned GamesRow.
    /// </summary>
    private static GamesRow Row(SceneObject panel, int i, float y)
    {
        var width = PanelSize.X - 80;
        var row = Kit.Node("Row" + i, panel, new Vector2(width, RowHeight), new Vector2(0, y));
        var backing = Kit.Inset(row, "Backing", new Vector2(width, RowHeight));
        var rank = Kit.Title(row, "", new Vector2(24, 0), new Vector2(60, RowHeight - 8), 34, Kit.Left, "Rank");
        // Rank and icon share the slot at the left end, 24 to 84 and 32 to 76, so a row has room
        // to show one of them at a time.
        var icon = Kit.Icon(row, IconKind.Medal, 44, new Vector2(32, 0), Kit.Left, name: "RowIcon");
        var name = Kit.Body(row, "", new Vector2(100, 0), new Vector2(300, RowHeight - 8), 28, Kit.Left, "Name", TextAnchor.MiddleLeft, bold: true);
        var value = Kit.Body(row, "", new Vector2(420, 0), new Vector2(230, RowHeight - 8), 24, Kit.Left, "Value", TextAnchor.MiddleLeft);
        // The row is 820 wide, so the date covers 650 to 800 and begins just where the value
        // column, 420 to 650, ends.
        var date = Kit.Body(row, "", new Vector2(-20, 0), new Vector2(150, RowHeight - 8), 22, Kit.Right, "Date", TextAnchor.MiddleRight);
        return new GamesRow { row = row, backing = backing, icon = icon, rankTxt = rank, nameTxt = name, valueTxt = value, dateTxt = date };
    }
}
