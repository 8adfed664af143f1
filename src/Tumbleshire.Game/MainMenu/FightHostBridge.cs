using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads.Pacing;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// How the fight engine reaches the game: the versus sequence and the pause page belong to the menu,
/// the end of a story battle goes through the battle bridge. The main scene always has both, so a
/// call without them is a scene fault and is dropped.
/// </summary>
public sealed class FightHostBridge : IFightHost
{
    public void ShowVerses()
    {
        var menu = Menu.instance;
        // The battle is fought in the chosen mode's set of the training room.
        menu?.treaingRoom?.ShowSet(GameData.GetMode());
        menu?.ShowVerses();
    }

    public void OnBattleDecided(bool playerWon)
    {
        // The first win opens the way for ads and rating prompts.
        if (playerWon) AdGate.NoteWin();
        GameManager.instance?.OnBattleDecided(playerWon);
    }

    public void OnLevelComplete() => GameManager.instance?.OnLevelComplete();

    public void OnLevelFailed() => GameManager.instance?.OnLevelFailed();

    public void OnHome_Pause() => Menu.instance?.OnHome_Pause();

    public void OnShowPausePage() => Menu.instance?.OnShowPausePage();
}
