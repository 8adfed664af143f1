using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;

namespace Tumbleshire.Game.MainMenu;

// What a story battle earns is kept on the frame it is decided. The result pages come seconds later
// with their stars and counters; by then the store already holds the win (or the consolation), so
// a crash, a kill or a closed window in between loses nothing. The pages then only show it.
public partial class Menu
{
    // Set from the deciding frame until the result page has shown what was kept.
    private bool _battleSettled;
    private readonly List<int> _fightersOpenedAtDecision = [];

    /// <summary>Keeps the battle's outcome in the store at once and writes it through to the disk.</summary>
    public void SettleBattle(bool playerWon)
    {
        // The fight engine decides each battle once; a flag left by a battle abandoned during its
        // winning pose is simply taken over by this one.
        _battleSettled = true;
        _fightersOpenedAtDecision.Clear();
        var level = GameData.GetLevel();
        if (playerWon)
        {
            GameData.UnlockLevel(level + 1, GameData.GetMode());
            GameData.SetCurrentLevelStar(level, StarsPerWin);
            var mode = GameData.GetMode();
            GameData.SetLevelStar(mode, Wallet.SaturatingAdd(GameData.GetLevelStar(mode), StarsPerWin));
            earnCoins = BattlePayouts.ForWin(level, StarsPerWin);
            foreach (var fighter in FighterUnlocks.OpenedByWinning(level))
            {
                if (GameData.IsPlayerUnlock(fighter)) continue;
                GameData.UnLockPlayer(fighter);
                _fightersOpenedAtDecision.Add(fighter);
            }
        }
        else
        {
            failreward = 1;
            ernCoins = BattlePayouts.RollConsolation();
            earnCoins = BattlePayouts.ForLoss(level, failreward, ernCoins);
        }
        Pay(earnCoins);
        // Not left to the end-of-frame writer: this is the one moment a lost write would cost a win.
        PrefsStore.Current.Commit();
    }

    /// <summary>True (once) when the battle was settled at its deciding frame; the result page then only shows it.</summary>
    private bool TakeSettlement()
    {
        var settled = _battleSettled;
        _battleSettled = false;
        return settled;
    }

    /// <summary>Whether the fighter was opened by this battle's win (so its message still shows).</summary>
    private bool OpenedAtDecision(int fighter) => _fightersOpenedAtDecision.Remove(fighter);
}
