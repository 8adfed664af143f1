using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// The second exit page shows only the games whose picture has arrived. Offline, or before the
/// first download, the list still counts as ready, and the page would otherwise be a column of empty
/// wells with GET buttons: then the page draws nothing at all (and catches no taps).
/// </summary>
public sealed class ShowFilledSlotsOnly : Component
{
    public Image?[] pictures = Array.Empty<Image?>();
    public SceneObject?[] slots = Array.Empty<SceneObject?>();
    /// <summary>Everything of the page that is not a slot (its frame, tag and caption).</summary>
    public SceneObject? frame;

    /// <summary>Whether any slot is shown.</summary>
    public bool AnyShown { get; private set; }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var any = false;
        for (var i = 0; i < slots.Length && i < pictures.Length; i++)
        {
            var filled = pictures[i]?.Sprite != null;
            any |= filled;
            if (slots[i] is { } slot && slot.ActiveSelf != filled) slot.SetActive(filled);
        }
        AnyShown = any;
        if (frame != null && frame.ActiveSelf != any) frame.SetActive(any);
    }
}
