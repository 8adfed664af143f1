/*
 * Tests when the rate prompt falls due and what its two buttons do, by stepping a headless menu's
 * clock. The clock only runs forward, so each test makes its checks in time order. Both button
 * tests wait until ten minutes, open the prompt and let it grow for half a second before tapping.
 */
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Player;
namespace Tumbleshire.Tests.MainMenu;

[Collection("Engine")]
public sealed class RatePromptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// scene and a clock of its own.
    /// </summary>
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private Menu Menu => _scene.Menu;

    /// <summary>
    /// The page's X scale tells whether the prompt is up: 1 is fully open and 0 is hidden.
    /// </summary>
    private float PromptScale => Menu.ratePage!.Transform.LocalScale.X;

    /// <summary>Runs the game clock on to <paramref name="seconds"/> since the program started, in big frames.</summary>
    private void RunUntil(double seconds)
    {
        while (_scene.Time < seconds) _scene.Host.Headless.Step(0.25f);
    }

    [Fact]
    public void A_win_after_5_minutes_shows_no_prompt_and_one_after_11_minutes_shows_it_once()
    {
        RunUntil(5 * 60);
        Assert.False(Menu.Rate.IsRateDue());
        Assert.False(Menu.Rate.TryShowRatePrompt());

        RunUntil(11 * 60);
        Assert.True(Menu.Rate.TryShowRatePrompt());
        _scene.StepFor(0.5f);
        Assert.Equal(1f, PromptScale, 3);
        // Showing the prompt moves the due time to 1200 s (20 × 60). The clock stands near 660 s
        // here, so the second request is refused.
        Assert.Equal(1200, Menu.rateTime);
        Assert.False(Menu.Rate.TryShowRatePrompt());

        // Due again once the clock passes the moved due time: 20 minutes.
        RunUntil(19 * 60);
        Assert.False(Menu.Rate.IsRateDue());
        RunUntil(20 * 60);
        Assert.True(Menu.Rate.IsRateDue());
    }

    [Fact]
    public void Later_hides_the_prompt_at_once_and_shows_the_fighter_page_a_quarter_second_later()
    {
        RunUntil(10 * 60);
        Assert.True(Menu.Rate.TryShowRatePrompt());
        _scene.StepFor(0.5f);

        var tapped = _scene.Time;
        _scene.Tap(MenuScene.Under(Menu.ratePage, "LaterButton"));
        // The prompt starts shrinking on the frame after the tap.
        _scene.Step();
        _scene.Step();
        Assert.True(PromptScale < 1f);
        _scene.Host.StepUntil(() => _scene.Page == Menu.PlayerSelectionPage, 2, MenuScene.Dt);

        // The page may not change before a quarter second has passed. The four extra frames allow
        // for whole-frame stepping.
        Assert.InRange(_scene.Time - tapped, 0.25, 0.25 + 4 * MenuScene.Dt);
        Assert.Equal(0f, PromptScale, 3);
        Assert.False(GameData.IsRated());
    }

    [Fact]
    public void Rate_marks_the_game_rated_for_good_and_goes_on_to_the_fighter_page()
    {
        RunUntil(10 * 60);
        Assert.True(Menu.Rate.TryShowRatePrompt());
        _scene.StepFor(0.5f);

        _scene.Tap(MenuScene.Under(Menu.ratePage, "RateButton"));
        _scene.StepFor(1.5f);

        Assert.True(GameData.IsRated());
        Assert.Equal(0f, PromptScale, 3);
        Assert.Equal(Menu.PlayerSelectionPage, _scene.Page);
        // An hour is far past the 20-minute mark, so a false answer here shows that being rated
        // outranks the clock.
        RunUntil(60 * 60);
        Assert.False(Menu.Rate.IsRateDue());
    }
}
