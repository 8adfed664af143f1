using System.Collections;
using System.Numerics;
using Tumbleshire.Engine.Animation;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Fight.Engine;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.MainMenu;

// The versus sequence between the fight engine's pre-battle step and its loading screen.
public partial class Menu
{
    /// <summary>Where the name panels wait off screen.</summary>
    public const float VsOffset = 2200f;

    private const float VsSlideTime = 0.25f;

    /// <summary>The fight engine's pre-battle step.</summary>
    public void ShowVerses() => StartRoutine(LoadeInGame());

    /// <summary>Names slide in, the waiting text runs, the menu cameras go off and the engine takes over.</summary>
    public IEnumerator LoadeInGame()
    {
        SetPlayerHed();
        if (cameraBluer_MainCam != null) cameraBluer_MainCam.Enabled = false;
        currentPage = "Game";
        JAllCalls.ShowBanner();
        var playerName = FighterBill.Of(SceneTable.At(allPlayers, OwnFighter)?.Name);
        if (playerName_Vs != null) playerName_Vs.Text = playerName;
        if (playerName_PP != null) playerName_PP.Text = playerName;
        var opponent = SceneTable.At(opponentsName, opponentNo) ?? "";
        if (opponentName_Vs != null) opponentName_Vs.Text = FighterBill.Of(opponent);
        if (opponentName_PP != null) opponentName_PP.Text = FighterBill.Of(opponent);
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

        if (setcamera != null) setcamera.Enabled = false;
        yield return Wait.Seconds(0.5f);

        DetweenVsPage();
        if (menuCam != null) menuCam.Enabled = false;
        FightEngine.instance?.ShowLoadingBattleScreen(0.5f);
        Invoke(nameof(ShowInputs), 0.5f);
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

    /// <summary>The current fighter's portrait on the versus page.</summary>
    public void SetPlayerHed()
    {
        if (PlayerhedImage.Count == 0 || playerHed == null) return;
        var no = OwnFighter;
        if (no >= 0 && no < PlayerhedImage.Count) playerHed.Sprite = PlayerhedImage[no];
    }
}
