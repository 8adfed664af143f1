using System.Diagnostics;
using Raylib_cs;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Mathematics;
using EngineColor = Tumbleshire.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Frames drawn in parts. On a software rasteriser a frame costs its pixels, and most of a menu's
/// pixels are the same as the frame before. So the back buffer is never swapped: each frame is
/// drawn over the last one only where it changed, and only those rectangles are put on screen
/// (GLX's sub-buffer copy leaves the back buffer as it is). With a GPU, or without that copy,
/// every frame is drawn whole and swapped as before.
/// </summary>
public sealed partial class RaylibRenderer
{
    /// <summary>The whole picture goes to the screen at least this often, in case the window lost some of it.</summary>
    private const int WholePresentEvery = 60;

    private readonly List<Rectangle> _areasPx = new();
    private readonly Stopwatch _pace = Stopwatch.StartNew();
    private Rectangle? _limit;
    // Drawing the shown frame once more, unseen, to check it: kept pictures stand in as they did there.
    private bool _redrawingShown;
    private bool _wholeFrame = true;
    private bool? _inParts;
    private bool _kept;
    private int _presentedW, _presentedH;
    private int _presentsSinceWhole;
    private double _lastPresent;

    /// <summary>Frames per second to hold to when frames are put on screen in parts (0: as fast as they come).</summary>
    public int TargetFps { get; set; }

    /// <summary>Set to false to draw and swap whole frames (for comparing pictures and costs).</summary>
    internal bool AllowParts { get; set; } = true;

    public bool CanDrawInParts => DrawsInParts;

    /// <summary>Parts are allowed, and this is a software rasteriser that can put part of the back buffer on screen.</summary>
    private bool DrawsInParts
    {
        get
        {
            if (!AllowParts) return false;
            if (_inParts is { } known) return known;
            var gl = NativeGlx.Renderer();
            var software = gl.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || gl.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || gl.Contains("swrast", StringComparison.OrdinalIgnoreCase);
            _inParts = software && NativeGlx.CanPresentPart;
            return _inParts.Value;
        }
    }

    public bool WantsWholeFrame => _wholeNext;

    public bool NextPassAsBefore
    {
        set => _nextPassAsBefore = value;
    }

    private bool _nextPassAsBefore;
    private bool _skipGather;

    public bool KeepsLastFrame =>
        _kept && DrawsInParts && Raylib.GetRenderWidth() == _presentedW && Raylib.GetRenderHeight() == _presentedH;

    public void BeginFrameIn(EngineColor clear, IReadOnlyList<RectF> areas)
    {
        StartFrame(clear, whole: false);
        _areasPx.Clear();
        foreach (var a in areas)
        {
            var x0 = Math.Clamp((int)MathF.Floor(a.X * _canvasScale.X), 0, _canvasW);
            var y0 = Math.Clamp((int)MathF.Floor(a.Y * _canvasScale.Y), 0, _canvasH);
            var x1 = Math.Clamp((int)MathF.Ceiling(a.Right * _canvasScale.X), 0, _canvasW);
            var y1 = Math.Clamp((int)MathF.Ceiling(a.Bottom * _canvasScale.Y), 0, _canvasH);
            _areasPx.Add(new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        }
    }

    public void BeginArea(int index)
    {
        if (!_inFrame || _wholeFrame || index < 0 || index >= _areasPx.Count) return;
        SettleFrameClear();
        Rlgl.DrawRenderBatchActive();
        ReleaseMatrix();
        _transformStack.Clear();
        _clipStack.Clear();
        _current = _root;
        _limit = _areasPx[index];
        ApplyScissor();
        // Each part is drawn from the frame's clear up, and its passes count from the first again.
        _frameClearPending = true;
        _stillPasses = 0;
        Effects.BeginFrame();
        ApplyMatrix();
    }

    public bool Shows
    {
        get => _presenting;
        set
        {
            _presenting = value;
            _redrawingShown = !value;
        }
    }

    public unsafe byte[]? ReadPicture(out int width)
    {
        width = 0;
        var image = _toWindow ? Raylib.LoadImageFromScreen() : Raylib.LoadImageFromTexture(_canvas.Texture);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8) return null;
            width = image.Width;
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The canvas texture into the letterboxed window: all of it, or in a frame drawn in parts only
    /// the changed parts (the rest of the window still shows them). Copied without blending, so the
    /// window gets the colours the canvas holds, as if drawn straight into it; blending its alpha
    /// over the black bars darkened whatever see-through UI had been drawn.
    /// </summary>
    private void ShowCanvas()
    {
        Raylib.BeginDrawing();
        Rlgl.DisableColorBlend();
        if (_wholeFrame)
        {
            Raylib.ClearBackground(RlColor.Black);
            Raylib.DrawTexturePro(_canvas.Texture, new Rectangle(0, 0, _canvasW, -_canvasH),
                new Rectangle(_letterboxOffset.X, _letterboxOffset.Y, _canvasW, _canvasH), System.Numerics.Vector2.Zero, 0f, RlColor.White);
        }
        else
            foreach (var a in _areasPx)
                Raylib.DrawTexturePro(_canvas.Texture, new Rectangle(a.X, _canvasH - a.Y - a.Height, a.Width, -a.Height),
                    new Rectangle(_letterboxOffset.X + a.X, _letterboxOffset.Y + a.Y, a.Width, a.Height), System.Numerics.Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Puts the frame's changed rectangles (or all of it) on screen without swapping, then does what
    /// raylib's end of frame would: holds the frame rate, then reads input.
    /// </summary>
    private void PresentParts()
    {
        var rw = Math.Max(1, Raylib.GetRenderWidth());
        var rh = Math.Max(1, Raylib.GetRenderHeight());
        // The back buffer takes a new window size only at a swap: after a resize (or a refused copy)
        // the frame is swapped, and the next one is drawn whole and copied again.
        if (rw != _presentedW || rh != _presentedH || NativeGlx.TakeRefusal())
        {
            _presentedW = rw;
            _presentedH = rh;
            _kept = false;
            LastPresentStamp = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            _lastPresent = _pace.Elapsed.TotalSeconds;
            return;
        }
        var whole = _wholeFrame || ++_presentsSinceWhole >= WholePresentEvery;
        var shown = true;
        if (whole)
        {
            _presentsSinceWhole = 0;
            shown = NativeGlx.PresentPart(0, 0, rw, rh, rh);
        }
        else
            foreach (var a in _areasPx)
                shown &= NativeGlx.PresentPart((int)(a.X + _letterboxOffset.X), (int)(a.Y + _letterboxOffset.Y), (int)a.Width, (int)a.Height, rh);
        if (!shown)
        {
            // Not possible after all: swap whole frames from now on.
            Log.Error("Frames cannot be shown in parts here; drawing whole frames.");
            _inParts = false;
            _kept = false;
            LastPresentStamp = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            return;
        }
        _kept = true;
        LastPresentStamp = Stopwatch.GetTimestamp();
        if (TargetFps > 0)
        {
            var wait = 1.0 / TargetFps - (_pace.Elapsed.TotalSeconds - _lastPresent);
            if (wait > 0) Raylib.WaitTime(wait);
        }
        _lastPresent = _pace.Elapsed.TotalSeconds;
        // After the wait: what arrives during it is read for the very next update.
        Raylib.PollInputEvents();
    }
}
