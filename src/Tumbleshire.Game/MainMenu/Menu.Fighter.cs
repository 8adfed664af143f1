using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

// The fighter page: browsing the fighters, buying one with coins, and going on to the modes.
public partial class Menu
{
    private const float FlashSeconds_PS = 0.3f;
    private const float NextPageDelay_PS = 0.25f;

    /// <summary>Refreshes the fighter page for the fighter at <see cref="playerIndex"/>.</summary>
    public const string OwnFighterCaption = "YOUR FIGHTER";
    public const string PreviewFighterCaption = "LOCKED FIGHTER";

    public void CheckPlayerDetail()
    {
        if (pl.Count == 0)
            pl.AddRange(EngineHost.Current.World.FindComponents<PlayerButtons>());
        foreach (var button in pl) button.CheckLock();

        lockPage_PS?.DeTweenPage();
        unlockPage_PS?.DeTweenPage();

        foreach (var model in players) model.SetActive(false);
        if (playerIndex >= 0 && playerIndex < players.Length) players[playerIndex].SetActive(true);

        if (txt_fighterName_PS != null) txt_fighterName_PS.Text = SceneTable.At(playerFigher_Name, playerIndex) ?? "";
        if (txt_fighterCaption_PS != null) txt_fighterCaption_PS.Text = GameData.IsPlayerUnlock(playerIndex) ? OwnFighterCaption : PreviewFighterCaption;
        if (txt_price_Ps != null) txt_price_Ps.Text = SceneTable.At(price_Ps_st, playerIndex) ?? "";

        if (txt_msg_Lock_PS != null) txt_msg_Lock_PS.Text = LockHint_PS(playerIndex);
        if (txt_watchCount_PS != null)
            txt_watchCount_PS.Text = "OR Watch " + SceneTable.Num(GetWatchCount_PS()) + "X Video to unlock this for free";

        if (GameData.IsPlayerUnlock(playerIndex))
        {
            // Bought, won or just picked: from now on this is the fighter the player takes into battle.
            GameData.SetLastOpenPlayerNo(playerIndex);
            unlockPage_PS?.TweenPage();
        }
        else lockPage_PS?.TweenPage();
    }

    /// <summary>
    /// The fighter the player fights with: the one chosen when it is open, else the last open one
    /// chosen (a locked fighter on the fighter page is only previewed). The main page, the versus
    /// card and the battle all show this one.
    /// </summary>
    public int OwnFighter
    {
        get
        {
            if (GameData.IsPlayerUnlock(playerIndex)) return playerIndex;
            var last = GameData.GetLastOpenPlayerNo();
            return GameData.IsPlayerUnlock(last) ? last : 1;
        }
    }

    /// <summary>
    /// How the fighter can be had: the level whose win opens it, else the coins (and videos) that buy it.
    /// </summary>
    public string LockHint_PS(int fighter)
    {
        if (FighterUnlocks.LevelFor(fighter) is { } level)
            return "Play Level " + SceneTable.Num(level) + GetTns(level) + " to unlock this";
        if (fighter < FighterUnlocks.AlwaysOpenBelow) return "";
        return SceneTable.IntAt(watchCount_PS, fighter) > 0 ? "Unlock this with coins or videos" : "Unlock this with coins";
    }

    /// <summary>Videos still needed to unlock the fighter shown.</summary>
    public int GetWatchCount_PS() =>
        SceneTable.IntAt(watchCount_PS, playerIndex) - GameData.AlreadyWatchVideo(playerIndex, "Player");

    /// <summary>The English ordinal suffix the lock hint uses; only 1 to 12 get one.</summary>
    public string GetTns(int _tn) => _tn switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        >= 4 and <= 12 => "th",
        _ => "",
    };

    /// <summary>Chooses a fighter. Locked fighters are chosen and stored too; only the panels differ.</summary>
    public void OnClickPlayerButton(int _playerIndex)
    {
        playerIndex = _playerIndex;
        GameData.SetCurrentPlayerNo(_playerIndex);
        CheckPlayerDetail();
        if (FightEngine.instance != null && playerIndex >= 0 && playerIndex < allPlayers.Length)
            FightEngine.instance.SetPlayer1(allPlayers[playerIndex]);
    }

    /// <summary>Next on the fighter page or the name page: the name page is offered once, then the modes.</summary>
    public void OnNext_PS()
    {
        if (!IsClickable()) return;
        if (GameData.IsChangeFighterNameShown())
        {
            DeTweenChangeYourName();
            DeTweenPlayerSelection();
            Invoke(nameof(TweenModesSelection), NextPageDelay_PS);
        }
        else
        {
            // Marked as offered at once, so leaving the name page unnamed never brings it back.
            GameData.SetChangeFighterNameShownTo("true");
            Invoke(nameof(TweenChangeYourName), NextPageDelay_PS);
        }
    }

    /// <summary>Buys the fighter shown with coins, or says the coins are not enough.</summary>
    public void BuyWithCoins_PS()
    {
        if (!IsClickable()) return;
        var price = SceneTable.IntAt(price_Ps, playerIndex);
        if (!Wallet.TrySpend(price))
        {
            PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.insufficentCoins);
            StartRoutine(ShoFlash());
        }
        else
        {
            GameData.UnLockPlayer(playerIndex);
            UpdateCurrency();
            StartRoutine(ShoFlash());
            PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.playerIsUnlock_Succ);
        }
        CheckPlayerDetail();
    }

    /// <summary>A short flash over the fighter page.</summary>
    public IEnumerator ShoFlash()
    {
        flashimage?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds_PS);
        flashimage?.SetActive(false);
    }

}
