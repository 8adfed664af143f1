using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The versus sequence between the fight engine's pre-battle step and its loading screen.</summary>
public sealed class VersusSequence : MenuPart
{
    /// <summary>Where the name panels wait off screen.</summary>
    public const float VsOffset = 2200f;

    private const float VsSlideTime = 0.25f;

    /// <summary>Name of the current opponent, set at launch.</summary>
    public static string opponentname = "";

    /// <summary>Online, the two fighters the players brought stand in for the player's own and the opponent table's.</summary>
    public string? PlayerNameOverride, OpponentNameOverride;

    public SceneObject? bgVs, vs, leftObj_Vs, rightObj_Vs;
    public Label? playerName_Vs, opponentName_Vs;
    public Label? connectingtext, animcounttext;

    /// <summary>Opponent display names by opponent number.</summary>
    public List<string> opponentsName = new();

    /// <summary>Writer of the page's waiting text.</summary>
    public MessageWrite? loadinganim;

    /// <summary>Fighter portraits by fighter number, and the image showing the current one.</summary>
    public List<Sprite> PlayerhedImage = new();
    public Image? playerHed;

    // Named by the scene data; nothing reads them.
    public Image? barwhite_Vs, bargray_Vs;
    public PageTween? loadingPage;
    public Slider? loadingslider;
    public Label? loadingValText;
    public int nameofOpponet;

    /// <summary>The fight engine's pre-battle step.</summary>
    public void ShowVerses() => StartRoutine(LoadeInGame());

    /// <summary>Names slide in, the waiting text runs, the menu cameras go off and the engine takes over.</summary>
    public IEnumerator LoadeInGame()
    {
        var menu = Menu;
        var pause = menu.Pause;
        SetPlayerHed();
        if (menu.cameraBluer_MainCam != null) menu.cameraBluer_MainCam.Enabled = false;
        menu.currentPage = Menu.GamePage;
        JAllCalls.ShowBanner();
        var playerName = FighterBill.Of(PlayerNameOverride ?? SceneTable.At(menu.Fighters.allPlayers, menu.Fighters.OwnFighter)?.Name);
        if (playerName_Vs != null) playerName_Vs.Text = playerName;
        if (pause.playerName_PP != null) pause.playerName_PP.Text = playerName;
        var opponent = OpponentNameOverride ?? SceneTable.At(opponentsName, menu.Levels.opponentNo) ?? "";
        if (opponentName_Vs != null) opponentName_Vs.Text = FighterBill.Of(opponent);
        if (pause.opponentName_PP != null) pause.opponentName_PP.Text = FighterBill.Of(opponent);
        opponentname = opponent;
        yield return Wait.Seconds(0.1f);

        if (animcounttext != null) animcounttext.Text = "";
        AnimateTo(bgVs, 1);
        AnimateTo(vs, 1);
        if (leftObj_Vs != null) Tweener.MoveLocal(leftObj_Vs.Transform, Vector3.Zero, VsSlideTime, 0, EaseType.easeInCirc);
        if (rightObj_Vs != null) Tweener.MoveLocal(rightObj_Vs.Transform, Vector3.Zero, VsSlideTime, 0, EaseType.easeInCirc);
        yield return Wait.Seconds(0.25f);

        yield return Wait.Seconds(0.5f);

        connectingtext?.Object.SetActive(true);
        animcounttext?.Object.SetActive(true);
        loadinganim?.StartWrating();
        yield return Wait.Seconds(0.1f);

        yield return Wait.Seconds(0.1f);

        if (menu.setcamera != null) menu.setcamera.Enabled = false;
        yield return Wait.Seconds(0.5f);

        DetweenVsPage();
        if (menu.menuCam != null) menu.menuCam.Enabled = false;
        FightEngine.instance?.ShowLoadingBattleScreen(0.5f);
        menu.Launch.Invoke(nameof(BattleLaunch.ShowInputs), 0.5f);
    }

    /// <summary>Sends the versus parts back off screen.</summary>
    public void DetweenVsPage()
    {
        AnimateTo(bgVs, 0);
        AnimateTo(vs, 0);
        if (leftObj_Vs != null) Tweener.MoveLocal(leftObj_Vs.Transform, new Vector3(-VsOffset, 0, 0), VsSlideTime, 0, EaseType.easeInCirc);
        if (rightObj_Vs != null) Tweener.MoveLocal(rightObj_Vs.Transform, new Vector3(VsOffset, 0, 0), VsSlideTime, 0, EaseType.easeInCirc);
        connectingtext?.Object.SetActive(false);
        animcounttext?.Object.SetActive(false);
        // Switched off, the waiting text stops writing; the next launch starts it from the beginning.
        if (loadinganim != null)
        {
            loadinganim.StopAllRoutines();
            loadinganim.counteranim = 0;
        }
    }

    /// <summary>Sets the "Index" look of the object's animator.</summary>
    public void AnimateTo(SceneObject? obj, int val) => obj?.GetComponent<Animator>()?.SetInteger("Index", val);

    /// <summary>The current fighter's portrait on the page.</summary>
    public void SetPlayerHed()
    {
        if (PlayerhedImage.Count == 0 || playerHed == null) return;
        var no = Menu.Fighters.OwnFighter;
        if (no >= 0 && no < PlayerhedImage.Count) playerHed.Sprite = PlayerhedImage[no];
    }
}
