using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Camera passes. Shapes are gathered into the batch while the scene draws and go to the GPU in a
/// few big draws when the pass ends. A camera with no image effects draws straight into its part of
/// the canvas; one with effects (or one that keeps what is under it) gets its own texture first.
/// </summary>
public sealed partial class RaylibRenderer
{
    private bool _in3D;
    private bool _direct;
    private bool _clearPending;
    private CameraView _view;
    private SceneLighting _lighting;
    private int _passX, _passY, _passW, _passH;
    private RenderTexture2D _cameraTarget;
    private Matrix4x4 _viewProjection;

    // Lines and meshes go straight to raylib, outside the batch's bounds.
    private bool _drawnOutsideBatch;
    private bool _batchBounded;
    private int _boundX, _boundY, _boundW, _boundH;

    public void Begin3D(in CameraView view, in SceneLighting lighting)
    {
        if (!_inFrame || _in3D) return;
        var vp = view.Viewport;
        var x = (int)MathF.Round(vp.X * _canvasScale.X);
        var y = (int)MathF.Round(vp.Y * _canvasScale.Y);
        var w = Math.Max(1, (int)MathF.Round(vp.Width * _canvasScale.X));
        var h = Math.Max(1, (int)MathF.Round(vp.Height * _canvasScale.Y));

        ReleaseMatrix();
        _view = view;
        _lighting = lighting;
        _passX = x; _passY = y; _passW = w; _passH = h;
        // A pass with no effects draws straight into the canvas. One that keeps what is under it
        // only needs its own depth: the picture below stays, the depth is cleared.
        _direct = !view.Effects.Any && !ForceCameraTextures && (view.ClearScreen || NativeGl.CanClearDepth);
        _still = _direct && view.ClearScreen ? StillSlot(_stillPasses++) : null;
        // The same pass as the frame before, with its picture kept: its shapes need not be gathered.
        _skipGather = _nextPassAsBefore && _still is { Ready: true } && !_redrawingShown;
        _nextPassAsBefore = false;
        // An opaque pass over the whole canvas hides whatever the frame's clear would have left.
        if (_direct && view.ClearScreen && view.Clear.A >= 1f && x <= 0 && y <= 0 && x + w >= _canvasW && y + h >= _canvasH && _clipStack.Count == 0)
            _frameClearPending = false;
        else SettleFrameClear();
        var clear = view.ClearScreen ? view.Clear.ToRl() : new RlColor(0, 0, 0, 0);
        if (_direct)
        {
            // The viewport's own corner of the canvas: scissor the clear to it, then aim the GL viewport there.
            var area = new Rectangle(x, y, w, h);
            area = Intersect(area, VisibleArea);
            Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
            // A kept picture will most likely cover the area again: clear only if it does not.
            _clearPending = view.ClearScreen && _still is { Ready: true };
            if (!view.ClearScreen) NativeGl.ClearDepth();
            else if (!_clearPending) Raylib.ClearBackground(clear);
            Rlgl.Viewport(x, _canvasH - (y + h), w, h);
        }
        else
        {
            if (Scissored) Raylib.EndScissorMode();
            if (!_toWindow) Raylib.EndTextureMode();
            _cameraTarget = Effects.NextCameraTarget(w, h);
            Raylib.BeginTextureMode(_cameraTarget);
            Raylib.ClearBackground(clear);
        }
        Section(RenderSection.Ui);
        LeaveUiShader();

        var up = view.Up.LengthSquared() > 1e-8f ? view.Up : Vector3.UnitY;
        var fov = Math.Clamp(view.FieldOfView, 1f, 170f);
        Raylib.BeginMode3D(new Camera3D(view.Position, view.Target, up, fov, CameraProjection.Perspective));
        if (_direct) SetProjection(fov, w / (float)h);
        // Mirrored fighters and one-sided planes must show from both sides.
        Rlgl.DisableBackfaceCulling();
        Lit.SetLighting(lighting, view.Position);
        _viewProjection = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Batch.Begin(new ViewVolume(view.Position, view.Target, up, fov, w, h));
        _drawnOutsideBatch = false;
        _in3D = true;
    }

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, EngineColor color) => DrawPrimitive(shape, world, color, 0f);

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, EngineColor color, float emissive)
    {
        if (!_in3D || _skipGather || color.A <= 0) return;
        Batch.Add(shape, world, color, emissive);
    }

    public void DrawLine3D(Vector3 a, Vector3 b, EngineColor color)
    {
        if (!_in3D || _skipGather || color.A <= 0) return;
        DrawingOutsideBatch();
        Raylib.DrawLine3D(a, b, color.ToRl());
    }

    /// <summary>
    /// Lines and meshes go to raylib's own batch, which may reach the pixels before the pass ends:
    /// a clear that was put off must come first.
    /// </summary>
    private void DrawingOutsideBatch()
    {
        _drawnOutsideBatch = true;
        if (!_clearPending) return;
        _clearPending = false;
        Raylib.ClearBackground(_view.Clear.ToRl());
    }

    public void End3D()
    {
        if (!_in3D) return;
        _in3D = false;
        var skipped = _skipGather;
        _skipGather = false;
        Batch.Finish();
        _timings?.CountBatch(Batch.ShapeCount, Batch.Vertices.Length, Batch.Chunks.Count);
        if (_direct)
        {
            var copy = _still != null && ReuseStill(_still, skipped);
            if (copy) _still!.Copied = true;
            if (!copy)
            {
                if (_clearPending) Raylib.ClearBackground(_view.Clear.ToRl());
                DrawBatch();
            }
            _clearPending = false;
            Raylib.EndMode3D();
            Rlgl.Viewport(0, 0, _canvasW, _canvasH);
            ApplyScissor();
            if (copy) CopyStill(_still!);
            UseUiShader();
            // The scene is the biggest piece of filling in the frame: start it while the 2D is queued.
            HandOver();
            Section(RenderSection.Scene3D);
            ApplyMatrix();
            return;
        }
        FindBatchBounds();
        DrawBatch();
        Raylib.EndMode3D();
        HandOver();
        Section(RenderSection.Scene3D);
        Composite();
        UseUiShader();
        Section(RenderSection.Composite);
    }

    /// <summary>Draws what the pass gathered; the lines wait in raylib's batch and follow at the end of 3D mode, as they always did.</summary>
    private void DrawBatch()
    {
        if (Batch.Chunks.Count == 0) return;
        // Every batched shape is closed and wound outwards (planes carry both faces), so back faces
        // can go: half the triangles never reach the rasteriser, and see-through shapes blend once.
        Rlgl.EnableBackfaceCulling();
        Lit.Begin(_viewProjection);
        Buffers.Draw(Batch);
        Lit.End();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// A pass that keeps what is under it has a transparent picture except where its shapes are, so
    /// only their bounds (grown by the colour fringe's reach) need compositing: on the menu that is
    /// the fighter and the embers, a fraction of the screen, instead of a full-screen shader pass.
    /// </summary>
    private void FindBatchBounds()
    {
        _batchBounded = false;
        var fx = _view.Effects;
        if (_view.ClearScreen || _drawnOutsideBatch || (fx.Blur && fx.BlurAmount > 0)) return;
        var t = _cameraTarget.Texture;
        var margin = 2f;
        if (fx.ColourFringe && fx.FringeAmount > 0)
            margin += CameraEffects.FringeReach(fx.FringeAmount) * 0.5f * MathF.Max(t.Width, t.Height);
        var up = _view.Up.LengthSquared() > 1e-8f ? _view.Up : Vector3.UnitY;
        var fov = Math.Clamp(_view.FieldOfView, 1f, 170f) * MathF.PI / 180f;
        var near = (float)Rlgl.GetCullDistanceNear();
        var far = (float)Rlgl.GetCullDistanceFar();
        var viewProjection = Matrix4x4.CreateLookAt(_view.Position, _view.Target, up)
            * Matrix4x4.CreatePerspectiveFieldOfView(fov, t.Width / (float)t.Height, near, far);
        _batchBounded = PassBounds.TryFind(Batch.Vertices, viewProjection, t.Width, t.Height, margin,
            out _boundX, out _boundY, out _boundW, out _boundH);
    }

    /// <summary>raylib sets the projection for the whole target; a viewport of another shape needs its own.</summary>
    private static void SetProjection(float fovY, float aspect)
    {
        var near = Rlgl.GetCullDistanceNear();
        var far = Rlgl.GetCullDistanceFar();
        var top = near * Math.Tan(fovY * 0.5 * Math.PI / 180.0);
        var right = top * aspect;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Image effects on the camera's own picture, then into the canvas in plain canvas units.</summary>
    private void Composite()
    {
        var fx = _view.Effects;
        var picture = _cameraTarget.Texture;
        if (fx.Blur && fx.BlurAmount > 0) picture = Effects.Blur(picture, fx.BlurAmount);

        ResumeFrameTarget();
        Rlgl.DisableBackfaceCulling();
        ApplyScissor();

        // Whatever 2D transform was pushed around the cameras does not apply to them.
        var saved = _current;
        _current = _root;
        ApplyMatrix();
        var fringe = fx.ColourFringe && fx.FringeAmount > 0 && Effects.BeginFringe(fx.FringeAmount, spareSolid: !_view.ClearScreen);
        var vp = _view.Viewport;
        if (_batchBounded)
        {
            // The same texels land on the same pixels as the whole picture would put there.
            var sx = vp.Width / picture.Width;
            var sy = vp.Height / picture.Height;
            if (_boundW > 0 && _boundH > 0)
                Raylib.DrawTexturePro(picture, new Rectangle(_boundX, picture.Height - _boundY - _boundH, _boundW, -_boundH),
                    new Rectangle(vp.X + _boundX * sx, vp.Y + _boundY * sy, _boundW * sx, _boundH * sy), Vector2.Zero, 0f, RlColor.White);
        }
        else
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
                new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), Vector2.Zero, 0f, RlColor.White);
        if (fringe) Effects.EndFringe();
        _current = saved;
        ApplyMatrix();
    }
}
