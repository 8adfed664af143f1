using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Rewards;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The fighter page: browsing the fighters, buying one with coins, and going on to the modes.</summary>
public sealed class FighterSelection : MenuPart
{
    public const string OwnFighterCaption = "YOUR FIGHTER";
    public const string PreviewFighterCaption = "LOCKED FIGHTER";

    private const float FlashSeconds = 0.3f;
    private const float NextPageDelay = 0.25f;

    /// <summary>The fighter shown on the page.</summary>
    public int playerIndex;
    public PageTween? playerPanel;
    public SceneObject[] players = Array.Empty<SceneObject>();
    public string?[] playerFigher_Name = Array.Empty<string?>();
    public Label? txt_fighterName_PS;

    /// <summary>The caption over the name: whose fighter is shown (the player's own, or one only previewed).</summary>
    public Label? txt_fighterCaption_PS;
    public PageTween? lockPage_PS, unlockPage_PS;
    public Label? txt_watchCount_PS, txt_msg_Lock_PS, txt_price_Ps;
    public int[] watchCount_PS = Array.Empty<int>();
    public List<PlayerButtons> pl = new();
    public CharacterRecord[] allPlayers = Array.Empty<CharacterRecord>();
    public int[] price_Ps = Array.Empty<int>();
    public string[] price_Ps_st = Array.Empty<string>();
    public SceneObject? flashimage;

    /// <summary>The watch-to-unlock pop-up of a locked fighter.</summary>
    public VideoPopUp? videoPopUp;

    // Named by the scene data; nothing reads them.
    public CharacterRecord? player1;
    public Sprite[] playerButtons_Sprite = Array.Empty<Sprite>();

    public void TweenPlayerSelection()
    {
        var menu = Menu;
        if (menu.menuCam != null) menu.menuCam.Enabled = true;
        menu.menuParticle?.SetActive(true);
        menu.treaingRoom?.DefaltTheme();
        if (menu.Results.isDoubleEarningClick)
        {
            PageAd(eJAdsPage.menu);
            menu.Results.isDoubleEarningClick = false;
        }
        else
        {
            PageAd(eJAdsPage.upgrade);
        }
        if (menu.cameraBluer_MainCam != null) menu.cameraBluer_MainCam.Enabled = false;
        if (menu.cameraChromatical2 != null) menu.cameraChromatical2.Enabled = true;
        if (menu.cameraBluer != null) menu.cameraBluer.Enabled = false;
        menu.currentPage = Menu.PlayerSelectionPage;
        playerPanel?.TweenPage();
        menu.Coins.currencyBar?.TweenPage();
        menu.CornerButtons(settings: true, back: true);
        CheckPlayerDetail();
    }

    public void DeTweenPlayerSelection()
    {
        foreach (var p in players) p.SetActive(false);
        playerPanel?.DeTweenPage();
        Menu.Coins.currencyBar?.DeTweenPage();
    }

    /// <summary>Refreshes the page for the fighter at <see cref="playerIndex"/>.</summary>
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

    /// <summary>The fighters a person may take into versus or training: every open one.</summary>
    public List<int> OpenFighters()
    {
        var open = new List<int>();
        for (var i = 0; i < allPlayers.Length; i++)
            if (GameData.IsPlayerUnlock(i)) open.Add(i);
        return open;
    }

    /// <summary>How the fighter can be had: the level whose win opens it, else the coins (and videos) that buy it.</summary>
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
        var menu = Menu;
        if (GameData.IsChangeFighterNameShown())
        {
            menu.Name.DeTweenChangeYourName();
            DeTweenPlayerSelection();
            menu.Invoke(nameof(Menu.TweenModesSelection), NextPageDelay);
        }
        else
        {
            // Marked as offered at once, so leaving the name page unnamed never brings it back.
            GameData.SetChangeFighterNameShownTo("true");
            menu.Invoke(nameof(Menu.TweenChangeYourName), NextPageDelay);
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
            Menu.UpdateCurrency();
            StartRoutine(ShoFlash());
            PopUpManager.instance?.SetMessage(TypeOfButton.yesNo, TypeOfMessage.playerIsUnlock_Succ);
        }
        CheckPlayerDetail();
    }

    /// <summary>A short flash over the fighter page.</summary>
    public IEnumerator ShoFlash()
    {
        flashimage?.SetActive(true);
        yield return Wait.Seconds(FlashSeconds);
        flashimage?.SetActive(false);
    }
}
