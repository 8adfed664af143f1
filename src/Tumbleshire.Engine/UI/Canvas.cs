using Tumbleshire.Engine.Core;


namespace Tumbleshire.Engine.UI;

/// <summary>
/// The root of a UI tree on the 1280×720 design canvas. Canvases draw over the cameras in
/// <see cref="SortOrder"/>; a disabled canvas neither draws nor catches taps.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>Covers the whole canvas even while a strip at the top is claimed (<see cref="Screen.TopInset"/>).</summary>
    public bool IgnoresTopInset { get; set; }

    /// <summary>Keys and pads may move the focus to its controls (off for a battle's own buttons).</summary>
    public bool KeyNavigation { get; set; } = true;

    /// <summary>Creates a UI root object with a canvas.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name, isUi: true);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }
}
