using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Tests.MainMenu.Keys;

/// <summary>
/// Every page and surface of the main scene by keys (or a pad) alone: reach it, use its main action,
/// leave it. A route is a line of steps: "choose X" arrows to the control X and presses Enter,
/// "key K" / "pad B" press one key or pad button, "page P" checks the menu's page, "focus X" the
/// focused control, "up X" / "down X" whether the surface X is showing ("exit", "local", "controls" ask those surfaces themselves), "type T" types.
/// </summary>
[Collection("Engine")]
public sealed class KeysOnlyWalkTests
{
    [Theory]
    // The first session: main page, fighter, the name (Enter confirms and goes on to NEXT), mode, level, and back again.
    [InlineData("key Down|focus PlayButton|key Enter|page PlayerSelection|focus NextButton|key Enter|up NameYourFighterPage|type Kai|key Enter|focus NameNextButton|key Enter|page ModesScelction|focus ModeButton1|key Enter|page LevelSelection|focus FightButton|key Backspace|page ModesScelction|key Backspace|page PlayerSelection|key Backspace|page Menu")]
    // The same with a pad: d-pad, A and B.
    [InlineData("pad DpadDown|focus PlayButton|pad South|page PlayerSelection|pad South|up NameYourFighterPage|key Enter|pad South|page ModesScelction|pad East|page PlayerSelection|pad East|page Menu")]
    // Settings: the difficulty slider moves with left and right; back returns to the main page.
    [InlineData("choose MenuSettingsButton|page Settings|choose DifficultySlider|key Left|key Left|key Left|key Left|key Left|key Left|difficulty 0|key Right|difficulty 1|key Right|difficulty 2|key Left|difficulty 1|key Backspace|page Menu")]
    // The store: Tab and the shoulders switch its tabs; back returns.
    [InlineData("choose StoreButton|page Store|tab 0|key Tab|tab 1|pad RightBumper|tab 0|pad LeftBumper|tab 1|key Backspace|page Menu")]
    // The exit prompt: Escape opens it, the focus stays inside, STAY closes it; Escape opens and closes it too.
    [InlineData("key Escape|exit 1|focus NoButton|key Right|focus YesButton|key Left|key Enter|exit 0|key Escape|exit 1|key Escape|exit 0|key Escape|key Backspace|exit 0|page Menu")]
    // The games service's screens and the share sheet close on Backspace first.
    [InlineData("choose LeaderboardBtn|up GamesScreen|key Backspace|down GamesScreen|choose ShareBtn|up ShareSheet|key Backspace|down ShareSheet|page Menu")]
    // Training from the mode page: its own BACK button answers Backspace.
    [InlineData("choose PlayButton|key Enter|key Enter|key Enter|page ModesScelction|choose TrainingEntry|local 1|focus LocalFightButton|choose Next1|key Backspace|local 0|page ModesScelction")]
    // The controls page from settings: Tab switches its tabs, Backspace is DONE.
    [InlineData("choose MenuSettingsButton|page Settings|choose ControlsButton|controls 0|key Tab|controls 1|key Backspace|controls shut|page Settings")]
    public void A_route_by_keys_alone(string route)
    {
        using var scene = new MenuScene();
        GameData.SetChangeFighterNameShownTo("false");
        var walk = new KeyWalker(scene);
        foreach (var step in route.Split('|')) Do(scene, walk, step);
    }

    [Fact]
    public void A_battle_by_keys_alone_pauses_resumes_and_goes_home()
    {
        using var b = new BattleScene();
        var walk = new KeyWalker(b.Scene);
        b.Menu.DeTweenMenu();
        b.StepFor(1f);
        b.Menu.TweenLevelSelection();
        b.StepFor(1f);
        walk.Choose("FightButton");
        Assert.True(b.StepUntil(() => b.Engine.IsBattleRunning, 8f), "the battle did not start");

        foreach (var step in "key Escape|up PausePage|focus ResumeButton|key Escape|down PausePage|running|key Escape|up PausePage|key Backspace|down PausePage|running|key Escape|choose HomeButton|page Menu".Split('|'))
            Do(b.Scene, walk, step, b);
    }

    [Fact]
    public void The_ring_hides_at_a_tap_and_keys_bring_it_back_where_it_was()
    {
        using var scene = new MenuScene();
        var walk = new KeyWalker(scene);
        Assert.Null(walk.Focused);
        walk.Press(Key.Down);
        Assert.Equal("PlayButton", walk.Focused);
        walk.Press(Key.Left);
        var left = walk.Focused;
        Assert.NotEqual("PlayButton", left);

        // A tap on the fighter card, which is no control.
        scene.Host.Headless.Tap(new System.Numerics.Vector2(290, 300));
        Assert.Null(walk.Focused);
        walk.Press(Key.Up);
        Assert.Equal(left, walk.Focused);
    }

