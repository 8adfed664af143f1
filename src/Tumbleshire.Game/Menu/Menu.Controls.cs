using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Menu;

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

    /// <summary>
    /// Asks every lock overlay of the scene to redraw. The overlays are found by their type's name, so
    /// the menu does not depend on the battle controls' assembly order; other components on their
    /// objects are left alone.
    /// </summary>
    private void RedrawControlLocks()
    {
        foreach (var c in Object.World.FindComponents<Component>())
        {
            if (c.GetType().Name != "ControlLocker") continue;
            var redraw = c.GetType().GetMethod("CheckLock", Type.EmptyTypes);
            redraw?.Invoke(c, null);
        }
    }
}
