/*
 * Builds the online page as a tree of UI objects and wires it to an OnlinePage component. Build
 * lays out a left column for the fighter and input delay, a right column for the ways into a
 * match, and a status line with a back button, storing the controls the page must reach later in
 * its fields. The builder keeps no state: clicks go straight to methods of OnlinePage, which gets
 * an OnlineBattleDirector from here. AddEntry makes the button elsewhere that finds the page and
 * opens it.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Scenes.TrainingRoom;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Online;

/// <summary>
/// The online page over the mode page: this player's fighter (chosen with the arrows), the input
/// delay, and the three ways to meet another player through the game's server: QUICK MATCH,
/// CREATE ROOM (its code shows here) and JOIN ROOM (type a code). A status line says what is going on.
/// </summary>
public static class OnlinePageBuilder
{
    public const string PageName = "OnlinePage";
    public static readonly Vector2 PanelSize = new(980, 620);

    public static void Build(MenuSceneContext ctx)
    {
        // The page component is added before the controls because the handlers and field
        // assignments below all refer to this one instance.
        var page = ctx.NewPage(PageName, ctx.Prompts);
        var root = page.Object;
        var online = root.AddComponent<OnlinePage>();
        online.page = page;

        var (dim, fade) = Kit.FadingScrim(root, "OnlineScrim");
        var panel = MenuSceneContext.Slot(root, "OnlinePanel", PanelSize, new Vector2(0, -10));
        // The header band and the title's box use the same Kit.HeaderHeight, so the title fills
        // the band; change them together.
        panel.AddComponent<PanelLook>().HeaderHeight = Kit.HeaderHeight;
        Kit.Title(panel, "ONLINE", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");

        // This player's side: the fighter the other player will face.
        const float left = -250;
        // Positions count from the panel's centre unless an anchor is passed. This caption is
        // anchored to the top, so its y is negative to go down past the header.
        Kit.Caption(panel, "YOUR FIGHTER", new Vector2(left, -Kit.HeaderHeight - 34), new Vector2(300, 30), Kit.Top, "FighterCaption");
        var well = Kit.Inset(panel, "FighterWell", new Vector2(220, 220), new Vector2(left, 60)).Object;
        online.bust = Kit.Node("Bust", well, new Vector2(200, 200)).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        online.fighterName = Kit.Heading(panel, "", new Vector2(left, -80), new Vector2(340, 44), 32, name: "FighterName");
        // The arrows sit 160 to either side of the column's centre: the well reaches 110 out and
        // an arrow is 60 wide, which leaves a gap of 20. They pass only a step of -1 or +1; which
        // fighter that means is up to OnlinePage.
        Scenes.TrainingRoom.Levels.Chevron.Button(panel, "FighterPrev", false, new Vector2(left - 160, 60), 60).OnClick.AddWired(() => online.StepFighter(-1));
        Scenes.TrainingRoom.Levels.Chevron.Button(panel, "FighterNext", true, new Vector2(left + 160, 60), 60).OnClick.AddWired(() => online.StepFighter(1));

        // This row is spaced by hand around left: caption at -310, less at -190, value at -135,
        // more at -80. The value's box spans -160 to -110 and the arrows are 44 wide, so 8 stays
        // free on both sides of the number.
        Kit.Caption(panel, "INPUT DELAY", new Vector2(left - 60, -138), new Vector2(200, 30), name: "DelayCaption");
        Scenes.TrainingRoom.Levels.Chevron.Button(panel, "DelayLess", false, new Vector2(left + 60, -138), 44).OnClick.AddWired(() => online.StepDelay(-1));
        online.delayText = Kit.Heading(panel, "2", new Vector2(left + 115, -138), new Vector2(50, 40), 30, name: "DelayValue");
        Scenes.TrainingRoom.Levels.Chevron.Button(panel, "DelayMore", true, new Vector2(left + 170, -138), 44).OnClick.AddWired(() => online.StepDelay(1));

        // The ways in, on the right.
        const float right = 230;
        // The right column spans x 30 to 430, being 400 wide around 230. The code field (230 wide
        // around 145) and JOIN ROOM (160 wide around 350) share that span with a gap of 10, so
        // widening one means shrinking or moving the other.
        online.quickButton = Kit.PrimaryButton(panel, "QuickMatchButton", "QUICK MATCH", new Vector2(right, 165), new Vector2(400, 76), IconKind.Play);
        online.quickButton.OnClick.AddWired(online.QuickMatch);
        online.createButton = Kit.SecondaryButton(panel, "CreateRoomButton", "CREATE ROOM", new Vector2(right, 78), new Vector2(400, 68), IconKind.Crown);
        online.createButton.OnClick.AddWired(online.CreateRoom);
        var codeObj = Kit.Node("RoomCodeField", panel, new Vector2(230, 64), new Vector2(right - 85, -8));
        // The limit comes from RoomCode.Length, the same constant RoomCode.Normalise checks
        // against, so the field follows if the code's length changes.
        online.codeField = codeObj.AddComponent(new TextInput
        {
            Placeholder = "CODE", CharacterLimit = RoomCode.Length, Font = FontKind.BodyBold, FontSize = 30,
            Color = Theme.Track, TextColor = Theme.Text, OutlineColor = Theme.PanelOutline,
            FocusedOutlineColor = Theme.Accent, CaretColor = Theme.Accent, CornerRadius = 14,
        });
        // Ending the edit runs the same JoinRoom as the button below; the event's own argument is
        // dropped, so JoinRoom has to get the code elsewhere.
        online.codeField.OnEndEdit.AddWired(_ => online.JoinRoom());
        online.joinButton = Kit.SecondaryButton(panel, "JoinRoomButton", "JOIN ROOM", new Vector2(right + 120, -8), new Vector2(160, 64));
        online.joinButton.OnClick.AddWired(online.JoinRoom);
        // Starts empty, as does the status line; both are kept on the page so that it can fill
        // them in later.
        online.roomCode = Kit.Title(panel, "", new Vector2(right, -100), new Vector2(420, 70), 54, name: "RoomCode");
        online.roomCode.Color = Theme.Gold;

        online.status = Kit.Body(panel, "", new Vector2(0, 106), new Vector2(PanelSize.X - 80, 44), 22, Kit.Bottom, "OnlineStatus");
        online.status.Color = Theme.TextMuted;
        online.backButton = Kit.SecondaryButton(panel, "OnlineBackButton", "BACK", new Vector2(0, 24), new Vector2(260, 68), IconKind.Back, Kit.Bottom);
        online.backButton.OnClick.AddWired(online.Back);

        var director = new SceneObject("OnlineDirector", parent: root).AddComponent<OnlineBattleDirector>();
        online.director = director;

        // The scrim and the panel enter separately: the scrim fades through the fade value
        // FadingScrim returned with it, while the panel scales, easeOutBack carrying it slightly
        // past full size before it settles.
        MenuSceneContext.Entry(page, dim, TweenType.FadeTo, EaseType.linear, 0.2f, fade: fade);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.03f);
    }

    /// <summary>The mode page's entry that opens the online page.</summary>
    public static Button AddEntry(SceneObject strip, Vector2 position, Vector2 size)
    {
        var entry = Kit.PrimaryButton(strip, "OnlineEntry", "ONLINE", position, size, IconKind.Play);
        // The page is looked up at the click, not here, so this button may be made before Build
        // has run. Inactive objects are included because a closed page may be inactive, and when
        // no page is found the click does nothing.
        entry.OnClick.AddWired(() => EngineHost.Current.World.FindComponent<OnlinePage>(includeInactive: true)?.Open());
        return entry;
    }
}
