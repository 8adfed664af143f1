using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>A dark chip behind a caption so it reads over the 3D backdrop; gone while the caption is empty.</summary>
public sealed class CaptionBacking : Component
{
    public Label? caption;
    public float alpha = 0.78f;

    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image == null || caption == null) return;
        var target = string.IsNullOrEmpty(caption.Text) ? 0f : alpha;
        if (_image.Color.A != target) _image.Color = _image.Color.WithAlpha(target);
        _image.OutlineColor = _image.OutlineColor.WithAlpha(target * 0.6f);
    }
}
