/*
 * Hands the engine one reset routine when the assembly's module is initialised. That routine
 * restores static state by two routes: types with a reset method of their own are asked to run it,
 * and the others have their static fields assigned here directly. A static reached by neither
 * route keeps its value across resets.
 */
using System.Runtime.CompilerServices;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.Platform;
using Tumbleshire.Game.Platform.Screen;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Promo;
using Tumbleshire.Game.Rewards.Economy;
using Tumbleshire.Game.Scenes;
using Tumbleshire.Game.Scenes.Promo;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Ads.Pacing;
using Tumbleshire.Game.Services.Social;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game;

/// <summary>
/// Every class-wide value of the game in one list, back to what a fresh run starts with. The
/// engine's headless host calls it for each test case; a new class-wide field belongs here.
/// </summary>
public static class GameClassState
{
#pragma warning disable CA2255 // the game's statics must be known to the engine before any test touches them
    /// <summary>
    /// The runtime calls this once, before other code in the module runs; it must stay static,
    /// parameterless, void and at least internal, or the build fails.
    /// </summary>
    [ModuleInitializer]
    internal static void RegisterWithEngine() => ClassState.Register(ResetAll);
#pragma warning restore CA2255

    public static void ResetAll()
    {
        JAllCalls.ResetClassState();
        JAdController.ResetClassState();
        AdGate.ResetClassState();
        JAdsHandler.instance = null;
        AdNetworksBuilder.ResetClassState();
        AdsDataHelper.instance = null;
        JAds.LoadShipped();
        JMoreGameList.instance = null;
        PromoPictures.TimeoutSeconds = PromoPictures.DefaultTimeoutSeconds;
        SmallAd2017.instance = null;
        MoreGame2017.instance = null;
        MoreGamesXmlFeed.instance = null;
        MoreGamesPageView.instance = null;
        SocialClassState.Reset();
        SignInPage.instance = null;
        Menu.instance = null;
        // GameManager sets this in Start, and its OnDestroy clears it only if it still points to
        // itself, so an old bridge destroyed late leaves a newer one in place.
        GameManager.instance = null;
        MainPage.adsCount = 0;
        RatePrompt.gamestartTime = 0;
        VersusSequence.opponentname = "";
        PopUpManager.instance = null;
        PopUpManager.currentDoubleCoins = 0;
        PopUpMsg.instance = null;
        // CurrencyBar leaves the static BalanceChanged event only in OnDestroy, so a bar that is
        // never destroyed would stay subscribed.
        Wallet.ResetListeners();
        FightEngineLink.Audio = null;
        ScreenAwake.Service = null;
        SignInPageScene.isGoogleServicesAvailable = false;
        ValueChecks.Reset();
        Online.OnlineBattleDirector.ResetClassState();
        Online.OnlinePage.ResetClassState();
    }
}
