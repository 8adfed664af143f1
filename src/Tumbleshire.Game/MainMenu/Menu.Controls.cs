using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Battle;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

// The lock state of the battle controls that reward videos open for one battle.
public partial class Menu
{
    /// <summary>The battle controls a video can open: the hand special and the foot special.</summary>
    public const int HandSpecialControl = 3, FootSpecialControl = 6;

    /// <summary>Locks both video controls again and redraws every lock overlay.</summary>
    public void LockAllButtons()
    {
        GameData.SetControlUnlockTo("false", HandSpecialControl);
        GameData.SetControlUnlockTo("false", FootSpecialControl);
        Log.Info("$$$$$$$$$$$$$ lock all buttons");
        RedrawControlLocks();
    }

    /// <summary>Asks every active lock overlay of the scene to redraw from its stored flag.</summary>
    private void RedrawControlLocks()
    {
        foreach (var locker in Object.World.FindComponents<ControlLocker>()) locker.CheckLock();
    }
}
