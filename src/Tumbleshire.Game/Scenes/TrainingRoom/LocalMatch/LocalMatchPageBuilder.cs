/*
 * Creates the set-up page's objects and stores the ones that change in LocalMatchPage's fields,
 * which its Refresh later fills. Build makes the page and calls Side once for each fighter;
 * AddEntries separately adds a strip of buttons to the mode page. The two halves meet only when an
 * entry is tapped: the private Open then searches the world for the LocalMatchPage, so Build must
 * have run by the first tap, not necessarily before AddEntries.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom.LocalMatch;

/// <summary>
/// The versus and training set-up over the mode page, and the entries under the mode cards (with online's)
/// that open it.
/// </summary>
public static class LocalMatchPageBuilder
{
    public static readonly Vector2 PanelSize = new(900, 600);

    public static void Build(MenuSceneContext ctx)
    {
        var page = ctx.NewPage("LocalMatchPage", ctx.Prompts);
        var root = page.Object;
        var match = root.AddComponent<LocalMatchPage>();
        match.page = page;

        var (dim, fade) = Kit.FadingScrim(root, "LocalMatchScrim");

        var panel = MenuSceneContext.Slot(root, "LocalMatchPanel", PanelSize, new Vector2(0, -10));
        panel.AddComponent<PanelLook>().HeaderHeight = Kit.HeaderHeight;
        match.title = Kit.Title(panel, "VERSUS", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");

        // The sides mirror each other about the panel's centre; the numbers 0 and 1 are the ones
        // LocalMatchPage uses for its picks.
        Side(panel, match, 0, -220);
        Side(panel, match, 1, 220);
        var vs = Kit.Title(panel, "VS", new Vector2(0, 30), new Vector2(120, 80), 64, name: "Vs");
        vs.Color = Theme.Gold;

        // The x of 220 is that of the right side, so the button sits beneath the dummy it
        // controls. Refresh hides it in versus and rewrites its label, so the text given here
        // lasts only until the page opens.
        var guard = Kit.SecondaryButton(panel, "GuardButton", "DUMMY STANDS", new Vector2(220, 104), new Vector2(300, 56), IconKind.Shield, Kit.Bottom);
        guard.OnClick.AddWired(match.ToggleGuard);
        match.guardButton = guard.Object;
        match.guardText = Kit.LabelOf(guard);

        // Starts empty because the text depends on the mode and, in versus, on the current key
        // bindings; Refresh writes it at each opening.
        match.hint = Kit.Body(panel, "", new Vector2(0, -Kit.HeaderHeight - 12), new Vector2(PanelSize.X - 80, 30), 19, Kit.Top, "Hint");
        match.hint.Color = Theme.TextMuted;

        Kit.SecondaryButton(panel, "LocalBackButton", "BACK", new Vector2(-150, 26), new Vector2(240, 72), IconKind.Back, Kit.Bottom)
            .OnClick.AddWired(match.Close);
        Kit.PrimaryButton(panel, "LocalFightButton", "FIGHT", new Vector2(150, 26), new Vector2(240, 72), IconKind.Play, Kit.Bottom)
            .OnClick.AddWired(match.Fight);

        MenuSceneContext.Entry(page, dim, TweenType.FadeTo, EaseType.linear, 0.2f, fade: fade);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.03f);
    }

    /// <summary>One side: its caption, the chosen fighter's portrait and name between two arrows.</summary>
    private static void Side(SceneObject panel, LocalMatchPage match, int side, float x)
    {
        var caption = Kit.Caption(panel, "", new Vector2(x, -Kit.HeaderHeight - 50), new Vector2(300, 30), Kit.Top, "SideCaption" + side);
        var well = Kit.Inset(panel, "SideWell" + side, new Vector2(220, 220), new Vector2(x, 30)).Object;
        // The portrait keeps its proportions inside a 200 square, leaving 10 on each edge of the
        // 220 well.
        var bust = Kit.Node("Bust", well, new Vector2(200, 200)).AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var name = Kit.Heading(panel, "", new Vector2(x, -112), new Vector2(340, 44), 34, name: "SideName" + side);
        // The handler captures this call's own side, so each pair of arrows moves only its
        // fighter. Step does the wrapping, so neither arrow needs switching off at an end of the
        // list. The arrows stand 160 out from the side's centre, 50 past the well's edge at 110.
        Levels.Chevron.Button(panel, "Prev" + side, false, new Vector2(x - 160, 30), 64).OnClick.AddWired(() => match.Step(side, -1));
        var next = Levels.Chevron.Button(panel, "Next" + side, true, new Vector2(x + 160, 30), 64);
        next.OnClick.AddWired(() => match.Step(side, 1));
        // Files the parts under the left or right fields; Refresh skips a field left null, so a
        // swap or omission here would show up only as wrong or missing content.
        if (side == 0)
        {
            match.leftCaption = caption;
            match.leftBust = bust;
            match.leftName = name;
        }
        else
        {
            match.rightCaption = caption;
            match.rightBust = bust;
            match.rightName = name;
        }
    }

    /// <summary>The mode page's entries under the cards: versus, training and online.</summary>
    public static void AddEntries(SceneObject modePageRoot, PageTween modePage)
    {
        // Three buttons 364 wide at -386, 0 and 386 reach from -568 to 568, which is 1136 of the
        // strip's 1140, with gaps of 22. A wider or fourth button needs new positions.
        var strip = MenuSceneContext.Slot(modePageRoot, "LocalModes", new Vector2(1140, 66), new Vector2(0, 18), Kit.Bottom);
        Open(Kit.SecondaryButton(strip, "VersusEntry", "VERSUS  ·  2 PLAYERS", new Vector2(-386, 0), new Vector2(364, 64), IconKind.Crown), versus: true);
        Open(Kit.SecondaryButton(strip, "TrainingEntry", "TRAINING", new Vector2(0, 0), new Vector2(364, 64), IconKind.Shield), versus: false);
        Online.OnlinePageBuilder.AddEntry(strip, new Vector2(386, 0), new Vector2(364, 64));
        MenuSceneContext.Entry(modePage, strip, TweenType.moveTo, EaseType.easeOutBack, 0.42f, 0.3f, TweenDirection.down, 300);
    }

    /// <summary>
    /// The search happens at the tap and includes inactive objects, so a page that is switched off
    /// is still found; if there is none, the tap does nothing.
    /// </summary>
    private static void Open(Button entry, bool versus) => entry.OnClick.AddWired(() =>
        EngineHost.Current.World.FindComponent<LocalMatchPage>(includeInactive: true)?.Open(versus));
}
