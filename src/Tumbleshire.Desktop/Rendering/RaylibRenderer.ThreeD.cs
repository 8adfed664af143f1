using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

public sealed partial class RaylibRenderer
{
    private bool _in3D;
    private CameraView _view;
    private RenderTexture2D _cameraTarget;

    public void Begin3D(in CameraView view, in SceneLighting lighting)
    {
        if (!_inFrame || _in3D) return;
        var vp = view.Viewport;
        var w = Math.Max(1, (int)MathF.Round(vp.Width * _canvasScale.X));
        var h = Math.Max(1, (int)MathF.Round(vp.Height * _canvasScale.Y));

        ReleaseMatrix();
        if (_clipStack.Count > 0) Raylib.EndScissorMode();
        Raylib.EndTextureMode();
        Section(RenderSection.Ui);

        _view = view;
        _cameraTarget = Effects.NextCameraTarget(w, h);
        Raylib.BeginTextureMode(_cameraTarget);
        Raylib.ClearBackground(view.ClearScreen ? view.Clear.ToRl() : new RlColor(0, 0, 0, 0));
        var up = view.Up.LengthSquared() > 1e-8f ? view.Up : Vector3.UnitY;
        var camera = new Camera3D(view.Position, view.Target, up, Math.Clamp(view.FieldOfView, 1f, 170f), CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        // Mirrored fighters and one-sided planes must show from both sides.
        Rlgl.DisableBackfaceCulling();
        Meshes.SetLighting(lighting, view.Position);
        _in3D = true;
    }

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, EngineColor color)
    {
        if (!_in3D || color.A <= 0) return;
        Meshes.Draw(shape, world, color);
    }

    public void DrawLine3D(Vector3 a, Vector3 b, EngineColor color)
    {
        if (!_in3D || color.A <= 0) return;
        Raylib.DrawLine3D(a, b, color.ToRl());
    }

    public void End3D()
    {
        if (!_in3D) return;
        _in3D = false;
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Section(RenderSection.Scene3D);

        var fx = _view.Effects;
        var picture = _cameraTarget.Texture;
        if (fx.Blur && fx.BlurAmount > 0) picture = Effects.Blur(picture, fx.BlurAmount);

        Raylib.BeginTextureMode(_canvas);
        Rlgl.DisableBackfaceCulling();
        if (_clipStack.Count > 0) ApplyClip();

        // Composite in plain canvas units, whatever 2D transform was pushed around the cameras.
        var saved = _current;
        _current = _root;
        ApplyMatrix();
        var fringe = fx.ColourFringe && fx.FringeAmount > 0 && Effects.BeginFringe(fx.FringeAmount);
        var vp = _view.Viewport;
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), Vector2.Zero, 0f, RlColor.White);
        if (fringe) Effects.EndFringe();
        _current = saved;
        ApplyMatrix();
        Section(RenderSection.Composite);
    }
}
