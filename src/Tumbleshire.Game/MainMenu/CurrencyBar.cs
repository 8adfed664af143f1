using System.Globalization;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// The coin bar over most pages and the main page's coin label. Every change of the coins goes
/// through the wallet, which tells the bar, so no reward has to remember to refresh it.
/// </summary>
public sealed class CurrencyBar : MenuPart
{
    public PageTween? currencyBar;
    public Label? coinsTxt, menucointext;

    protected override void Awake() => Wallet.BalanceChanged += OnBalanceChanged;

    protected override void OnDestroy() => Wallet.BalanceChanged -= OnBalanceChanged;

    public void UpdateCurrency() => Show(GameData.GetCoins());

    public void TweenCurrencybar() => currencyBar?.TweenPage();

    public void DetweenCurrencybar() => currencyBar?.DeTweenPage();

    private void OnBalanceChanged(int balance) => Show(balance);

    private void Show(int coins)
    {
        var text = coins.ToString(CultureInfo.InvariantCulture);
        if (coinsTxt != null) coinsTxt.Text = text;
        if (menucointext != null) menucointext.Text = text;
    }
}
