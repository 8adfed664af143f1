namespace Tumbleshire.Engine.UI;

/// <summary>
/// A control that keys and pads can reach: the navigator moves the focus between these by their
/// place on the canvas, activates the focused one (Enter, Space, pad A) and gives it left and right
/// first (a slider or a switch changes its value with them).
/// </summary>
public interface INavigable
{
    /// <summary>False while it would ignore a tap (switched off, or under a group that is).</summary>
    bool CanNavigate { get; }

    /// <summary>What a tap does.</summary>
    void Activate();

    /// <summary>Left (-1) or right (+1) on the focused control; true when the control used the step.</summary>
    bool Step(int direction) => false;
}
