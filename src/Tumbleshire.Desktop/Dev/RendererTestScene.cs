/*
 * Fills a scene with fixed test content: shapes in the world seen by two cameras, and a canvas of
 * UI samples. Build, which DevScenes registers as the scene's builder, runs the world half and
 * then the canvas half; neither needs the other. Shape and Place are the two helpers that create
 * and position objects, and they return the object so the caller can add more components. After
 * the build, motion comes only from the Spinner and Slider2D components, which read the engine
 * clock on each update.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Desktop.Dev;

/// <summary>
/// Every renderer feature on one screen: 2D shapes and faces, a rotated panel, clipped text, a
/// texture, lit and fogged primitives, and a second camera with blur and colour fringe.
/// </summary>
public static class RendererTestScene
{
    public static void Build()
    {
        BuildWorld();
        BuildCanvas();
    }

    private static void BuildWorld()
    {
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        main.Transform.LocalPosition = new Vector3(0, 2.6f, -7.5f);
        main.LookAt = new Vector3(0, 1f, 3f);
        // Leaves the first 45% of the width free of the 3D view. The board is 576 units wide,
        // which is 0.45 × 1280, so it fills that strip on a canvas 1280 units wide.
        main.Viewport = new RectF(0.45f, 0, 0.55f, 1);
        main.ClearColor = Color.Hex("#5A6A8C");

        var fx = new SceneObject("Effects Camera").AddComponent<Camera>();
        fx.Depth = 1;
        fx.Transform.LocalPosition = new Vector3(5f, 4f, -5f);
        fx.LookAt = new Vector3(0, 0.8f, 0);
        // Spans 0.70 to 0.98 in x and 0.62 to 0.96 in y, wholly inside the main camera's viewport.
        // The two pictures overlap, which is why the order set by Depth matters.
        fx.Viewport = new RectF(0.70f, 0.62f, 0.28f, 0.34f);
        fx.Blur = true;
        fx.ColourFringe = true;
        fx.FringeAmount = 2f;
        fx.ClearColor = main.ClearColor;

        Shape("Ground", Primitive.Plane, new Vector3(0, 0, 15), new Vector3(24, 1, 60), Color.Hex("#6F8F5A"));
        var row = new (Primitive Shape, Color Color, Vector3 Scale)[]
        {
            (Primitive.Cube, Color.Hex("#E04040"), Vector3.One),
            (Primitive.Sphere, Color.Hex("#40C060"), Vector3.One),
            (Primitive.Cylinder, Color.Hex("#4070E0"), Vector3.One),
            (Primitive.Cone, Color.Hex("#F0D040"), Vector3.One),
            (Primitive.Capsule, Color.Hex("#FF8A1F"), new Vector3(0.6f, 1.8f, 0.6f)),
        };
        for (var i = 0; i < row.Length; i++)
        {
            // Gives x = 3, 1.5, 0, -1.5 and -3, so the row is centred on the plane x = 0 in which
            // the main camera stands and looks.
            var x = 3f - i * 1.5f; // +X first: it shows on the left for a camera looking along +Z
            // Raises each shape by half its height plus 0.05: 0.55 for height 1, and 0.95 for the
            // capsule of height 1.8.
            var o = Shape(row[i].Shape.ToString(), row[i].Shape, new Vector3(x, 0.5f * row[i].Scale.Y + 0.05f, 0), row[i].Scale, row[i].Color);
            var spin = o.AddComponent<Spinner>();
            // Neighbours turn about different axes and at different speeds, from 40 to 80 degrees
            // per second.
            spin.Axis = i % 2 == 0 ? Vector3.UnitY : Vector3.UnitX;
            spin.DegreesPerSecond = 40 + i * 10;
        }
        // Eight pairs of posts at z = 6, 12 … 48 lead away from the main camera at z = -7.5, so
        // fog can be judged at even steps of distance.
        for (var z = 6; z <= 48; z += 6)
        {
            Shape("Post", Primitive.Cube, new Vector3(-4, 1, z), new Vector3(0.8f, 2, 0.8f), Color.Hex("#D0D0D0"));
            Shape("Post", Primitive.Cylinder, new Vector3(4, 1, z), new Vector3(0.8f, 2, 0.8f), Color.Hex("#D0D0D0"));
        }
    }

    private static SceneObject Shape(string name, Primitive shape, Vector3 pos, Vector3 scale, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalScale = scale;
        var p = o.AddComponent<PrimitiveRenderer>();
        p.Shape = shape;
        p.Color = color;
        return o;
    }

    private static void BuildCanvas()
    {
        var canvas = Canvas.Create("Canvas").Object;

        var board = Place(canvas, "Board", 0, 0, 576, 720).AddComponent<ShapeBoard>();
        board.Picture = ShapeBoard.MakePicture();
        board.RaycastTarget = false;

        var title = Place(canvas, "Title", 600, 16, 660, 60).AddComponent<Label>();
        title.Text = "RENDERER TEST";
        title.Font = FontKind.Title;
        title.FontSize = 56;
        title.Alignment = TextAnchor.UpperLeft;
        title.Shadow = Color.Black.WithAlpha(0.6f);

        // A rounded panel turning about its centre, with a label that turns with it.
        var turning = Place(canvas, "Turning", 60, 560, 200, 90);
        // Place puts the pivot at the top-left corner, and the panel must turn about its middle.
        // Moving the pivot means the position has to be restated for the centre: 60 + 200 / 2 =
        // 160 and -(560 + 90 / 2) = -605. Change these if the numbers given to Place change.
        turning.Rect.Pivot = new Vector2(0.5f, 0.5f);
        turning.Rect.AnchoredPosition = new Vector2(160, -605);
        var img = turning.AddComponent<Image>();
        img.Color = Color.Hex("#3A4F7A");
        img.CornerRadius = 20;
        img.OutlineThickness = 3;
        img.OutlineColor = Color.Hex("#FFC93C");
        turning.AddComponent<Spinner>().Axis = Vector3.UnitZ;
        var tl = Place(turning, "Turning Label", 0, 0, 200, 90).AddComponent<Label>();
        tl.Text = "Rotated";
        tl.Font = FontKind.BodyBold;
        tl.FontSize = 30;

        // Text wider than its mask, sliding through it.
        var mask = Place(canvas, "Mask", 300, 570, 250, 70);
        var mi = mask.AddComponent<Image>();
        mi.Color = Color.Hex("#2A3A5F");
        mi.CornerRadius = 10;
        mask.AddComponent<RectMask>();
        // At 700 units this is wider than the 250-unit mask. The slider moves it from x = 0 to
        // -200 and overwrites x on each update, so only the y given here lasts.
        var slide = Place(mask, "Clipped", 0, 0, 700, 70);
        slide.AddComponent<Slider2D>().Range = 200;
        var sl = slide.AddComponent<Label>();
        sl.Text = "Clipped text slides through its mask ★ ✓";
        sl.FontSize = 30;
        // Shrinking or wrapping could make the text fit its box, and the mask would then have less
        // to clip.
        sl.ShrinkToFit = false;
        sl.Wrap = false;
        sl.Alignment = TextAnchor.MiddleLeft;
    }

    /// <summary>A UI child at (x, y) from its parent's top-left corner, in canvas units.</summary>
    private static SceneObject Place(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, isUi: true, parent: parent);
        // Both anchors and the pivot sit at the top-left corner, with y pointing up. Callers count
        // y downwards, hence the minus sign below: the title's (600, 16) becomes (600, -16).
        o.Rect.AnchorMin = new Vector2(0, 1);
        o.Rect.AnchorMax = new Vector2(0, 1);
        o.Rect.Pivot = new Vector2(0, 1);
        o.Rect.SizeDelta = new Vector2(w, h);
        o.Rect.AnchoredPosition = new Vector2(x, -y);
        return o;
    }
}
