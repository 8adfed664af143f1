using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Rewards.Economy;

/// <summary>
/// Keeps what a story battle earns on the frame it is decided: the next level, the stars, the coins
/// and the fighters a win opens. The result pages come seconds later and only show it, so a kill, a
/// crash or a closed window in between loses nothing. The write goes to the store's background
/// writer: the deciding frame never waits for the disk, and the outcome is on disk as soon as the
/// file lets it be written.
/// </summary>
public sealed class BattleSettlement
{
    private readonly List<int> _fightersOpened = [];

    /// <summary>True from the deciding frame until the result page has taken the settlement.</summary>
    public bool IsPending { get; private set; }

    /// <summary>Coins the battle paid (what the result page shows and a reward video multiplies).</summary>
    public int Coins { get; private set; }

    /// <summary>A loss's consolation factor and roll, as the failed page shows them.</summary>
    public int FailReward { get; private set; }

    public int ConsolationRoll { get; private set; }

    /// <summary>Settles the battle in the store and hands the write to the background writer.</summary>
    public void Settle(bool playerWon)
    {
        // The fight engine decides each battle once; a settlement left by a battle abandoned during
        // its winning pose is simply taken over by this one.
        IsPending = true;
        _fightersOpened.Clear();
        var level = GameData.GetLevel();
        var mode = GameData.GetMode();
        if (playerWon)
        {
            GameData.UnlockLevel(level + 1, mode);
            GameData.SetCurrentLevelStar(level, BattlePayouts.StarsPerWin);
            GameData.SetLevelStar(mode, Wallet.SaturatingAdd(GameData.GetLevelStar(mode), BattlePayouts.StarsPerWin));
            Coins = BattlePayouts.ForWin(level, BattlePayouts.StarsPerWin);
            foreach (var fighter in FighterUnlocks.OpenedByWinning(level))
            {
                if (GameData.IsPlayerUnlock(fighter)) continue;
                GameData.UnLockPlayer(fighter);
                _fightersOpened.Add(fighter);
            }
        }
        else
        {
            FailReward = 1;
            ConsolationRoll = BattlePayouts.RollConsolation();
            Coins = BattlePayouts.ForLoss(level, FailReward, ConsolationRoll);
        }
        Pay(Coins);
        PrefsStore.Current.CommitInBackground();
    }

    /// <summary>True (once) when the battle was settled at its deciding frame; the result page then only shows it.</summary>
    public bool Take()
    {
        var settled = IsPending;
        IsPending = false;
        return settled;
    }

    /// <summary>Whether the fighter was opened by this battle's win (so its message still shows).</summary>
    public bool OpenedFighter(int fighter) => _fightersOpened.Remove(fighter);

    /// <summary>Adds a battle payment to the coins and the total score; returns the new total.</summary>
    public static int Pay(int coins)
    {
        Wallet.Add(coins);
        var total = Wallet.SaturatingAdd(GameData.GetTotalScore(), coins);
        GameData.SetTotalScore(total);
        return total;
    }
}
