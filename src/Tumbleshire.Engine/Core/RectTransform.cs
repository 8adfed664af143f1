using System.Numerics;
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// The transform of a UI object, in canvas units of the 1280×720 design canvas.
/// Anchors and pivot are normalised with (0,0) at the bottom left; the local position is the
/// pivot's offset from the anchor reference point, y up. A canvas root fills the design canvas.
/// Drawing uses y-down space: <see cref="LocalRect"/> and <see cref="CanvasMatrix"/> are y-down.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner) { }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The local position's x and y: the offset of the pivot from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>True for a canvas root: it ignores its parent and covers the design canvas.</summary>
    internal bool IsCanvasRoot => Parent is not RectTransform;

    /// <summary>The strip a canvas root leaves free at the top (a banner's), unless its canvas opts out.</summary>
    private float RootInset =>
        Screen.TopInset <= 0f || Object.GetComponent<UI.Canvas>() is { IgnoresTopInset: true } ? 0f : Screen.TopInset;

    public Vector2 Size
    {
        get
        {
            if (IsCanvasRoot) return new(Screen.DesignWidth, Screen.DesignHeight - RootInset);
            var p = ((RectTransform)Parent!).Size;
            return new(p.X * (AnchorMax.X - AnchorMin.X) + SizeDelta.X, p.Y * (AnchorMax.Y - AnchorMin.Y) + SizeDelta.Y);
        }
    }

    /// <summary>Stretches to fill the parent with the given margins.</summary>
    public void Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new(-(left + right), -(top + bottom));
        AnchoredPosition = new((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>This object's rectangle in its own space, y down, relative to the pivot.</summary>
    public RectF LocalRect
    {
        get
        {
            var s = Size;
            return new RectF(-Pivot.X * s.X, -(1 - Pivot.Y) * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Matrix from this object's y-down space to the y-down canvas.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var local = LocalMatrix2D();
            return Parent is RectTransform p && !IsCanvasRoot ? local * p.CanvasMatrix : local;
        }
    }

    internal Matrix3x2 LocalMatrix2D()
    {
        // Most UI never turns: skip the quaternion-to-angle work for them.
        var sr = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (!LocalRotation.IsIdentity)
            sr *= Matrix3x2.CreateRotation(-LocalEulerAngles.Z * MathF.PI / 180f); // y-down flips the turning sense
        if (IsCanvasRoot)
        {
            var inset = RootInset;
            return sr * Matrix3x2.CreateTranslation(Screen.DesignWidth / 2f, inset + (Screen.DesignHeight - inset) / 2f);
        }
        var pr = ((RectTransform)Parent!).LocalRect;
        // Anchor rectangle in the parent's y-down space.
        var left = pr.X + AnchorMin.X * pr.Width;
        var right = pr.X + AnchorMax.X * pr.Width;
        var top = pr.Y + (1 - AnchorMax.Y) * pr.Height;
        var bottom = pr.Y + (1 - AnchorMin.Y) * pr.Height;
        var refX = left + Pivot.X * (right - left);
        var refY = bottom - Pivot.Y * (bottom - top);
        return sr * Matrix3x2.CreateTranslation(refX + LocalPosition.X, refY - LocalPosition.Y);
    }

    /// <summary>Axis-aligned bounds of this object on the canvas (y down).</summary>
    public RectF CanvasBounds
    {
        get
        {
            var m = CanvasMatrix;
            var r = LocalRect;
            var a = Vector2.Transform(new(r.X, r.Y), m);
            var b = Vector2.Transform(new(r.Right, r.Y), m);
            var c = Vector2.Transform(new(r.X, r.Bottom), m);
            var d = Vector2.Transform(new(r.Right, r.Bottom), m);
            var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
            var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
            var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
            var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
            return new RectF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// <summary>Whether a canvas point (y down) falls inside this object's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasMatrix, out var inv)) return false;
        return LocalRect.Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>World position = pivot on the canvas, y up (so moves in world space match local ones).</summary>
    public override Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, CanvasMatrix);
            return new Vector3(p.X, Screen.DesignHeight - p.Y, LocalPosition.Z);
        }
        set
        {
            var cur = Position;
            var delta = new Vector2(value.X - cur.X, -(value.Y - cur.Y));
            if (Parent is RectTransform p && !IsCanvasRoot)
            {
                var pm = p.CanvasMatrix;
                pm.Translation = Vector2.Zero;
                if (Matrix3x2.Invert(pm, out var inv)) delta = Vector2.Transform(delta, inv);
            }
            LocalPosition = new Vector3(LocalPosition.X + delta.X, LocalPosition.Y - delta.Y, value.Z);
        }
    }
}
