/*
 * Records a frame's draw calls between BeginFrame and EndFrame, then replays them to a back-end.
 * Each 2D draw is stored with its combined transform, clip and canvas bounds; a camera pass is
 * stored as one entry whose shapes collect in _pass until End3D. EndFrame compares _now with
 * _last, picks a whole, partial or empty redraw, runs Replay for it, and swaps the two frames.
 * BeginFrame fixes _on for the frame, and every drawing method reads it to choose between
 * recording and forwarding.
 */
using System.Diagnostics;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering.Repair;

/// <summary>
/// Redraws only what changed. The frame's draws are written down as they come; at the frame's end
/// they are compared with the last frame's, and the back-end draws them again only within the
/// rectangles where the two differ, over the picture it kept. On the main page that is the idling
/// fighter and a pulsing label instead of the whole screen. A back-end that cannot keep its picture
/// gets every call straight through.
/// </summary>
public sealed class RepairingRenderer : IRenderer, IMeshDrawing
{
    /// <summary>Rectangles a frame is redrawn in at most (each redraw goes through the frame's draws again).</summary>
    public const int MaxAreas = 3;

    /// <summary>Above this share of the canvas, one whole frame costs less than its parts.</summary>
    public const float WholeFrameShare = 0.6f;

    /// <summary>
    /// A whole frame now and then, so that a pixel a draw reached past where it said it would is put
    /// right within a few seconds.
    /// </summary>
    public const int WholeFrameEvery = 240;

