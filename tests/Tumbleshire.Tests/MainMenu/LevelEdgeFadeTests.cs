using Tumbleshire.Game.Scenes.TrainingRoom.Levels;

namespace Tumbleshire.Tests.MainMenu;

public sealed class LevelEdgeFadeTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0f)]   // a sliver at the strip's end is not shown (it read as an empty grey card)
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(1f, 1f)]
    public void A_card_shows_only_once_half_of_it_is_in_the_list(float inside, float alpha) =>
        Assert.Equal(alpha, LevelEdgeFade.Shown(inside), 3);
}
