/*
 * Loads the player's control bindings into the fight engine, then lays out the controls page and
 * wires it to a ControlsPage component. The builder keeps no state of its own: tabs, boxes and
 * buttons forward their clicks to that component, which receives the button and label arrays.
 * Array position ties the two together, as tab i stands for TabNames[i] and row i for Actions[i].
 * AddEntry is independent of Build and looks the page up in the world when its button is clicked.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Settings;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Controls;

/// <summary>
/// The controls page over the settings: three tabs (player 1, and each side of a versus battle), a
/// row per action with its key box and pad box, a line that says what happened, reset and done.
/// It also loads the player's own controls into the fight engine when the scene is built.
/// </summary>
public static class ControlsPageBuilder
{
    public static readonly Vector2 PanelSize = new(900, 660);
    private const float RowHeight = 32f;

    public static ControlsPage Build(MenuSceneContext ctx)
    {
        ControlBindingsStore.Load(ctx.Engine.Bindings);

        var page = ctx.NewPage("ControlsPage", ctx.Prompts);
        var root = page.Object;
        var controls = root.AddComponent<ControlsPage>();
        controls.page = page;

        var (dim, fade) = Kit.FadingScrim(root, "ControlsScrim");

        var panel = MenuSceneContext.Slot(root, "ControlsPanel", PanelSize, new Vector2(0, -10));
        panel.AddComponent<PanelLook>().HeaderHeight = Kit.HeaderHeight;
        Kit.Title(panel, "CONTROLS", Vector2.Zero, new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");

        var tabs = new Button[ControlsPage.TabNames.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            // A for loop shares one variable between its lambdas, so without this copy each tab
            // would call SelectTab with the final value of i, one past the last tab.
            var tab = i;
            // Tabs are 270 wide and 282 apart, leaving gaps of 12. The i - 1 centres exactly three
            // of them, at -282, 0 and 282; another tab name would need a new offset.
            tabs[i] = Kit.SecondaryButton(panel, "Tab" + i, ControlsPage.TabNames[i], new Vector2((i - 1) * 282, -Kit.HeaderHeight - 14), new Vector2(270, 54), anchor: Kit.Top);
            tabs[i].OnClick.AddWired(() => controls.SelectTab(tab));
        }
        controls.tabs = tabs;

        // The height follows the number of actions: 32 for each row plus 46 for the column
        // captions and the margin below.
        var table = Kit.Inset(panel, "Table", new Vector2(PanelSize.X - 60, RowHeight * ControlsPage.Actions.Length + 46), new Vector2(0, -Kit.HeaderHeight - 80), Kit.Top).Object;
        Kit.Caption(table, "KEYBOARD", new Vector2(60, -10), new Vector2(280, 26), Kit.Top, "KeysCaption");
        Kit.Caption(table, "PAD", new Vector2(305, -10), new Vector2(170, 26), Kit.Top, "PadCaption");
        var keyTexts = new Label[ControlsPage.Actions.Length];
        var padTexts = new Label[ControlsPage.Actions.Length];
        for (var i = 0; i < ControlsPage.Actions.Length; i++)
        {
            // Copied for the click handlers below, which run long after the loop has moved i on.
            var row = i;
            // Rows step down from -38, under the captions: row 0 is at -38, row 2 at -102.
            var y = -38 - i * RowHeight;
            Kit.Body(table, ActionNames.Of(ControlsPage.Actions[i]), new Vector2(26, y), new Vector2(300, RowHeight - 2), 20, Kit.TopLeft,
                "Action" + i, TextAnchor.MiddleLeft, bold: true);
            var key = Box(table, "KeyBox" + i, new Vector2(60, y), new Vector2(280, RowHeight - 5));
            key.button.OnClick.AddWired(() => controls.ListenKey(row));
            keyTexts[i] = key.text;
            var pad = Box(table, "PadBox" + i, new Vector2(305, y), new Vector2(170, RowHeight - 5));
            pad.button.OnClick.AddWired(() => controls.ListenPad(row));
            padTexts[i] = pad.text;
        }
        controls.keyTexts = keyTexts;
        controls.padTexts = padTexts;

        controls.status = Kit.Body(panel, "", new Vector2(30, 34), new Vector2(450, 56), 19, Kit.BottomLeft, "Status", TextAnchor.MiddleLeft);
        Kit.SecondaryButton(panel, "ResetButton", "RESET", new Vector2(-224, 22), new Vector2(170, 62), IconKind.Restart, Kit.BottomRight)
            .OnClick.AddWired(controls.ResetTab);
        Kit.PrimaryButton(panel, "DoneButton", "DONE", new Vector2(-30, 22), new Vector2(170, 62), IconKind.Check, Kit.BottomRight)
            .OnClick.AddWired(controls.Close);

        MenuSceneContext.Entry(page, dim, TweenType.FadeTo, EaseType.linear, 0.2f, fade: fade);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.3f, 0.03f);
        return controls;
    }

    /// <summary>The settings page's way in: a button in the panel's header.</summary>
    public static void AddEntry(SceneObject settingsPanel)
    {
        // The search happens on the click, so the settings panel may be built before the controls
        // page. Inactive objects are included because a closed page may be switched off, and if
        // none is found the click does nothing.
        Kit.SecondaryButton(settingsPanel, "ControlsButton", "CONTROLS", new Vector2(-22, -12), new Vector2(190, 54), IconKind.Gear, Kit.TopRight)
            .OnClick.AddWired(() => EngineHost.Current.World.FindComponent<ControlsPage>(includeInactive: true)?.Open());
    }

    /// <summary>
    /// Returns the button for the caller to wire and the empty label for ControlsPage to fill.
    /// </summary>
    private static (Button button, Label text) Box(SceneObject parent, string name, Vector2 centreFromTop, Vector2 size)
    {
        var o = Kit.Node(name, parent, size, centreFromTop, Kit.Top);
        o.AddComponent(new Image { Color = Theme.Track, CornerRadius = 9, OutlineThickness = 1.5f, OutlineColor = Theme.PanelOutline });
        var text = Kit.Body(o, "", Vector2.Zero, size - new Vector2(12, 2), 18, name: "Text", bold: true);
        text.Wrap = false;
        return (o.AddComponent(new Button { PressedScale = 0.96f }), text);
    }
}
