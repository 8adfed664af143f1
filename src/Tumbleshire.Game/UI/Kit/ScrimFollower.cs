using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>
/// Dims the screen behind a pop-up as far as the pop-up has grown, and catches taps only while it
/// is open, so the page behind cannot be tapped through an open pop-up.
/// </summary>
public sealed class ScrimFollower : Component
{
    public Transform? target;
    public float maxAlpha = Theme.Scrim.A;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image == null || target == null) return;
        var open = Math.Clamp(MathF.Min(target.LocalScale.X, target.LocalScale.Y), 0f, 1f);
        _image.Color = _image.Color.WithAlpha(maxAlpha * open);
        _image.RaycastTarget = open > 0.01f;
    }
}
