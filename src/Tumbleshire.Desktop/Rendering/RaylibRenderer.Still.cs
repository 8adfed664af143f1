using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>
/// Kept pictures of still camera passes. A clearing pass that gathers exactly what it gathered the
/// frame before is drawn once more into a picture of its own, and from then on that picture is
/// copied into place while nothing changes: on the menu the rooftop behind the fighter costs a copy
/// instead of shading every pixel of the scene each frame. Any change, down to one vertex or the
/// light, draws the pass again as usual.
/// </summary>
public sealed partial class RaylibRenderer
{
    // The menu has one clearing pass; a battle's moving camera never stands still long enough.
    private const int MaxStillPasses = 2;

    private sealed class StillPicture
    {
        public readonly StillPassMemory Memory = new();
        public RenderTexture2D Target;
        public bool Ready;
        // Whether the picture stood in for its pass in the last shown frame, and in this one.
        public bool CopiedBefore, Copied;
        // The frame it was last compared in: a frame drawn in parts meets its passes once per part.
        public long ObservedIn = -1;
    }

    private bool _wholeNext;

    /// <summary>
    /// A kept picture differs from drawing its pass at a few edge pixels (depth and rounding), so a
    /// frame drawn in parts in which a picture began or stopped standing in for its pass leaves the
    /// two mixed: the next frame is then drawn whole.
    /// </summary>
    private void NoteStillChanges()
    {
        var changed = false;
        foreach (var s in _stills)
        {
            changed |= s.Copied != s.CopiedBefore;
            s.CopiedBefore = s.Copied;
            s.Copied = false;
        }
        _wholeNext = changed && !_wholeFrame;
    }

    private readonly List<StillPicture> _stills = new();
    private StillPicture? _still;
    private int _stillPasses;

    /// <summary>Set to false to draw every pass every frame (for comparing pictures and costs).</summary>
    internal bool KeepStillPasses { get; set; }

    private StillPicture? StillSlot(int index)
    {
        if (!KeepStillPasses || index >= MaxStillPasses) return null;
        while (_stills.Count <= index) _stills.Add(new StillPicture());
        return _stills[index];
    }

    /// <summary>True when the pass may be copied from its kept picture (drawing that picture first if it is new).</summary>
    private bool ReuseStill(StillPicture still, bool notGathered)
    {
        if (_redrawingShown) return still.Ready && still.CopiedBefore;
        if (notGathered)
        {
            still.ObservedIn = _frameNumber;
            return true;
        }
        // Later parts of the same frame stand by what the first part found.
        if (still.ObservedIn == _frameNumber) return still.Copied;
        still.ObservedIn = _frameNumber;
        if (_drawnOutsideBatch)
        {
            still.Memory.Forget();
            still.Ready = false;
            return false;
        }
        if (!still.Memory.Observe(Batch.Vertices, Batch.Indices, _view, _lighting, _passW, _passH))
        {
            still.Ready = false;
            return false;
        }
        if (!still.Ready) still.Ready = DrawStill(still);
        return still.Ready;
    }

    /// <summary>Draws the gathered pass into the kept picture, then comes back to the frame's target.</summary>
    private bool DrawStill(StillPicture still)
    {
        if (!RenderTargets.Ensure(ref still.Target, _passW, _passH, TextureFilter.Point)) return false;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.BeginTextureMode(still.Target);
        Raylib.ClearBackground(_view.Clear.ToRl());
        Rlgl.EnableDepthTest();
        DrawBatch();
        Rlgl.DrawRenderBatchActive();
        ResumeFrameTarget();
        // Back in the pass's own corner, as the rest of the pass expects.
        Rlgl.Viewport(_passX, _canvasH - (_passY + _passH), _passW, _passH);
        return true;
    }

    /// <summary>An exact copy: pixel for pixel, without blending, within the current clip.</summary>
    private void CopyStill(StillPicture still)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var saved = _current;
        _current = Matrix3x2.Identity; // canvas pixels
        ApplyMatrix();
        Raylib.DrawTexturePro(still.Target.Texture, new Rectangle(0, 0, _passW, -_passH),
            new Rectangle(_passX, _passY, _passW, _passH), Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        _current = saved;
        ReleaseMatrix();
    }

    private void DisposeStills()
    {
        foreach (var s in _stills)
            if (s.Target.Id != 0) Raylib.UnloadRenderTexture(s.Target);
        _stills.Clear();
    }
}
