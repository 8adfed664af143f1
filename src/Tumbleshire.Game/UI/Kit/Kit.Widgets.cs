using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

// Bars and value widgets.
public static partial class Kit
{
    /// <summary>A rounded progress bar; the answer is the fill image (set its fill amount).</summary>
    public static Image ProgressBar(SceneObject parent, string name, Vector2 size, Vector2 position, float value, Color? fill = null, Vector2? anchor = null)
    {
        var o = Node(name, parent, size, position, anchor);
        o.AddComponent(new Image
        {
            Color = Theme.Track, CornerRadius = size.Y / 2, OutlineThickness = 2f,
            OutlineColor = Theme.PanelOutline.WithAlpha(0.8f), RaycastTarget = false,
        });
        var inner = Fill("Fill", o, 4);
        var bar = inner.AddComponent(new Image
        {
            Color = fill ?? Theme.Gold, CornerRadius = (size.Y - 8) / 2, FillAmount = value,
            FillMethod = FillMethod.Horizontal, RaycastTarget = false,
        });
        return bar;
    }

    /// <summary>The engine slider in the kit's look: a dark track, a gold fill and a white knob.</summary>
    public static Slider Slider(SceneObject parent, string name, float width, Vector2 position, float min, float max, float value, bool wholeNumbers = false, Vector2? anchor = null)
    {
        const float height = 44f, trackH = 16f;
        var o = Node(name, parent, new Vector2(width, height), position, anchor);
        // The whole height catches taps; the visible track is the thin bar in the middle.
        o.AddComponent(new Image { Color = Color.Clear });
        var track = Node("Track", o, new Vector2(width, trackH));
        track.AddComponent(new Image
        {
            Color = Theme.Track, CornerRadius = trackH / 2, OutlineThickness = 1.5f,
            OutlineColor = Theme.PanelOutline.WithAlpha(0.8f), RaycastTarget = false,
        });
        var fill = Fill("Fill", track, 3).AddComponent(new Image
        {
            Color = Theme.Accent, CornerRadius = (trackH - 6) / 2, RaycastTarget = false,
        });
        var handle = Node("Handle", o, new Vector2(height - 8, height - 8));
        handle.AddComponent(new Image
        {
            Color = Theme.Text, CornerRadius = (height - 8) / 2, OutlineThickness = 3f,
            OutlineColor = Theme.Accent, RaycastTarget = false,
        });
        var slider = o.AddComponent(new Slider { Fill = fill, Handle = handle.Rect, WholeNumbers = wholeNumbers });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
