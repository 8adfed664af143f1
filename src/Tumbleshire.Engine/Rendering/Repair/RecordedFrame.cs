using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Rendering.Repair;

internal enum DrawKind : byte
{
    Rect, Gradient, Rounded, RoundedBelow, RoundedStroke, Circle, CircleStroke, Ring, Triangle, Line, Texture, Text, Pass,
}

/// <summary>
/// One 2D draw as the game asked for it, with the transform and clip it was asked under, or the
/// place of a camera pass among the 2D draws. <see cref="Bounds"/> is where it can touch the canvas.
/// </summary>
internal struct RecordedDraw
{
    public DrawKind Kind;
    public FontKind Font;
    public RectF Rect;
    public Vector2 A, B, C;
    public float F0, F1, F2, F3;
    public Color C0, C1;
    public Matrix3x2 Transform;
    public RectF Clip;
    public bool Clipped;
    /// <summary>The text, or the texture.</summary>
    public object? Ref;
    /// <summary>The texture's version, or the pass's index.</summary>
    public int Number;
    public RectF Bounds;

    public readonly bool SameAs(in RecordedDraw o) =>
        Kind == o.Kind && Font == o.Font && Rect == o.Rect && A == o.A && B == o.B && C == o.C
        && F0 == o.F0 && F1 == o.F1 && F2 == o.F2 && F3 == o.F3 && C0 == o.C0 && C1 == o.C1
        && Transform == o.Transform && Clipped == o.Clipped && (!Clipped || Clip == o.Clip)
        && (Kind == DrawKind.Pass || Number == o.Number)
        && (Ref is string s ? s.Equals(o.Ref as string, StringComparison.Ordinal) : ReferenceEquals(Ref, o.Ref));
}

/// <summary>One shape of a camera pass: a unit primitive or a textured mesh under a world matrix, or a line.</summary>
internal struct RecordedShape
{
    public Primitive Shape;
    public bool IsLine;
    public Matrix4x4 World;
    public Vector3 From, To;
    public Color Color;
    public float Emissive;
    public TexturedMesh? Mesh;
    public Texture? Texture;
    public int TextureVersion;
    public Vector2 UvOffset, UvScale;

    public readonly bool SameAs(in RecordedShape o) =>
        IsLine == o.IsLine && Color == o.Color && Emissive == o.Emissive
        && ReferenceEquals(Mesh, o.Mesh) && ReferenceEquals(Texture, o.Texture) && TextureVersion == o.TextureVersion
        && UvOffset == o.UvOffset && UvScale == o.UvScale
        && (IsLine ? From == o.From && To == o.To : Shape == o.Shape && World == o.World);
}

/// <summary>A camera pass: its view, light and clip, and the shapes drawn in it, in order.</summary>
internal sealed class RecordedPass
{
    public CameraView View;
    public SceneLighting Lighting;
    public RectF Clip;
    public bool Clipped;
    public readonly List<RecordedShape> Shapes = new();

    /// <summary>Where the pass can touch the canvas: its viewport, within the clip and the canvas.</summary>
    public RectF Area;

    private Matrix4x4 _viewProjection;
    private bool _projected;
    private bool _boundsKnown;
    private RectF _shapeBounds;

    public bool SameViewAs(RecordedPass o) =>
        View == o.View && Lighting == o.Lighting && Clipped == o.Clipped && (!Clipped || Clip == o.Clip);

    public bool SameAs(RecordedPass o)
    {
        if (!SameViewAs(o) || Shapes.Count != o.Shapes.Count) return false;
        for (var i = 0; i < Shapes.Count; i++)
            if (!Shapes[i].SameAs(o.Shapes[i])) return false;
        return true;
    }

    /// <summary>
    /// A pass that paints its whole area, or whose blur spreads every pixel over it. A colour fringe
    /// only moves pixels a little: its shapes' bounds, grown by that, still hold what it changes.
    /// </summary>
    public bool PaintsWholeArea => View.ClearScreen || View.Effects.Blur;

