using Tumbleshire.Game.Player;
using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Tests.MainMenu;

/// <summary>Won levels show the stars they earned on their cards, in the mode they were won in.</summary>
[Collection("Engine")]
public sealed class LevelStarsTests : IDisposable
{
    private readonly MenuScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private EarnedStars Card(int mode, int level) =>
        MenuScene.Under(_scene.Menu.levelsByMode[mode], "LevelButton" + level)!.GetComponent<EarnedStars>()!;

    [Theory]
    [InlineData(1, 1, 3)] // won: level 2 is open in the mode
    [InlineData(1, 2, 0)] // open, not won yet
    [InlineData(2, 1, 0)] // the same level number in the other story mode was never won there
    public void A_card_shows_the_stars_of_its_win(int mode, int level, int stars)
    {
        GameData.SetCurrentLevelStar(1, 3);
        GameData.UnlockLevel(2, 1);
        GameData.SetMode(mode);

        _scene.Menu.DeTweenMenu();
        _scene.Menu.TweenLevelSelection();
        _scene.StepFor(1f);

        var card = Card(mode, level);
        Assert.Equal(stars, card.Shown);
        Assert.Equal(stars > 0, card.chip!.ActiveSelf);
    }

    [Fact]
    public void Cards_mostly_cut_by_the_lists_ends_hide_and_the_rest_show_fully()
    {
        GameData.SetMode(1);
        _scene.Menu.DeTweenMenu();
        _scene.Menu.TweenLevelSelection();
        _scene.StepFor(1f);

        float Alpha(int level) => MenuScene.Under(_scene.Menu.levelsByMode[1], "LevelButton" + level)!.GetComponent<Tumbleshire.Engine.UI.UiGroup>()!.Alpha;
        Assert.Equal(1f, Alpha(1));
        Assert.Equal(1f, Alpha(2));
        // Cut by the right end with less than half inside: hidden, not a faint grey ghost of a card.
        Assert.Equal(0f, Alpha(3));
        Assert.Equal(0f, Alpha(10));
    }
}
