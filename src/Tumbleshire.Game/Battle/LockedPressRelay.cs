using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.Engine;

namespace Tumbleshire.Game.Battle;

/// <summary>
/// A locked special pressed on the keyboard or a pad goes where a tap on its padlock goes, so keys
/// and pads get the same offer to open it.
/// </summary>
public sealed class LockedPressRelay : Component
{
    public ControlLocker? locker;

    private FightEngine? _engine;

    protected override void Start()
    {
        _engine = FightEngine.instance;
        if (_engine != null) _engine.LockedControlPressed += OnPressed;
    }

    protected override void OnDestroy()
    {
        if (_engine != null) _engine.LockedControlPressed -= OnPressed;
    }

    private void OnPressed(int controlNo)
    {
        if (locker == null || locker.controlNo != controlNo) return;
        if (controlNo == LockedControls.HandSpecialControl) locker.CheckHandLock();
        else locker.CheckFootLock();
    }
}