    /// <summary>
    /// Design units, the same space as the recorded bounds, clips and damage rectangles.
    /// </summary>
    private static readonly RectF Canvas = new(0, 0, Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>
    /// This and _parts must speak for the same back-end: a partial frame is started through _parts
    /// and ended through _target.
    /// </summary>
    private readonly IRenderer _target;
    private readonly IPartialRedraw _parts;
    /// <summary>
    /// Holds the outer transforms to return to; the one in force is in _transform. _clips and _clip
    /// work the same way.
    /// </summary>
    private readonly List<Matrix3x2> _transforms = new();
    private readonly List<(RectF Rect, bool Clipped)> _clips = new();
    private readonly List<RectF> _areas = new();
    private readonly Stopwatch _recording = new();
    /// <summary>
    /// The two frames trade places after each EndFrame, so their lists and pass objects are reused.
    /// </summary>
    private RecordedFrame _now = new();
    private RecordedFrame _last = new();
    /// <summary>
    /// True once _last describes the picture the back-end was last given; without that a comparison
    /// would mean nothing.
    /// </summary>
    private bool _lastKept;
    /// <summary>
    /// False until the first BeginFrame, so calls made before it go straight to the back-end.
    /// </summary>
    private bool _on;
    private bool _inFrame;
    /// <summary>
    /// The camera pass being recorded, or null outside one. Shapes need it set, and 2D draws need
    /// it null.
    /// </summary>
    private RecordedPass? _pass;
    private Matrix3x2 _transform = Matrix3x2.Identity;
    private RectF _clip = Canvas;
    private bool _clipped;
    /// <summary>
    /// Counts recorded frames since the last whole one, and is compared with WholeFrameEvery.
    /// </summary>
    private int _framesSinceWhole;

    // Replay state: what the back-end has been given.
    private Matrix3x2 _givenTransform;
    /// <summary>
    /// _givenTransform means something only while this is true; _clipGiven guards _givenClip
    /// likewise.
    /// </summary>
    private bool _transformGiven;
    private RectF _givenClip;
    private bool _clipGiven;

    public RepairingRenderer(IRenderer target, IPartialRedraw parts)
    {
        _target = target;
        _parts = parts;
    }

    /// <summary>
    /// Every this many frames drawn in parts (or kept as they were), the same frame is drawn again
    /// whole and the two pictures compared; a difference is logged with where it lies. 0: never.
    /// </summary>
    public int CheckEvery { get; set; }

    /// <summary>Frames checked against a whole drawing, and those that differed from it.</summary>
    public (long Checked, long Differed) Checks => (_checked, _differed);

    private long _checked, _differed;
    /// <summary>
    /// Counts only frames that could have been checked, not all frames.
    /// </summary>
    private int _sinceCheck;

    /// <summary>Frames drawn whole, in parts, and not at all (nothing changed), since the start.</summary>
    public (long Whole, long InParts, long Unchanged) Counts => (_wholeCount, _partCount, _unchangedCount);

    /// <summary>
    /// A recorded frame raises exactly one of these. Frames passed straight through and the extra
    /// drawing done by Check raise none.
    /// </summary>
    private long _wholeCount, _partCount, _unchangedCount;

    /// <summary>Time the last frame spent being written down, before the back-end drew it.</summary>
    public double LastRecordingMilliseconds { get; private set; }

    public void BeginFrame(Color clear)
    {
        // Asked once a frame, so that a back-end changing its answer midway cannot split a frame
        // between recording and forwarding.
        _on = _parts.CanDrawInParts;
        if (!_on)
        {
            // A forwarded frame leaves no record, so the next recorded one must be drawn whole.
            _lastKept = false;
            _target.BeginFrame(clear);
            return;
        }
        _recording.Restart();
        // Clears the frame from two frames ago; _last stays untouched for the comparison.
        _now.Reset(clear);
        _transforms.Clear();
        _clips.Clear();
        // State left by unbalanced pushes ends here instead of leaking into the new frame.
        _transform = Matrix3x2.Identity;
        _clip = Canvas;
        _clipped = false;
        _pass = null;
        _inFrame = true;
    }

    public void EndFrame()
    {
        if (!_on)
        {
            _target.EndFrame();
            return;
        }
        // An EndFrame without its BeginFrame would otherwise replay an old recording.
        if (!_inFrame) return;
        _inFrame = false;
        _pass = null;
        // Runs from BeginFrame to here, so it includes the caller's own work between the draw
        // calls.
        LastRecordingMilliseconds = _recording.Elapsed.TotalMilliseconds;

        // A different clear colour changes the background everywhere, so it forces a whole frame.
        // The counter stands last and is raised only if no earlier condition holds: after a whole
        // frame, up to 239 others can follow before the 240th is forced.
        var whole = !_lastKept || !_parts.KeepsLastFrame || _parts.WantsWholeFrame || _now.Clear != _last.Clear || ++_framesSinceWhole >= WholeFrameEvery;
        _areas.Clear();
        if (!whole)
        {
            FrameDamage.Find(_last, _now, _areas, MaxAreas);
            for (var i = 0; i < _areas.Count; i++) _areas[i] = _areas[i].Intersect(Canvas);
            // Must come before BeginFrameIn, because BeginArea's index refers to a position in
            // this same list.
            _areas.RemoveAll(FrameDamage.IsEmpty);
            // Overlaps count twice: rectangles covering 0.35 and 0.3 of the canvas give 0.65,
            // above 0.6, so the frame is drawn whole.
            whole = FrameDamage.Coverage(_areas, Canvas) > WholeFrameShare;
        }
        if (whole) _wholeCount++;
        else if (_areas.Count > 0) _partCount++;
        else _unchangedCount++;
        if (whole)
        {
            // Drops rectangles rejected for covering too much, since this frame is no longer drawn
            // in parts.
            _areas.Clear();
            _framesSinceWhole = 0;
            _target.BeginFrame(_now.Clear);
            Replay(null);
        }
        else
        {
            // Also called with an empty list when nothing changed; the loop then gives no draws,
            // and EndFrame below closes the frame.
            _parts.BeginFrameIn(_now.Clear, _areas);
            for (var i = 0; i < _areas.Count; i++)
            {
                _parts.BeginArea(i);
                Replay(_areas[i]);
            }
        }
        _target.EndFrame();
        // The counter is tested last, so whole frames, and those after which the back-end wants a
        // whole one, do not bring the next check closer.
        if (!whole && CheckEvery > 0 && !_parts.WantsWholeFrame && ++_sinceCheck >= CheckEvery)
        {
            _sinceCheck = 0;
            // Has to run before the swap, as it replays _now and still compares passes with _last.
            Check();
        }
        (_last, _now) = (_now, _last);
        // Set only after the replay, because Replay uses it to know whether _last held a real
        // frame during this one.
        _lastKept = true;
    }

    /// <summary>Draws the frame again whole, unseen, and compares it with what the parts made of the last picture.</summary>
    private void Check()
    {
        // Read first, because the whole drawing below replaces this picture.
        var parts = _parts.ReadPicture(out _);
        if (parts == null) return;
        // Keeps the second drawing off the screen; the finally block turns showing back on even if
        // the replay throws.
        _parts.Shows = false;
        try
        {
            _target.BeginFrame(_now.Clear);
            Replay(null);
            _target.EndFrame();
        }
        finally
        {
            _parts.Shows = true;
        }
        var whole = _parts.ReadPicture(out var width);
        if (whole == null || width <= 0) return;
        // Counted before the lengths are compared, so pictures of different size count as checked
        // but not as differing.
        _checked++;
        if (whole.Length != parts.Length) return;
        int count = 0, x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        // Steps one RGBA pixel at a time and compares red, green and blue; a difference in alpha
        // alone is ignored.
        for (var i = 0; i < whole.Length; i += 4)
        {
            if (whole[i] == parts[i] && whole[i + 1] == parts[i + 1] && whole[i + 2] == parts[i + 2]) continue;
            count++;
            // With a width of 100, byte 1000 is pixel 250, which gives x 50 and y 2.
            var x = i / 4 % width;
            var y = i / 4 / width;
            x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
        }
        if (count == 0) return;
        _differed++;
        // These are canvas units, while the x and y ranges in the message are pixels of the
        // picture.
        var areas = string.Join(" ", _areas.Select(a => $"({a.X:F0},{a.Y:F0} {a.Width:F0}x{a.Height:F0})"));
        Diagnostics.Log.Error($"A frame drawn in parts differs from the whole frame in {count} pixels, within x {x0}-{x1}, y {y0}-{y1}; redrawn: {(areas.Length > 0 ? areas : "nothing")}");
    }

    // ---- replay --------------------------------------------------------------------------------

    private void Replay(RectF? area)
    {
        // Each replay starts with nothing of ours pushed and pops what is left at its end, so no
        // state carries from one area to the next.
        _transformGiven = false;
        _clipGiven = false;
        // Equal pass counts are also what makes indexing _last.Passes by this frame's pass number
        // valid below.
        var passesAsBefore = _lastKept && SamePassKinds(_last, _now);
        var draws = _now.Draws;
        for (var i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            // A null area skips this test and gives every draw. Otherwise a draw is left out if
            // its reach misses the area, while the rest keep their recorded order, on which
            // blending depends.
            if (area is { } a && !FrameDamage.Overlap(_now.Reach(d), a))
            {
                // A clearing pass is always given: the back-end may keep its picture by its place in the frame.
                if (d.Kind != DrawKind.Pass || !_now.PassOf(d).View.ClearScreen) continue;
            }
            // Has to be set before Give, which opens the pass. An unequal pass sets it to false,
            // so an earlier true does not linger.
            if (passesAsBefore && d.Kind == DrawKind.Pass)
                _parts.NextPassAsBefore = _now.PassOf(d).SameAs(_last.Passes[d.Number]);
            Give(d);
        }
        // At most one of each is outstanding, so a single pop restores the back-end's stacks.
        if (_transformGiven) _target.PopTransform();
        if (_clipGiven) _target.PopClip();
    }

    private void Give(in RecordedDraw d)
    {
        // Clip and transform are settled before the draw itself, for camera passes too.
        GiveClip(d.Clipped, d.Clip);
        GiveTransform(d.Transform);
        if (d.Kind == DrawKind.Pass)
        {
            var pass = _now.PassOf(d);
            _target.Begin3D(pass.View, pass.Lighting);
            foreach (var s in pass.Shapes)
            {
                // Lines are tested first, then meshes, because both leave Shape at its default
                // value and would otherwise be drawn as that primitive.
                if (s.IsLine) _target.DrawLine3D(s.From, s.To, s.Color);
                else if (s.Mesh != null) (_target as IMeshDrawing)?.DrawMesh(s.Mesh, s.World, s.Texture, s.UvOffset, s.UvScale, s.Color, s.Emissive);
                else _target.DrawPrimitive(s.Shape, s.World, s.Color, s.Emissive);
            }
            _target.End3D();
            return;
        }
        switch (d.Kind)
        {
            // The meaning of F0 to F3, A, B and C depends on the kind, so each case must unpack
            // them exactly as the matching recording method packed them.
            case DrawKind.Rect: _target.FillRect(d.Rect, d.C0); break;
            case DrawKind.Gradient: _target.FillGradientRect(d.Rect, d.C0, d.C1); break;
            case DrawKind.Rounded: _target.FillRoundedRect(d.Rect, d.F0, d.C0); break;
            case DrawKind.RoundedBelow: _target.FillRoundedRectBelow(d.Rect, d.F0, d.F1, d.C0); break;
            case DrawKind.RoundedStroke: _target.StrokeRoundedRect(d.Rect, d.F0, d.F1, d.C0); break;
            case DrawKind.Circle: _target.FillCircle(d.A, d.F0, d.C0); break;
            case DrawKind.CircleStroke: _target.StrokeCircle(d.A, d.F0, d.F1, d.C0); break;
            case DrawKind.Ring: _target.FillRing(d.A, d.F0, d.F1, d.F2, d.F3, d.C0); break;
            case DrawKind.Triangle: _target.FillTriangle(d.A, d.B, d.C, d.C0); break;
            case DrawKind.Line: _target.DrawLine(d.A, d.B, d.F0, d.C0); break;
            // Rect holds the source; the destination travels as A for its corner and B for its
            // size.
            case DrawKind.Texture: _target.DrawTexture((Texture)d.Ref!, d.Rect, new RectF(d.A.X, d.A.Y, d.B.X, d.B.Y), d.C0); break;
            case DrawKind.Text: _target.DrawText((string)d.Ref!, d.A, d.Font, d.F0, d.C0); break;
        }
    }

    /// <summary>The same number of passes, each clearing or keeping and with or without effects like the one in its place.</summary>
    private static bool SamePassKinds(RecordedFrame last, RecordedFrame now)
    {
        // Checked first so that the loop can index both lists.
        if (last.Passes.Count != now.Passes.Count) return false;
        for (var i = 0; i < now.Passes.Count; i++)
        {
            var a = last.Passes[i].View;
            var b = now.Passes[i].View;
            if (a.ClearScreen != b.ClearScreen || a.Effects.Any != b.Effects.Any) return false;
        }
        return true;
    }

    /// <summary>The back-end holds at most one transform of ours: the draw's whole one.</summary>
    private void GiveTransform(in Matrix3x2 m)
    {
        // Neighbouring draws under an equal transform share one push.
        if (_transformGiven && _givenTransform == m) return;
        // Identity is represented by having nothing pushed.
        if (!_transformGiven && m.IsIdentity) return;
        // Popped before the next push, since the new matrix is already the full product and must
        // not combine with the old one.
        if (_transformGiven) _target.PopTransform();
        _transformGiven = !m.IsIdentity;
        _givenTransform = m;
        if (_transformGiven) _target.PushTransform(m);
    }

    /// <summary>Likewise one clip: the nested clips' overlap.</summary>
    private void GiveClip(bool clipped, RectF clip)
    {
        // When neither side is clipped the rectangle is irrelevant, so it is compared only for
        // clipped draws.
        if (_clipGiven == clipped && (!clipped || _givenClip == clip)) return;
        if (_clipGiven) _target.PopClip();
        _clipGiven = clipped;
        _givenClip = clip;
        if (clipped) _target.PushClip(clip);
    }

    // ---- recording -----------------------------------------------------------------------------

    public void PushTransform(in Matrix3x2 m)
    {
        if (!_on) { _target.PushTransform(m); return; }
        // The inner matrix goes on the left and so acts first: after pushing a move by (10, 0) and
        // then a scale of 2, the point (5, 0) becomes (10, 0) and lands at (20, 0).
        _transforms.Add(_transform);
        _transform = m * _transform;
    }

    public void PopTransform()
    {
        if (!_on) { _target.PopTransform(); return; }
        // A pop without a push is ignored while recording, leaving the current transform as it is.
        if (_transforms.Count == 0) return;
        _transform = _transforms[^1];
        _transforms.RemoveAt(_transforms.Count - 1);
    }

    public void PushClip(RectF canvasRect)
    {
        if (!_on) { _target.PushClip(canvasRect); return; }
        // Saves the flag with the rectangle, so popping the outermost clip returns to the
        // unclipped state.
        _clips.Add((_clip, _clipped));
        // Clips only narrow: (0, 0, 400, 400) followed by (300, 100, 200, 200) leaves (300, 100,
        // 100, 200).
        _clip = _clip.Intersect(canvasRect);
        _clipped = true;
    }

    public void PopClip()
    {
        if (!_on) { _target.PopClip(); return; }
        // As with transforms, an extra pop changes nothing.
        if (_clips.Count == 0) return;
        (_clip, _clipped) = _clips[^1];
        _clips.RemoveAt(_clips.Count - 1);
    }

    /// <summary>Writes down a 2D draw whose local rectangle (before the transform) is <paramref name="local"/>.</summary>
    private void Record(ref RecordedDraw d, RectF local)
    {
        if (_pass != null) return; // 2D inside a camera pass is not drawn
        // Stored already combined, so a replay can skip any draw without having to follow pushes
        // and pops.
        d.Transform = _transform;
        d.Clip = _clip;
        d.Clipped = _clipped;
        // The margin is added after the transform so that it stays 2 canvas units at any scale. It
        // also gives a shape of zero width a box 4 units wide, which keeps it from being dropped
        // as empty.
        d.Bounds = FrameDamage.Within(Grow(Transformed(local)), _clip);
        // Off the canvas or clipped away (a page slid aside): it cannot touch a pixel.
        if (FrameDamage.IsEmpty(d.Bounds)) return;
        _now.Draws.Add(d);
    }

    private RectF Transformed(RectF r)
    {
        // All four corners are needed because a rotation can make any of them the outermost: a 10
        // by 10 square turned by 45 degrees needs a box about 14.1 wide.
        if (_transform.IsIdentity) return r;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), _transform);
        var b = Vector2.Transform(new Vector2(r.Right, r.Y), _transform);
        var c = Vector2.Transform(new Vector2(r.X, r.Bottom), _transform);
        var e = Vector2.Transform(new Vector2(r.Right, r.Bottom), _transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, e));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, e));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static RectF Grow(RectF r)
    {
        // One infinite or NaN member makes the sum non-finite, so a single test covers all four.
        // The whole canvas is then assumed, since no tighter box can be trusted.
        if (!float.IsFinite(r.X + r.Y + r.Width + r.Height)) return Canvas;
        // A box of (20, 20, 60, 40) becomes (18, 18, 64, 44).
        return new RectF(r.X - FrameDamage.Smoothing, r.Y - FrameDamage.Smoothing,
            r.Width + 2 * FrameDamage.Smoothing, r.Height + 2 * FrameDamage.Smoothing);
    }

    private static RectF Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);

    private static RectF Spanning(Vector2 a, Vector2 b, float grow = 0f)
    {
        // Takes the points in either order, so the size does not come out negative.
        var min = Vector2.Min(a, b) - new Vector2(grow);
        var max = Vector2.Max(a, b) + new Vector2(grow);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public void FillRect(RectF r, Color c)
    {
        if (!_on) { _target.FillRect(r, c); return; }
        // An invisible fill is not recorded, so changing or moving it causes no redraw.
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Rect, Rect = r, C0 = c };
        Record(ref d, r);
    }

    public void FillGradientRect(RectF r, Color top, Color bottom)
    {
        if (!_on) { _target.FillGradientRect(r, top, bottom); return; }
        // Recorded without an alpha test, since one end may be transparent while the other shows.
        var d = new RecordedDraw { Kind = DrawKind.Gradient, Rect = r, C0 = top, C1 = bottom };
        Record(ref d, r);
    }

    public void FillRoundedRect(RectF r, float radius, Color c)
    {
        if (!_on) { _target.FillRoundedRect(r, radius, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Rounded, Rect = r, F0 = radius, C0 = c };
        Record(ref d, r);
    }

    public void FillRoundedRectBelow(RectF r, float radius, float fromY, Color c)
    {
        if (!_on) { _target.FillRoundedRectBelow(r, radius, fromY, c); return; }
        if (c.A <= 0) return;
        // The back-end may draw the whole box, so the whole box is where it can reach.
        var d = new RecordedDraw { Kind = DrawKind.RoundedBelow, Rect = r, F0 = radius, F1 = fromY, C0 = c };
        Record(ref d, r);
    }

    public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c)
    {
        if (!_on) { _target.StrokeRoundedRect(r, radius, thickness, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.RoundedStroke, Rect = r, F0 = radius, F1 = thickness, C0 = c };
        Record(ref d, r);
    }

    public void FillCircle(Vector2 center, float radius, Color c)
    {
        if (!_on) { _target.FillCircle(center, radius, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Circle, A = center, F0 = radius, C0 = c };
        Record(ref d, Around(center, radius));
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color c)
    {
        if (!_on) { _target.StrokeCircle(center, radius, thickness, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.CircleStroke, A = center, F0 = radius, F1 = thickness, C0 = c };
        Record(ref d, Around(center, radius));
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c)
    {
        if (!_on) { _target.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Ring, A = center, F0 = innerRadius, F1 = outerRadius, F2 = startDeg, F3 = endDeg, C0 = c };
        // The angles are ignored, so any change to an arc damages the box of its full circle. The
        // larger absolute radius covers radii given in either order.
        Record(ref d, Around(center, MathF.Max(MathF.Abs(outerRadius), MathF.Abs(innerRadius))));
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!_on) { _target.FillTriangle(a, b, c, color); return; }
        if (color.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Triangle, A = a, B = b, C = c, C0 = color };
        var min = Vector2.Min(a, Vector2.Min(b, c));
        var max = Vector2.Max(a, Vector2.Max(b, c));
        Record(ref d, new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c)
    {
        if (!_on) { _target.DrawLine(a, b, thickness, c); return; }
        if (c.A <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Line, A = a, B = b, F0 = thickness, C0 = c };
        // Without the growth a level line would have no height of its own: (0, 0) to (10, 0) with
        // thickness 3 gives (-3, -3, 16, 6).
        Record(ref d, Spanning(a, b, MathF.Abs(thickness)));
    }

    public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint)
    {
        if (!_on) { _target.DrawTexture(texture, source, dest, tint); return; }
        if (tint.A <= 0) return;
        // A texture's pixels may change under the same object: its version tells.
        var d = new RecordedDraw
        {
            Kind = DrawKind.Texture, Ref = texture, Number = texture.Version, Rect = source,
            A = new Vector2(dest.X, dest.Y), B = new Vector2(dest.Width, dest.Height), C0 = tint,
        };
        // The bounds come from the destination; the source only selects texels.
        Record(ref d, Spanning(new Vector2(dest.X, dest.Y), new Vector2(dest.Right, dest.Bottom)));
    }

    public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color)
    {
        if (!_on) { _target.DrawText(text, topLeft, font, size, color); return; }
        if (string.IsNullOrEmpty(text) || color.A <= 0 || size <= 0) return;
        var d = new RecordedDraw { Kind = DrawKind.Text, Ref = text, A = topLeft, Font = font, F0 = size, C0 = color };
        // Glyphs may reach a little past their advance and line box (accents, italics).
        var extent = _target.MeasureText(text, font, size);
        // Half the size is added on each side: text of size 24 at (20, 60) measuring 100 by 30
        // gets the box (8, 48, 124, 54).
        Record(ref d, new RectF(topLeft.X - size * 0.5f, topLeft.Y - size * 0.5f, extent.X + size, extent.Y + size));
    }

    /// <summary>
    /// Forwarded in both modes, because callers need the answer at once and measuring draws
    /// nothing.
    /// </summary>
    public Vector2 MeasureText(string text, FontKind font, float size) => _target.MeasureText(text, font, size);

    public void Begin3D(in CameraView view, in SceneLighting lighting)
    {
        if (!_on) { _target.Begin3D(view, lighting); return; }
        // A pass opened inside another is ignored; its shapes join the open pass, and the first
        // End3D closes it.
        if (!_inFrame || _pass != null) return;
        var pass = _now.NewPass();
        pass.View = view;
        pass.Lighting = lighting;
        pass.Clip = _clip;
        pass.Clipped = _clipped;
        // Cut to the canvas as well as the clip, so a viewport that hangs over the edge cannot add
        // damage outside it.
        pass.Area = FrameDamage.Within(view.Viewport, _clip).Intersect(Canvas);
        // Holds the pass's place among the 2D draws. Number is the index NewPass just filled, and
        // Bounds stays unset because Reach asks the pass itself.
        _now.Draws.Add(new RecordedDraw { Kind = DrawKind.Pass, Number = _now.Passes.Count - 1, Transform = _transform, Clip = _clip, Clipped = _clipped });
        _pass = pass;
    }

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => DrawPrimitive(shape, world, color, 0f);

    public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive)
    {
        if (!_on) { _target.DrawPrimitive(shape, world, color, emissive); return; }
        // Shapes outside a pass have no camera to be drawn with and are dropped.
        if (_pass == null || color.A <= 0) return;
        _pass.Shapes.Add(new RecordedShape { Shape = shape, World = world, Color = color, Emissive = emissive });
    }

    public void DrawLine3D(Vector3 a, Vector3 b, Color color)
    {
        if (!_on) { _target.DrawLine3D(a, b, color); return; }
        if (_pass == null || color.A <= 0) return;
        _pass.Shapes.Add(new RecordedShape { IsLine = true, From = a, To = b, Color = color });
    }

    public void DrawMesh(TexturedMesh mesh, in Matrix4x4 world, Texture? texture, Vector2 uvOffset, Vector2 uvScale, Color tint, float emissive)
    {
        if (!_on)
        {
            (_target as IMeshDrawing)?.DrawMesh(mesh, world, texture, uvOffset, uvScale, tint, emissive);
            return;
        }
        // Dropped if the back-end cannot draw meshes, so that a mesh nobody sees does not count as
        // a change.
        if (_pass == null || _target is not IMeshDrawing) return;
        // The mesh is compared by reference but the texture also by version, so new pixels in the
        // same texture object mark the shape as changed.
        _pass.Shapes.Add(new RecordedShape
        {
            Mesh = mesh, World = world, Texture = texture, TextureVersion = texture?.Version ?? 0,
            UvOffset = uvOffset, UvScale = uvScale, Color = tint, Emissive = emissive,
        });
    }

    public void End3D()
    {
        if (!_on) { _target.End3D(); return; }
        // From here 2D draws are recorded again, after the pass in the frame's order.
        _pass = null;
    }
}
