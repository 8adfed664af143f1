using Tumbleshire.Game.Rewards.Economy;

namespace Tumbleshire.Game.MainMenu;

// The result pages show what the battle's settlement kept on its deciding frame.
public partial class Menu
{
    private readonly BattleSettlement _settlement = new();

    /// <summary>Keeps the battle's outcome in the store at once; the result pages only show it.</summary>
    public void SettleBattle(bool playerWon)
    {
        _settlement.Settle(playerWon);
        earnCoins = _settlement.Coins;
        if (!playerWon)
        {
            failreward = _settlement.FailReward;
            ernCoins = _settlement.ConsolationRoll;
        }
    }

    private bool TakeSettlement() => _settlement.Take();

    private bool OpenedAtDecision(int fighter) => _settlement.OpenedFighter(fighter);

    private static int Pay(int coins) => BattleSettlement.Pay(coins);
}
