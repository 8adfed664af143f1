using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>How a page or surface meets the keys: where the focus starts, its back button, and whether it keeps the focus.</summary>
public static class KeyFocus
{
    /// <summary>A page: the focus starts on <paramref name="first"/>; Backspace and pad B press <paramref name="back"/>.</summary>
    public static FocusScope Page(SceneObject root, Component? first, Button? back = null) =>
        Scope(root, first, back, traps: false);

    /// <summary>A pop-up, card or sheet: the focus stays inside while it is up.</summary>
    public static FocusScope Surface(SceneObject root, Component? first, Button? back = null) =>
        Scope(root, first, back, traps: true);

    private static FocusScope Scope(SceneObject root, Component? first, Button? back, bool traps)
    {
        var scope = root.GetComponent<FocusScope>() ?? root.AddComponent<FocusScope>();
        scope.First = first;
        scope.Back = back;
        scope.Traps = traps;
        return scope;
    }
}
