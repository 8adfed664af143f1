using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.PopUps;

namespace Tumbleshire.Game.MainMenu;

// The locked-control pop-up: a tap on a locked special freezes the battle and offers a video that
// opens the control for this battle.
public partial class Menu
{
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
        if (rewardType == "SpcialPowerButton") _pendingVideo.Cancel();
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
