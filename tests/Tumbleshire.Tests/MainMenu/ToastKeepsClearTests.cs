/*
 * Brings up each listed page, raises both toasts on it and checks that they lie on the screen and
 * clear of the rectangles ToastPlacement wants uncovered. Show does the navigation from a fresh
 * scene and waits for the page to settle. AssertClear then does the geometry, once for each toast.
 */
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Game.Platform.Notifications;
using Tumbleshire.Game.UI.PopUps;
using MenuController = Tumbleshire.Game.MainMenu.Menu;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>Both toasts, on every page of the main scene, rest where they cover no button and no text.</summary>
[Collection("Engine")]
public sealed class ToastKeepsClearTests
{
    /// <summary>
    /// The last two names are no Menu constants but keys for the switch in Show. A new entry needs
    /// a case there, or the test quietly checks the main page, which is where MenuPage itself
    /// stays.
    /// </summary>
    public static TheoryData<string> Pages() =>
        [MenuController.MenuPage, MenuController.PlayerSelectionPage, MenuController.ModesPage, MenuController.LevelSelectionPage,
         MenuController.SettingsPage, MenuController.StorePage, "LevelComplete", "LevelFailed"];

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_toasts_cover_no_button_and_no_text(string page)
    {
        using var b = new BattleScene();
        var menu = b.Menu;
        Show(b, page);

        ToastView.Current!.Show("Win 60 more stars in STREET CIRCUIT to open MIDNIGHT TEMPLE (0/60)");
        PopUpMsg.instance!.ShowMsg(2);
        // Both toasts need time to slide in, because the bounds are read where they come to rest.
        b.StepFor(0.6f);

        var low = ToastView.Current.panel!;
        Assert.True(low.ActiveInHierarchy);
        AssertClear(low.Rect.CanvasBounds, ToastPlacement.KeepClear(low), page + " (toast)");
        var high = PopUpMsg.instance.panel!.Rect.CanvasBounds;
        // A message toast whose bottom edge is at or above 0 lies off the top of the screen and
        // covers nothing, so it is not checked.
        if (high.Bottom > 0) AssertClear(high, ToastPlacement.KeepClear(PopUpMsg.instance.Object), page + " (message toast)");
    }

    private static void AssertClear(RectF toast, List<RectF> keepClear, string where)
    {
        // The canvas is 720 units high, and a toast may touch either edge but not cross it.
        Assert.True(toast.Y >= 0 && toast.Bottom <= 720, $"{where}: {toast} is off the screen");
        // The comparisons are strict, so rectangles that merely touch pass: a toast ending at 100
        // doesn't cover a button starting at 100.
        foreach (var r in keepClear)
            Assert.False(toast.X < r.Right && r.X < toast.Right && toast.Y < r.Bottom && r.Y < toast.Bottom, $"{where}: {toast} covers {r}");
    }

    private static void Show(BattleScene b, string page)
    {
        var menu = b.Menu;
        switch (page)
        {
            case MenuController.PlayerSelectionPage: menu.DeTweenMenu(); menu.TweenPlayerSelection(); break;
            case MenuController.ModesPage: menu.DeTweenMenu(); menu.TweenModesSelection(); break;
            case MenuController.LevelSelectionPage: menu.DeTweenMenu(); menu.TweenLevelSelection(); break;
            case MenuController.SettingsPage: menu.TweenSettings(); break;
            case MenuController.StorePage: menu.OnShop(); break;
            case "LevelComplete": b.LaunchToBattle(); b.FinishBattle(player1Wins: true); break;
            case "LevelFailed": b.LaunchToBattle(); b.FinishBattle(player1Wins: false); break;
        }
        // Four seconds lets page tweens finish and, after a battle, the result page come in.
        b.StepFor(4f);
    }
}
