using Tumbleshire.Engine.Core;

namespace Tumbleshire.Engine.Rendering;

/// <summary>An image effect on its object's camera, on while this component is enabled.</summary>
public abstract class CameraFilter : Component
{
    public float Amount { get; set; } = 1f;

    protected override void OnEnable() => Apply(true);

    protected override void OnDisable() => Apply(false);

    private void Apply(bool on)
    {
        var cam = GetComponent<Camera>();
        if (cam != null) Switch(cam, on);
    }

    /// <summary>Turns this filter's effect on the camera on or off.</summary>
    protected abstract void Switch(Camera camera, bool on);
}
