using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

public enum FontKind { Body, BodyBold, Title }

/// <summary>
/// Unit shapes, all centred on the origin: a cube of edge 1; a sphere of diameter 1; a cylinder,
/// cone and capsule of diameter 1 and height 1 along +Y (from y = -0.5 to 0.5; the cone's tip up);
/// a plane of 1×1 in XZ facing +Y. Scale them with the world matrix.
/// </summary>
public enum Primitive { Cube, Sphere, Cylinder, Cone, Plane, Capsule }

/// <summary>
/// What the engine asks of a drawing backend. 2D calls are in canvas units (1280×720, y down)
/// under the current 2D transform; the backend letterboxes the canvas into the window.
/// 3D calls happen between <see cref="Begin3D"/> and <see cref="End3D"/>.
/// </summary>
public interface IRenderer
{
    /// <summary>Starts a frame; the canvas is cleared to the colour.</summary>
    void BeginFrame(Color clear);
    void EndFrame();

    // ---- 2D -----------------------------------------------------------------------------
    void PushTransform(in Matrix3x2 m);
    void PopTransform();

    /// <summary>Clips later 2D drawing to a canvas rectangle (axis-aligned, y down); clips nest.</summary>
    void PushClip(RectF canvasRect);
    void PopClip();

    void FillRect(RectF r, Color c);
    void FillGradientRect(RectF r, Color top, Color bottom);
    void FillRoundedRect(RectF r, float radius, Color c);

    /// <summary>
    /// A rounded box of which only the part from <paramref name="fromY"/> down will show: the rest
    /// lies under something opaque drawn next (a button's lip under its face). A back-end may skip
    /// the hidden part or draw the whole box.
    /// </summary>
    void FillRoundedRectBelow(RectF r, float radius, float fromY, Color c) => FillRoundedRect(r, radius, c);
    void StrokeRoundedRect(RectF r, float radius, float thickness, Color c);
    void FillCircle(Vector2 center, float radius, Color c);
    void StrokeCircle(Vector2 center, float radius, float thickness, Color c);

    /// <summary>A ring sector; angles in degrees, 0 = right, growing clockwise on screen.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    void DrawLine(Vector2 a, Vector2 b, float thickness, Color c);

    /// <summary>Draws the source pixels of a texture into a rectangle.</summary>
    void DrawTexture(Texture texture, RectF source, RectF dest, Color tint);

    void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color);
    Vector2 MeasureText(string text, FontKind font, float size);

    // ---- 3D -----------------------------------------------------------------------------
    /// <summary>Starts drawing a camera's view into the given canvas rectangle.</summary>
    void Begin3D(in CameraView view, in SceneLighting lighting);
    void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color);

    /// <summary>
    /// A shape that gives off light: <paramref name="emissive"/> 0..1 mixes the lit colour towards the
    /// flat colour and lets it shine through most of the fog (flames, lit windows, energy).
    /// </summary>
    void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive) => DrawPrimitive(shape, world, color);

    void DrawLine3D(Vector3 a, Vector3 b, Color color);
    /// <summary>Ends the camera's view and applies its image effects.</summary>
    void End3D();
}

/// <summary>A camera's view for one frame.</summary>
public readonly record struct CameraView(
    Vector3 Position,
    Vector3 Target,
    Vector3 Up,
    float FieldOfView,
    Color Clear,
    bool ClearScreen,
    RectF Viewport,
    ImageEffects Effects);

/// <summary>Image effects applied to a camera's picture.</summary>
public readonly record struct ImageEffects(bool Blur, float BlurAmount, bool ColourFringe, float FringeAmount)
{
    public bool Any => Blur || ColourFringe;

    /// <summary>The fringe's shift of a colour channel per unit of distance from the picture's centre (in picture sizes).</summary>
    public static float FringeShiftPerUnit(float amount) => 0.012f * Math.Clamp(amount, 0f, 10f);

    /// <summary>The farthest the fringe moves a pixel (at the picture's edges), as a share of the picture's width and height.</summary>
    public float FringeReach => ColourFringe ? 0.5f * FringeShiftPerUnit(FringeAmount) : 0f;
}

/// <summary>Scene lighting: hemisphere ambient (sky, equator, ground), one key light and fog.</summary>
public readonly record struct SceneLighting(
    Color Sky,
    Color Equator,
    Color Ground,
    Vector3 KeyDirection,
    Color KeyColor,
    bool Fog,
    Color FogColor,
    float FogStart,
    float FogEnd);