    [Fact]
    public void The_stick_moves_once_then_repeats_while_held()
    {
        using var scene = new MenuScene();
        var walk = new KeyWalker(scene);
        walk.Pad(PadButton.DpadDown);
        walk.To("MenuSettingsButton");
        walk.Stick(0, -1, 0.3f);
        Assert.Equal("LeaderboardBtn", walk.Focused);
        walk.Stick(0, -1, 0.3f);
        Assert.Equal("AchievementsBtn", walk.Focused);
        // Held past the first repeat, it goes on by itself.
        walk.Stick(0, -1, 0.6f);
        Assert.DoesNotContain(walk.Focused, new[] { "AchievementsBtn", "ShareBtn" });
    }

    private static void Do(MenuScene scene, KeyWalker walk, string step, BattleScene? battle = null)
    {
        var space = step.IndexOf(' ');
        var verb = space < 0 ? step : step[..space];
        var arg = space < 0 ? "" : step[(space + 1)..];
        switch (verb)
        {
            case "key": walk.PressAndSettle(Enum.Parse<Key>(arg)); break;
            case "pad": walk.Pad(Enum.Parse<PadButton>(arg), 1f); break;
            case "choose": walk.Choose(arg); break;
            case "type": scene.Host.Headless.Type(arg); break;
            case "focus": Assert.Equal(arg, walk.Focused); break;
            case "page": Assert.Equal(arg, scene.Page); break;
            case "up": Assert.True(Showing(scene, arg), arg + " is not up"); break;
            case "down": Assert.False(Showing(scene, arg), arg + " is still up"); break;
            case "difficulty": Assert.Equal(float.Parse(arg, System.Globalization.CultureInfo.InvariantCulture), GameData.GetDifficultyVoulume()); break;
            case "tab": Assert.Equal(int.Parse(arg), scene.Menu.storeIndex); break;
            case "controls":
                var controls = scene.Host.Headless.Find<Tumbleshire.Game.Settings.ControlsPage>(includeInactive: true)!;
                if (arg == "shut") Assert.False(controls.IsOpen);
                else
                {
                    Assert.True(controls.IsOpen);
                    Assert.Equal(int.Parse(arg), controls.Tab);
                }
                break;
            case "local": Assert.Equal(arg == "1", scene.Host.Headless.Find<Tumbleshire.Game.Scenes.TrainingRoom.LocalMatch.LocalMatchPage>(includeInactive: true)!.IsOpen); break;
            case "exit": Assert.Equal(arg == "1", scene.Menu.Exit.IsExitShowing); break;
            case "running": Assert.False(battle!.Engine.Session!.Runner.Paused); break;
            default: throw new ArgumentException("unknown step " + step);
        }
    }

    [Theory]
    [InlineData(Key.Backspace)]
    [InlineData(Key.Escape)]
    public void Backspace_and_Escape_close_the_top_pop_up_before_anything_else(Key key)
    {
        using var scene = new MenuScene();
        var walk = new KeyWalker(scene);
        walk.Choose("StoreButton");
        Tumbleshire.Game.UI.PopUps.PopUpManager.instance!.SetMessage(Tumbleshire.Game.UI.PopUps.TypeOfButton.yesNo, Tumbleshire.Game.UI.PopUps.TypeOfMessage.insufficentCoins);
        scene.StepFor(1f);
        var reachable = walk.Reachable.ToList();
        Assert.DoesNotContain("TabCoins", reachable);
        Assert.NotEmpty(reachable);

        walk.PressAndSettle(key);

        Assert.Equal(Menu.StorePage, scene.Page);
        Assert.Contains("TabCoins", walk.Reachable);
        Assert.False(scene.Menu.Exit.IsExitShowing);
    }

    /// <summary>Up: active, on screen and not scaled away (surfaces hide either way).</summary>
    private static bool Showing(MenuScene scene, string name)
    {
        var o = scene.Host.Headless.FindByName(name);
        Assert.NotNull(o);
        if (!o!.ActiveInHierarchy) return false;
        if (o.GetComponent<Canvas>() is { } canvas && !canvas.IsActiveAndEnabled) return false;
        var b = o.Rect.CanvasBounds;
        return b.Width > 1 && b.Height > 1 && b.Right > 0 && b.X < 1280 && b.Bottom > 0 && b.Y < 720;
    }
}
