namespace Tumbleshire.Engine.Rendering;

/// <summary>A blur on its object's camera while this component is enabled.</summary>
public sealed class BlurFilter : CameraFilter
{
    protected override void Switch(Camera camera, bool on)
    {
        camera.Blur = on;
        camera.BlurAmount = Amount;
    }
}