    /// <summary>Where the pass can change pixels: its whole area, or (keeping what is under it) its shapes.</summary>
    public RectF Reach()
    {
        if (PaintsWholeArea) return Area;
        if (_boundsKnown) return _shapeBounds;
        var all = FrameDamage.Empty;
        foreach (var s in Shapes) all = FrameDamage.Union(all, ShapeBounds(s));
        _shapeBounds = all;
        _boundsKnown = true;
        return all;
    }

    /// <summary>
    /// The canvas rectangle a shape can cover: its corners projected, grown by a pixel's smoothing,
    /// within the pass's area; the whole area when a corner lies behind the camera.
    /// </summary>
    public RectF ShapeBounds(in RecordedShape s)
    {
        if (!_projected)
        {
            _viewProjection = CameraMath.ViewProjection(View);
            _projected = true;
        }
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        var corners = s.IsLine ? 2 : 8;
        // Unit primitives fit the box from -0.5 to 0.5; a mesh has its own.
        var (min, max) = s.Mesh?.Bounds ?? (new Vector3(-0.5f), new Vector3(0.5f));
        for (var i = 0; i < corners; i++)
        {
            Vector3 p;
            if (s.IsLine) p = i == 0 ? s.From : s.To;
            else p = Vector3.Transform(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z), s.World);
            var c = Vector4.Transform(new Vector4(p, 1f), _viewProjection);
            if (!(c.W > 1e-4f)) return Area; // behind the camera, or not a number
            var nx = c.X / c.W;
            var ny = c.Y / c.W;
            x0 = MathF.Min(x0, nx); x1 = MathF.Max(x1, nx);
            y0 = MathF.Min(y0, ny); y1 = MathF.Max(y1, ny);
        }
        var vp = View.Viewport;
        var left = vp.X + (x0 + 1f) * 0.5f * vp.Width;
        var right = vp.X + (x1 + 1f) * 0.5f * vp.Width;
        var top = vp.Y + (1f - y1) * 0.5f * vp.Height;
        var bottom = vp.Y + (1f - y0) * 0.5f * vp.Height;
        if (!float.IsFinite(left + right + top + bottom)) return Area;
        // A colour fringe moves channels by up to its reach; a pixel of filtering more.
        var fringe = View.Effects.FringeReach;
        var gx = FrameDamage.Smoothing + (fringe > 0 ? fringe * vp.Width + 1f : 0f);
        var gy = FrameDamage.Smoothing + (fringe > 0 ? fringe * vp.Height + 1f : 0f);
        var box = new RectF(left - gx, top - gy, right - left + 2 * gx, bottom - top + 2 * gy);
        return FrameDamage.Within(box, Area);
    }

    public void Reset()
    {
        Shapes.Clear();
        _projected = false;
        _boundsKnown = false;
    }
}

/// <summary>Everything one frame drew, in order, kept until the next frame has been compared with it.</summary>
internal sealed class RecordedFrame
{
    private readonly List<RecordedPass> _spare = new();

    public Color Clear;
    public readonly List<RecordedDraw> Draws = new();
    public readonly List<RecordedPass> Passes = new();

    public void Reset(Color clear)
    {
        Clear = clear;
        Draws.Clear();
        foreach (var p in Passes)
        {
            p.Reset();
            _spare.Add(p);
        }
        Passes.Clear();
    }

    public RecordedPass NewPass()
    {
        RecordedPass pass;
        if (_spare.Count > 0)
        {
            pass = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else pass = new RecordedPass();
        Passes.Add(pass);
        return pass;
    }

    public RecordedPass PassOf(in RecordedDraw d) => Passes[d.Number];

    /// <summary>Same draw, or the same pass with the same shapes.</summary>
    public bool Same(int i, RecordedFrame other, int j)
    {
        var a = Draws[i];
        var b = other.Draws[j];
        if (!a.SameAs(b)) return false;
        return a.Kind != DrawKind.Pass || PassOf(a).SameAs(other.PassOf(b));
    }

    /// <summary>Where a draw (or a whole pass) can change pixels.</summary>
    public RectF Reach(in RecordedDraw d) => d.Kind == DrawKind.Pass ? PassOf(d).Reach() : d.Bounds;
}
