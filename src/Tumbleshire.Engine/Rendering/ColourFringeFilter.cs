namespace Tumbleshire.Engine.Rendering;

/// <summary>A colour fringe (chromatic aberration) on its object's camera while this component is enabled.</summary>
public sealed class ColourFringeFilter : CameraFilter
{
    protected override void Switch(Camera camera, bool on)
    {
        camera.ColourFringe = on;
        camera.FringeAmount = Amount;
    }
}
