namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// A component that draws in 2D over a camera's picture at the place of its 3D position (floating
/// labels), after the camera's 3D pass, farthest first.
/// </summary>
public interface IDrawableOverlay
{
    /// <summary>Distance from the camera; the farthest overlays draw first.</summary>
    float OverlayDepth(in CameraView view);

    void DrawOverlay(IRenderer renderer, in CameraView view);
}
