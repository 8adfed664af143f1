/*
 * Builds the settings page and connects its controls to the menu. Build makes the page, the scrim
 * and the panel, then BuildDifficulty and BuildSwitch fill the panel's wells, and the service
 * buttons go along the bottom. The difficulty steps are read from ctx.Engine while building, so
 * the engine must already have its settings by then. The tween entries come at the end, and the
 * panel's entry shrinks it to nothing until the page is shown.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;
using Tumbleshire.Game.UI.Sound;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The settings page, a panel over the page it was opened from: the opponent's difficulty, the
/// music and sound switches, and the store, rating, more-games and free-credit buttons.
/// </summary>
public static class SettingsPageBuilder
{
    public static readonly Vector2 PanelSize = new(820, 460);

    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        var page = ctx.NewPage("SettingsPage");
        var root = page.Object;
        menu.Settings.settingsPage = page;

        var (dim, fade) = Kit.FadingScrim(root, "SettingsScrim");

        var panel = MenuSceneContext.Slot(root, "SettingsPanel", PanelSize, new Vector2(0, -36));
        var look = panel.AddComponent<PanelLook>();
        look.HeaderHeight = Kit.HeaderHeight;
        Kit.Title(panel, "SETTINGS", new Vector2(0, 0), new Vector2(PanelSize.X - 48, Kit.HeaderHeight), Theme.HeadingSize, Kit.Top, "Header");

        Controls.ControlsPageBuilder.AddEntry(panel);
        // The sandbox entry exists only in development runs; other players get the panel without
        // it.
        if (Engine.App.AppInfo.IsDevelopment) Sandbox.SandboxEntry.AddTo(panel);
        BuildDifficulty(ctx, panel);
        // Each row is 360 wide, so centres at -196 and 196 leave 32 between the two rows and 34 to
        // the panel's edges.
        BuildSwitch(ctx, panel, "MusicRow", "MUSIC", IconKind.Music, new Vector2(-196, -50), music: true);
        BuildSwitch(ctx, panel, "SoundRow", "SOUND", IconKind.Sound, new Vector2(196, -50), music: false);

        var row = Kit.Node("ServiceButtons", panel, new Vector2(PanelSize.X - 60, 76), new Vector2(0, 30), Kit.Bottom);
        // Four buttons of 178 at steps of 194 leave gaps of 16 and fill the row exactly: the outer
        // edges fall at -380 and 380 of its 760 width.
        var w = new Vector2(178, 70);
        Kit.SecondaryButton(row, "StoreButton", "STORE", new Vector2(-291, 0), w, IconKind.Cart).OnClick.AddWired(menu.OnShop);
        Kit.SecondaryButton(row, "RateButton", "RATE US", new Vector2(-97, 0), w, IconKind.Star).OnClick.AddWired(menu.Settings.OnRate);
        Kit.SecondaryButton(row, "MoreGamesButton", "GAMES", new Vector2(97, 0), w, IconKind.Play).OnClick.AddWired(menu.Settings.OnMoreGames);
        Kit.TextButton(row, "FreeCreditButton", "CREDIT", ButtonStyle.Positive, new Vector2(291, 0), w, IconKind.Gift).OnClick.AddWired(menu.Settings.FreeCredit);

        // Entry sets no starting pose for FadeTo and just records the fade, whereas the scaleTo
        // entry after it sets the panel's scale to zero at once.
        MenuSceneContext.Entry(page, dim, TweenType.FadeTo, EaseType.linear, 0.2f, fade: fade);
        MenuSceneContext.Entry(page, panel, TweenType.scaleTo, EaseType.easeOutBack, 0.32f, 0.04f);
    }

    /// <summary>
    /// Builds the difficulty slider, whose whole-number value is an index into the engine's list of
    /// AI settings, and hands it to menu.Settings.
    /// </summary>
    private static void BuildDifficulty(MenuSceneContext ctx, SceneObject panel)
    {
        var block = Kit.Inset(panel, "DifficultyWell", new Vector2(PanelSize.X - 60, 136), new Vector2(0, 76)).Object;
        var caption = Kit.Caption(block, "OPPONENT DIFFICULTY", new Vector2(24, -14), new Vector2(360, 28), Kit.TopLeft, "DifficultyCaption", TextAnchor.MiddleLeft);
        caption.Font = Engine.Rendering.FontKind.BodyBold;
        var value = Kit.Heading(block, "", new Vector2(-24, -10), new Vector2(300, 40), 34, Kit.TopRight, "DifficultyName");
        value.Alignment = TextAnchor.MiddleRight;

        // Five settings give a slider from 0 to 4. An empty list would give an upper end of -1, so
        // Math.Max holds it at 0 and the slider stays on one value.
        var count = ctx.Engine.GetAiDifficultySettings().Count;
        var slider = Kit.Slider(block, "DifficultySlider", PanelSize.X - 140, new Vector2(0, -20), 0, Math.Max(0, count - 1), 1, wholeNumbers: true);
        // The handler passes the slider itself and ignores the event's value.
        slider.OnValueChanged.AddWired(_ => ctx.Menu.Settings.SetDifficulty(slider));
        ctx.Menu.Settings.aiDifficultysetting = slider;
        block.AddComponent(new DifficultyReadout { slider = slider, label = value });

        var list = ctx.Engine.GetAiDifficultySettings();
        // With no settings there are no names to show, and list[0] and list[^1] would throw. A
        // list of one puts the same name at both ends.
        if (list.Count == 0) return;
        // The easiest and hardest names under the ends of the track.
        var left = Kit.Caption(block, list[0].Name, new Vector2(40, 10), new Vector2(200, 24), Kit.BottomLeft, "EasiestName", TextAnchor.MiddleLeft);
        left.FontSize = 18;
        var right = Kit.Caption(block, list[^1].Name, new Vector2(-40, 10), new Vector2(200, 24), Kit.BottomRight, "HardestName", TextAnchor.MiddleRight);
        right.FontSize = 18;
    }

    /// <summary>A music or sound switch: icon, name and an ON or OFF button, one of which shows.</summary>
    private static void BuildSwitch(MenuSceneContext ctx, SceneObject panel, string name, string text, IconKind icon, Vector2 position, bool music)
    {
        var row = Kit.Inset(panel, name, new Vector2(360, 96), position).Object;
        Kit.Icon(row, icon, 54, new Vector2(22, 0), Kit.Left, Theme.Gold, "Icon");
        Kit.Title(row, text, new Vector2(92, 0), new Vector2(130, 50), 34, Kit.Left, "SwitchName").Alignment = TextAnchor.MiddleLeft;
        var size = new Vector2(120, 62);
        // ON and OFF lie in exactly the same place, so the toggle component gets both objects to
        // show one at a time. Both call the same switch method, which makes a tap on either flip
        // the setting.
        var on = Kit.TextButton(row, "OnButton", "ON", ButtonStyle.Positive, new Vector2(-18, 3), size, anchor: Kit.Right);
        var off = Kit.TextButton(row, "OffButton", "OFF", ButtonStyle.Secondary, new Vector2(-18, 3), size, anchor: Kit.Right);
        if (music)
        {
            var toggle = row.AddComponent(new MusicOnOff { onButton = on.Object, offButton = off.Object });
            // Given after the toggle's first drawing: the menu starts its own music when it wakes.
            toggle.musicChanged = ctx.Menu.CheckBgMusic;
            on.OnClick.AddWired(toggle.SwitchMusic);
            off.OnClick.AddWired(toggle.SwitchMusic);
        }
        else
        {
            // Unlike the music toggle, this one is given no change callback.
            var toggle = row.AddComponent(new SoundOnOff { onButton = on.Object, offButton = off.Object });
            on.OnClick.AddWired(toggle.SwitchSound);
            off.OnClick.AddWired(toggle.SwitchSound);
        }
    }
}
