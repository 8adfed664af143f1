using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// The battle controls a reward video opens for one battle, and the pop-up that offers the video: a
/// tap on a locked special freezes the battle until the player watches or closes it.
/// </summary>
public sealed class LockedControls : Component
{
    /// <summary>The battle controls a video can open: the hand special and the foot special.</summary>
    public const int HandSpecialControl = 3, FootSpecialControl = 6;

    /// <summary>Which locked control asked for the video: 1 (hand) or 2 (foot).</summary>
    public int videoType;

    /// <summary>The locked-control video pop-up.</summary>
    public SceneObject? specialPowerPopUp;

    /// <summary>Gives up the pending video when the pop-up closes without one (the menu's video requests).</summary>
    public Action? onClosedWithoutVideo;

    /// <summary>Locks both video controls again and redraws every lock overlay.</summary>
    public void LockAllButtons()
    {
        GameData.SetControlUnlockTo("false", HandSpecialControl);
        GameData.SetControlUnlockTo("false", FootSpecialControl);
        Log.Info("$$$$$$$$$$$$$ lock all buttons");
        foreach (var locker in EngineHost.Current.World.FindComponents<ControlLocker>()) locker.CheckLock();
    }

    /// <summary>A tap on a locked special (<paramref name="control"/> 1 for the hand, 2 for the foot) offers its video.</summary>
    public void OfferVideo(int control)
    {
        ShowSpecialPowerPopUp();
        videoType = control;
    }

    public void ShowSpecialPowerPopUp()
    {
        JAllCalls.HideBanner();
        specialPowerPopUp?.SetActive(true);
        EngineHost.Current.Clock.TimeScale = 0;
    }

    /// <summary>Closed without a video: the battle goes on with the control still locked.</summary>
    public void HideSpecialPowerPopUp()
    {
        // Closing gives the offer up: a video finishing later must not open the control.
        onClosedWithoutVideo?.Invoke();
        EngineHost.Current.Clock.TimeScale = 1;
        JAllCalls.ShowBanner();
        specialPowerPopUp?.SetActive(false);
    }

    /// <summary>The pop-up's video was watched: the battle goes on with the control open.</summary>
    public void OnSpecialPowerVideoSuccess()
    {
        EngineHost.Current.Clock.TimeScale = 1;
        if (videoType == 1) UnlockButton1();
        else UnlockButton2();
        specialPowerPopUp?.SetActive(false);
        JAllCalls.ShowBanner();
    }

    /// <summary>Opens the hand special (control 3).</summary>
    public void UnlockButton1()
    {
        if (GameData.IsControlUnlock(HandSpecialControl)) return;
        GameData.SetControlUnlockTo("true", HandSpecialControl);
        foreach (var locker in EngineHost.Current.World.FindComponents<ControlLocker>()) locker.CheckLock();
    }

    /// <summary>Opens the foot special (control 6).</summary>
    public void UnlockButton2()
    {
        if (GameData.IsControlUnlock(FootSpecialControl)) return;
        GameData.SetControlUnlockTo("true", FootSpecialControl);
        PopUpMsg.instance?.ShowMsg(1);
        foreach (var locker in EngineHost.Current.World.FindComponents<ControlLocker>(includeInactive: true)) locker.CheckLock();
    }
}
