using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering;

/// <summary>
/// A 3D view of the scene from its object's transform, drawn under the canvases in depth order.
/// Image effects (blur, colour fringe) are switched by their flags.
/// </summary>
public sealed class Camera : Component
{
    public float Depth { get; set; }
    public float FieldOfView { get; set; } = 45f;
    public Color ClearColor { get; set; } = new(0.05f, 0.07f, 0.12f);
    public bool ClearScreen { get; set; } = true;

    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Normalised viewport (0..1), y down.</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);

    public bool Blur { get; set; }
    public float BlurAmount { get; set; } = 1f;
    public bool ColourFringe { get; set; }
    public float FringeAmount { get; set; } = 1f;

    /// <summary>Optional look-at target; otherwise the camera looks along its forward axis.</summary>
    public Vector3? LookAt { get; set; }

    public CameraView View()
    {
        var pos = Transform.Position;
        var target = LookAt ?? pos + Transform.Forward;
        var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        var vp = new RectF(Viewport.X * Screen.DesignWidth, Viewport.Y * Screen.DesignHeight,
            Viewport.Width * Screen.DesignWidth, Viewport.Height * Screen.DesignHeight);
        return new CameraView(pos, target, up, FieldOfView, ClearColor, ClearScreen, vp,
            new ImageEffects(Blur, BlurAmount, ColourFringe, FringeAmount));
    }
}
