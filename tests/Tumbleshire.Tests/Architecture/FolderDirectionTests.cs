using Tumbleshire.Game.MainMenu;

namespace Tumbleshire.Tests.Architecture;

/// <summary>
/// The main menu sits above the game's other folders: it uses them, they never use it (they are
/// given actions by the builders, or tell listeners). Only the scene builders, the online page's
/// hand-over and the one reset of the game's class-wide values reach it.
/// </summary>
public sealed class FolderDirectionTests
{
    private static readonly FolderGraph Game = new(typeof(Menu).Assembly.Location, "Tumbleshire.Game");

    [Theory]
    [InlineData("Battle")]
    [InlineData("Rewards")]
    [InlineData("Services")]
    [InlineData("UI")]
    [InlineData("Platform")]
    [InlineData("Player")]
    [InlineData("Promo")]
    [InlineData("Settings")]
    [InlineData("SceneScripts")]
    public void A_folder_below_the_menu_never_uses_it(string folder) =>
        Assert.Empty(Game.Uses(folder, "MainMenu"));

    [Fact]
    public void The_menu_uses_the_folders_it_sits_on()
    {
        Assert.NotEmpty(Game.Uses("MainMenu", "Rewards"));
        Assert.NotEmpty(Game.Uses("MainMenu", "Battle"));
        Assert.NotEmpty(Game.Uses("Scenes", "MainMenu"));
    }
}
