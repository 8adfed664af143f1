using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>
/// The battle buttons are drawn see-through, so a locked special's own caption would show through
/// its padlock cover. While the cover shows, the caption under it is switched off.
/// </summary>
public sealed class CoverWhileLocked : Component
{
    public Image? cover;
    public SceneObject? caption;

    protected override void LateUpdate()
    {
        if (cover == null || caption == null) return;
        var locked = cover.Enabled;
        if (caption.ActiveSelf == locked) caption.SetActive(!locked);
    }
}
