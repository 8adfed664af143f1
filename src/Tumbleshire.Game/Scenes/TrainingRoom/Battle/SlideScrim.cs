using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom.Battle;

/// <summary>
/// Dims the whole screen behind a page that slides in from the side, as far as the page has
/// arrived, so no hard-edged half of the dimming crosses the screen with it.
/// </summary>
public sealed class SlideScrim : Component
{
    public Transform? target;

    /// <summary>How far away the page rests while closed.</summary>
    public float distance = 2200f;

    public float maxAlpha = Theme.Scrim.A;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image == null || target == null || distance <= 0) return;
        var open = 1f - Math.Clamp(MathF.Abs(target.LocalPosition.X) / (distance * 0.5f), 0f, 1f);
        _image.Color = _image.Color.WithAlpha(maxAlpha * open);
        _image.RaycastTarget = open > 0.01f;
    }
}
