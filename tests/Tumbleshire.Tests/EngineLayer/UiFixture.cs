using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Tests.EngineLayer;

/// <summary>Small builders for UI objects on a canvas.</summary>
internal static class UiFixture
{
    public static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, isUi: true, parent);
        o.Rect.AnchoredPosition = position;
        o.Rect.SizeDelta = size;
        o.AddComponent<Image>();
        return o;
    }

    public static (Button Button, List<string> Clicks) Button(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var o = Box(parent, name, position, size);
        var b = o.AddComponent<Button>();
        var clicks = new List<string>();
        b.OnClick.AddListener(() => clicks.Add(name));
        return (b, clicks);
    }

    /// <summary>Canvas point of an anchored position on a canvas root (centre anchors, y up).</summary>
    public static Vector2 At(float x, float y) => new(Screen.DesignWidth / 2f + x, Screen.DesignHeight / 2f - y);
}
