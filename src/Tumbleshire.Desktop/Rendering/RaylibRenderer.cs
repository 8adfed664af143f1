using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.Rendering.Repair;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Draws the engine's frame with raylib. The 1280×720 design canvas is drawn into a render texture
/// at the window's pixel scale (so text stays sharp at any size), then letterboxed into the window.
/// Each 3D camera renders into its own texture, gets its image effects, and is composited into the
/// canvas. Everything here runs on the frame thread, after the window exists.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IPartialRedraw, IDisposable
{
    private readonly List<Matrix3x2> _transformStack = new();
    private readonly List<Rectangle> _clipStack = new();
    private readonly float[] _glMatrix = new float[16];
    private RenderTexture2D _canvas;
    private int _canvasW, _canvasH;
    private Vector2 _canvasScale = Vector2.One;
    private Vector2 _letterboxOffset;
    private Matrix3x2 _root = Matrix3x2.Identity;
    private Matrix3x2 _current = Matrix3x2.Identity;
    private bool _rlMatrixPushed;
    private bool _inFrame;
    private long _frameNumber;
    private bool _frameClearPending;
    private RlColor _frameClear;
    private bool _toWindow;
    private string? _capturePath;
    private readonly Stopwatch _frameWork = new();
    private readonly RenderTimings? _timings = RenderTimings.FromEnvironment();

    public RaylibRenderer()
    {
        NativeHeap.KeepFreedMemory();
        Fonts = FontSet.Load(Engine.App.AppInfo.AssetsFolder);
        Textures = new TextureCache();
        Lit = new LitMaterial();
        Buffers = new BatchBuffers(Lit);
        Effects = new CameraEffects();
        var passes = Environment.GetEnvironmentVariable(PassesVariable) ?? "";
        ForceCameraTextures = passes.Contains("camera", StringComparison.OrdinalIgnoreCase);
        ForceCanvasTexture = passes.Contains("canvas", StringComparison.OrdinalIgnoreCase);
        KeepStillPasses = !passes.Contains("nostill", StringComparison.OrdinalIgnoreCase);
        AllowParts = !passes.Contains("whole", StringComparison.OrdinalIgnoreCase);
        CheckParts = passes.Contains("check", StringComparison.OrdinalIgnoreCase);
        // Finds out early whether depth-only clears are there (a camera that keeps the picture needs one).
        NativeGl.ClearDepth();
        if (!passes.Contains("slabs", StringComparison.OrdinalIgnoreCase)) LoadUiShader();
    }

    /// <summary>
    /// "camera" gives every camera its own texture, "canvas" always draws through the canvas texture
    /// (both: the old way), "nostill" draws still passes every frame, "slabs" draws round shapes without
    /// the 2D shader, "whole" draws and swaps whole frames, for comparing pictures and costs; "check"
    /// draws every frame that was drawn in parts once more whole and logs where the two differ.
    /// </summary>
    public const string PassesVariable = "TUMBLESHIRE_RENDER_PASSES";

    internal FontSet Fonts { get; }
    internal TextureCache Textures { get; }
    internal LitMaterial Lit { get; }
    internal PrimitiveBatcher Batch { get; } = new();
    internal BatchBuffers Buffers { get; }
    internal CameraEffects Effects { get; }
    internal bool ForceCameraTextures { get; set; }
    internal bool ForceCanvasTexture { get; set; }

    /// <summary>Frames drawn in parts are to be checked against the same frame drawn whole.</summary>
    public bool CheckParts { get; }

    /// <summary>
    /// 2D draws between hand-overs to the rasteriser. The software rasteriser only starts on a frame
    /// at the buffer swap unless it is handed work earlier, so the frame would cost queueing plus
    /// filling; handing over every so often lets its threads fill while the frame thread goes on
    /// queueing (measured on the kit page: about 13 ms down to 9 ms a frame). 0 turns it off.
    /// </summary>
    internal int HandOverEvery { get; set; } = DefaultHandOverEvery;

    internal const int DefaultHandOverEvery = 96;
    private int _drawsSinceHandOver;

    /// <summary>Time spent drawing the last frame before the buffer swap (the swap waits for vsync).</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>When the last frame was put on screen (a stopwatch timestamp).</summary>
    public long LastPresentStamp { get; private set; }

    /// <summary>Saves the next finished frame as a picture (PNG by extension).</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>Set when the last capture was attempted.</summary>
    public bool CaptureDone { get; private set; }

    /// <summary>Set when the last capture really reached its file.</summary>
    public bool CaptureSaved { get; private set; }

    public void BeginFrame(EngineColor clear)
    {
        StartFrame(clear, whole: true);
        // Put off until something is drawn: a camera that covers the canvas first makes it needless.
        _frameClearPending = true;
    }

    /// <summary>What every frame starts with, whole or drawn in parts.</summary>
    private void StartFrame(EngineColor clear, bool whole)
    {
        _frameWork.Restart();
        _timings?.BeginFrame();
        _frameNumber++;
        var rw = Math.Max(1, Raylib.GetRenderWidth());
        var rh = Math.Max(1, Raylib.GetRenderHeight());
        Screen.SetSize(rw, rh);

        var scale = MathF.Min(rw / (float)Screen.DesignWidth, rh / (float)Screen.DesignHeight);
        var cw = Math.Clamp((int)MathF.Round(Screen.DesignWidth * scale), 1, rw);
        var ch = Math.Clamp((int)MathF.Round(Screen.DesignHeight * scale), 1, rh);
        // A window of the canvas's own shape needs no letterbox: draw straight into it and save a
        // full-window copy per frame. Any other shape draws into the canvas texture first.
        _toWindow = cw == rw && ch == rh && !ForceCanvasTexture;
        if (_toWindow) { _canvasW = cw; _canvasH = ch; }
        else EnsureCanvas(cw, ch);
        _canvasScale = new Vector2(cw / (float)Screen.DesignWidth, ch / (float)Screen.DesignHeight);
        _letterboxOffset = new Vector2((rw - cw) / 2, (rh - ch) / 2);
        _root = Matrix3x2.CreateScale(_canvasScale);

        _transformStack.Clear();
        _clipStack.Clear();
        _limit = null;
        _wholeFrame = whole;
        _current = _root;
        _drawsSinceHandOver = 0;
        _stillPasses = 0;
        Effects.BeginFrame();
        Buffers.BeginFrame();

        if (_toWindow) Raylib.BeginDrawing();
        else Raylib.BeginTextureMode(_canvas);
        _frameClear = clear.ToRl();
        _frameClearPending = false;
        // Mirrored UI (negative scale) must not vanish to back-face culling.
        Rlgl.DisableBackfaceCulling();
        UseUiShader();
        _inFrame = true;
        ApplyMatrix();
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        SettleFrameClear();
        ReleaseMatrix();
        if (Scissored) Raylib.EndScissorMode();
        _clipStack.Clear();
        _limit = null;
        _inFrame = false;
        if (!_toWindow)
        {
            Raylib.EndTextureMode();
            Section(RenderSection.Ui);
            ShowCanvas();
        }
        Rlgl.DrawRenderBatchActive();
        LeaveUiShader();
        if (_toWindow) Section(RenderSection.Ui);
        LastDrawMilliseconds = _frameWork.Elapsed.TotalMilliseconds;
        if (!_presenting)
        {
            foreach (var still in _stills) still.Copied = false;
            return;
        }
        NoteStillChanges();
        if (_capturePath != null) Capture(_capturePath);
        if (DrawsInParts) PresentParts();
        else
        {
            // raylib's end of frame swaps, waits for the frame rate and polls input: the swap is taken
            // as done when the wait starts, which is not known here, so the stamp comes before it.
            LastPresentStamp = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
        }
        Section(RenderSection.Present);
        Textures.Sweep();
    }

    /// <summary>Back to the frame's own target after drawing into another texture.</summary>
    private void ResumeFrameTarget()
    {
        if (_toWindow) Raylib.EndTextureMode();
        else Raylib.BeginTextureMode(_canvas);
    }

    /// <summary>
    /// True when a rectangle in current units lands wholly outside the visible area (the clip, or the
    /// canvas): pages slid off screen then cost neither queueing nor binning.
    /// </summary>
    private bool Unseen(float x, float y, float w, float h) => ScreenCull.Outside(_current, x, y, w, h, VisibleArea);

    /// <summary>Where drawing can land, in canvas pixels: the innermost clip, or the whole canvas.</summary>
    private Rectangle VisibleArea => _clipStack.Count > 0 ? _clipStack[^1] : _limit ?? new Rectangle(0, 0, _canvasW, _canvasH);

    /// <summary>True while a clip, or the part of the canvas being redrawn, limits drawing.</summary>
    private bool Scissored => _clipStack.Count > 0 || _limit != null;

    /// <summary>The frame's clear, if it is still owed.</summary>
    private void SettleFrameClear()
    {
        if (!_frameClearPending) return;
        _frameClearPending = false;
        Raylib.ClearBackground(_frameClear);
    }

    private void CountDraw()
    {
        SettleFrameClear();
        if (HandOverEvery <= 0 || ++_drawsSinceHandOver < HandOverEvery) return;
        HandOver();
    }

    /// <summary>Sends raylib's batch and lets the rasteriser start on it.</summary>
    private void HandOver()
    {
        _drawsSinceHandOver = 0;
        if (HandOverEvery <= 0) return;
        Rlgl.DrawRenderBatchActive();
        NativeGl.Flush();
    }

    // ---- 2D transform and clip stacks ---------------------------------------------------------

    public void PushTransform(in Matrix3x2 m)
    {
        _transformStack.Add(_current);
        _current = m * _current;
        ApplyMatrix();
    }

    public void PopTransform()
    {
        if (_transformStack.Count == 0) return;
        _current = _transformStack[^1];
        _transformStack.RemoveAt(_transformStack.Count - 1);
        ApplyMatrix();
    }

    public void PushClip(RectF canvasRect)
    {
        var x0 = (int)MathF.Floor(canvasRect.X * _canvasScale.X);
        var y0 = (int)MathF.Floor(canvasRect.Y * _canvasScale.Y);
        var x1 = (int)MathF.Ceiling(canvasRect.Right * _canvasScale.X);
        var y1 = (int)MathF.Ceiling(canvasRect.Bottom * _canvasScale.Y);
        var px = new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // Within the canvas too: a clip that lies off screen (a page slid away) then culls all it holds.
        px = Intersect(px, VisibleArea);
        _clipStack.Add(px);
        ApplyScissor();
    }

    public void PopClip()
    {
        if (_clipStack.Count == 0) return;
        _clipStack.RemoveAt(_clipStack.Count - 1);
        ApplyScissor();
    }

    /// <summary>Limits drawing to the visible area, or lifts the limit when nothing limits it.</summary>
    private void ApplyScissor()
    {
        if (!Scissored)
        {
            Raylib.EndScissorMode();
            return;
        }
        var c = VisibleArea;
        Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.X + a.Width, b.X + b.Width);
        var btm = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x, y, MathF.Max(0, r - x), MathF.Max(0, btm - y));
    }

    /// <summary>
    /// Loads the whole current transform into rlgl. rlgl's own stack is only 32 deep, so we keep the
    /// stack ourselves and hold at most one rlgl level.
    /// </summary>
    private unsafe void ApplyMatrix()
    {
        if (!_inFrame) return;
        if (_rlMatrixPushed) Rlgl.PopMatrix();
        Rlgl.PushMatrix();
        RlConvert.ToGl(_current, _glMatrix);
        fixed (float* p = _glMatrix) Rlgl.MultMatrixf(p);
        _rlMatrixPushed = true;
    }

    private void ReleaseMatrix()
    {
        if (!_rlMatrixPushed) return;
        Rlgl.PopMatrix();
        _rlMatrixPushed = false;
    }

    /// <summary>How many render pixels one unit of the current transform covers (for curve detail).</summary>
    private float PixelsPerUnit()
    {
        var sx = MathF.Sqrt(_current.M11 * _current.M11 + _current.M12 * _current.M12);
        var sy = MathF.Sqrt(_current.M21 * _current.M21 + _current.M22 * _current.M22);
        return MathF.Max(sx, sy);
    }

    private void EnsureCanvas(int w, int h)
    {
        RenderTargets.Ensure(ref _canvas, w, h, TextureFilter.Bilinear);
        _canvasW = w;
        _canvasH = h;
    }

    private void Capture(string path)
    {
        _capturePath = null;
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            CaptureSaved = Raylib.ExportImage(image, path) && File.Exists(path);
            if (CaptureSaved) Log.Info("Screenshot saved: " + path);
            else Log.Error("Screenshot could not be written: " + path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Screenshot could not be written: " + e.Message);
        }
        finally
        {
            Raylib.UnloadImage(image);
            CaptureDone = true;
        }
    }

    /// <summary>Ends a timed section (only with the timing log on); flushes raylib's batch first so it is counted.</summary>
    private void Section(RenderSection section)
    {
        if (_timings == null) return;
        if (_timings.FinishEachSection) Rlgl.DrawRenderBatchActive();
        _timings.Mark(section);
    }

    public void Dispose()
    {
        _timings?.Report();
        Textures.Dispose();
        DisposeStills();
        UnloadUiShader();
        Effects.Dispose();
        Buffers.Dispose();
        Lit.Dispose();
        Fonts.Dispose();
        if (_canvas.Id != 0) Raylib.UnloadRenderTexture(_canvas);
        _canvas = default;
    }
}
