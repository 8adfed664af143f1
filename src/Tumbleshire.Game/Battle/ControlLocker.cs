using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// The lock over one special-move touch button. While the control's flag is not "true" the button is
/// off and this overlay shows and takes the taps (which offer the unlock video); once the flag is set
/// the overlay steps aside and the button works for the rest of the battle.
/// </summary>
public sealed class ControlLocker : Component
{
    public TouchButton? btn;
    public int controlNo;

    private Image? _overlay;

    protected override void Awake() => CheckLock();

    protected override void OnEnable()
    {
        CheckLock();
        Log.Info("Checking Locks");
        // Every time the battle controls come on, the specials start locked again.
        Locked()?.LockAllButtons();
    }

    /// <summary>Redraws the lock from the stored flag.</summary>
    public void CheckLock()
    {
        var open = GameData.IsControlUnlock(controlNo);
        if (btn != null) btn.Enabled = open;
        _overlay ??= GetComponent<Image>();
        if (_overlay != null)
        {
            _overlay.Enabled = !open;
            _overlay.RaycastTarget = !open;
        }
        var button = GetComponent<Button>();
        if (button != null) button.Interactable = !open;
        // The padlock and caption are the overlay's children; they go with it.
        foreach (var child in Transform.Children) child.Object.SetActive(!open);
    }

    /// <summary>Tap on the hand-special lock: offer the video for control 3.</summary>
    public void CheckHandLock()
    {
        Log.Info("Checking hand lock");
        Locked()?.OfferVideo(1);
    }

    /// <summary>Tap on the foot-special lock: offer the video for control 6.</summary>
    public void CheckFootLock()
    {
        Log.Info("Checking foot lock");
        Locked()?.OfferVideo(2);
    }

    // The main scene's locked controls live with its menu; outside it a lock has nothing to offer.
    private static LockedControls? Locked() => EngineHost.Current.World.FindComponent<LockedControls>();
}
