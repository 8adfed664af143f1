using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Tests.MainMenu.Keys;

/// <summary>Drives the menus with keys and pads only: presses, the focused control, and arrows towards a named control.</summary>
internal sealed class KeyWalker(MenuScene scene)
{
    public UiNavigator Nav => scene.Host.Engine.Ui.Navigator;

    public string? Focused => Nav.RingVisible ? Nav.Current?.Object.Name : null;

    public IEnumerable<string> Reachable => Nav.Reachable().Select(c => c.Object.Name);

    /// <summary>A key down for a frame, then up, then time for what it started.</summary>
    public void Press(Key key, float settle = 0.1f)
    {
        scene.Host.Headless.PressKey(key);
        scene.StepFor(settle);
    }

    public void PressAndSettle(Key key) => Press(key, 1f);

    /// <summary>A pad button down for a frame, then up.</summary>
    public void Pad(PadButton button, float settle = 0.1f)
    {
        var input = scene.Host.Engine.Input;
        input.SetPad(0, true, "test pad", 0, 0, 0, 0, b => b == button);
        scene.Step();
        input.SetPad(0, true, "test pad", 0, 0, 0, 0, _ => false);
        scene.StepFor(settle);
    }

    /// <summary>The stick held in a direction (y up) for a while, then let go.</summary>
    public void Stick(float x, float y, float seconds)
    {
        var input = scene.Host.Engine.Input;
        input.SetPad(0, true, "test pad", x, y, 0, 0, _ => false);
        scene.StepFor(seconds);
        input.SetPad(0, true, "test pad", 0, 0, 0, 0, _ => false);
        scene.Step();
    }

    /// <summary>Shows the ring (the first press only shows it), then arrows towards the control until it has the focus.</summary>
    public void To(string name)
    {
        if (!Nav.RingVisible) Press(Key.Down);
        for (var i = 0; i < 24 && Focused != name; i++)
        {
            var target = Nav.Reachable().FirstOrDefault(c => c.Object.Name == name);
            Assert.True(target != null, name + " cannot be reached; reachable: " + string.Join(", ", Reachable));
            var from = Nav.Current!.Object.Rect.CanvasBounds.Center;
            var to = target!.Object.Rect.CanvasBounds.Center;
            var d = to - from;
            // Rows first, then along the row; blocked on one axis, the other.
            var vertical = MathF.Abs(d.Y) > 30;
            var key = vertical ? (d.Y > 0 ? Key.Down : Key.Up) : (d.X > 0 ? Key.Right : Key.Left);
            var before = Focused;
            Press(key);
            if (Focused == before && MathF.Abs(d.X) > 1) Press(d.X > 0 ? Key.Right : Key.Left);
        }
        Assert.True(name == Focused, "stuck on " + Focused + " on the way to " + name + "; reachable: " +
            string.Join(", ", Nav.Reachable().Select(c => c.Object.Name + " " + c.Object.Rect.CanvasBounds.Center)));
    }

    /// <summary>Focus the control by arrows and press Enter on it.</summary>
    public void Choose(string name, float settle = 1f)
    {
        To(name);
        Press(Key.Enter, settle);
    }

    public static Vector2 Centre(SceneObject o) => o.Rect.CanvasBounds.Center;
}
