/*
 * Registers a focus scope for each page, prompt and the corner back button by finding their
 * objects by name. Build passes the names to Page, or to Surface for those that must hold the
 * focus, and both resolve them through Control, ButtonIn and Find. The pages and their buttons
 * must already exist, because a missing one throws an InvalidOperationException. Renaming a button
 * in a page builder therefore means changing its name here too.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>
/// The main scene's pages and surfaces as the keys and pads meet them: where the focus starts on
/// each, which button Backspace and pad B press, the tabs, and which surfaces keep the focus while
/// they are up. Built last, when every page exists.
/// </summary>
public static class KeyFocusBuilder
{
    public static void Build(MenuSceneContext ctx)
    {
        var menu = ctx.Menu;
        Page(ctx.Pages, MainPageBuilder.PageName, "PlayButton");
        Page(ctx.Pages, FighterPageBuilder.PageName, "NextButton");
        Page(ctx.Pages, ModePageBuilder.PageName, "ModeButton1"); // the Street Circuit, where a new player starts
        Page(ctx.Pages, LevelPageBuilder.PageName, "FightButton");
        Page(ctx.Pages, "SettingsPage", "StoreButton");
        var store = Page(ctx.Pages, "StorePage", "TabCoins");
        store.Tabs = [ButtonIn(store.Object, "TabCoins"), ButtonIn(store.Object, "TabMore")];
        // A function rather than a value, so the open tab is read afresh whenever it is asked for.
        store.CurrentTab = () => menu.Store.storeIndex;
        Page(ctx.Pages, "LevelCompletePage", "NextButtonLC");
        Page(ctx.Pages, "LevelFailedPage", "RetryButton", "NoButton");
        Page(ctx.Pages, "LevelBonusPage", "NextLevelButton", "BonusHomeButton");

        // The corner back button serves every page that shows it.
        var corner = Find(ctx.Hud, "BackCorner")!;
        // The corner has no starting control, only a back button.
        KeyFocus.Page(corner, null, ButtonIn(corner, "BackButton"));

        var name = Surface(ctx.Prompts, NamePageBuilder.PageName, "NameField");
        name.AfterTextEntry = ButtonIn(name.Object, "NameNextButton");
        Surface(ctx.Prompts, "PausePage", "ResumeButton", "ResumeButton");
        Surface(ctx.Prompts, "ExitPage", "NoButton", "NoButton");
        Surface(ctx.Prompts, "RatePage", "RateButton", "LaterButton");
        Surface(ctx.Prompts, "VideoPopUp", "WatchVideosButton", "LaterButton");
        Surface(ctx.Prompts, "SpecialPowerPopUp", "WatchButton", "CloseButton");
        Surface(ctx.Prompts, "LuckyWheel", "TurnButton", "CloseButton");
        // Has neither a starting control nor a back button, but still keeps the focus while it is
        // up.
        Surface(ctx.Prompts, "DailyReward", null);
        var controls = Surface(ctx.Prompts, "ControlsPage", "DoneButton", "DoneButton");
        controls.Tabs = [ButtonIn(controls.Object, "Tab0"), ButtonIn(controls.Object, "Tab1"), ButtonIn(controls.Object, "Tab2")];
        // CurrentTab is set only if the ControlsPage component is found; the three tabs are
        // registered either way.
        if (controls.Object.GetComponentInChildren<Settings.ControlsPage>() is { } page) controls.CurrentTab = () => page.Tab;
        // Lies among the prompts but goes through Page, so Traps is not set for it.
        Page(ctx.Prompts, "LocalMatchPage", "LocalFightButton", "LocalBackButton");
    }

    /// <summary>
    /// Looks for both controls only inside the page found, so a name may repeat across pages:
    /// LaterButton is in both RatePage and VideoPopUp. A null name is passed on as no control.
    /// </summary>
    private static FocusScope Page(SceneObject under, string page, string? first, string? back = null)
    {
        var root = Find(under, page) ?? throw new InvalidOperationException("no page " + page);
        return KeyFocus.Page(root, first == null ? null : Control(root, first), back == null ? null : ButtonIn(root, back));
    }

    private static FocusScope Surface(SceneObject under, string page, string? first, string? back = null)
    {
        var scope = Page(under, page, first, back);
        scope.Traps = true;
        return scope;
    }

    /// <summary>
    /// Returns the first component on the object that is INavigable, so the focus can start on
    /// something other than a Button, such as the name field.
    /// </summary>
    private static Component Control(SceneObject root, string name)
    {
        var o = Find(root, name) ?? throw new InvalidOperationException("no control " + name + " in " + root.Name);
        foreach (var c in o.Components)
            if (c is INavigable) return c;
        throw new InvalidOperationException(name + " in " + root.Name + " is not a control");
    }

    /// <summary>
    /// The same error covers an object that is missing and one that has no Button.
    /// </summary>
    private static Button ButtonIn(SceneObject root, string name) =>
        Find(root, name)?.GetComponent<Button>() ?? throw new InvalidOperationException("no button " + name + " in " + root.Name);

    /// <summary>
    /// Searches depth first and returns the first match, never the root itself. It does not check
    /// whether an object is switched on, so NextButtonLC is found although its page builds it
    /// inactive.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.Object.Name == name) return child.Object;
            if (Find(child.Object, name) is { } found) return found;
        }
        return null;
    }
}
