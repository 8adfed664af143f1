/*
 * Covers the link between screen and world: camera projection and its inverse, pointer enter and
 * exit events, 3D labels, the custom cursor, and what line and mesh renderers send to the
 * renderer. Every test shares a camera at (0, 5, -10) that looks at the origin and carries a
 * PointerRaycaster. MouseOver drives the pointer tests by projecting a world point to the screen,
 * placing the mouse there and stepping one frame so the raycaster can react. Recorder stands in as
 * the renderer to capture draw calls.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Physics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Tests.Physics;

[Collection("Engine")]
public sealed class PointerAndViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _cam;

    private sealed class Hover : Component, IPointerEnterHandler3D, IPointerExitHandler3D
    {
        public List<string> Seen { get; } = new();
        public void OnPointerEnter() => Seen.Add("enter");
        public void OnPointerExit() => Seen.Add("exit");
    }

    public PointerAndViewTests()
    {
        var o = new SceneObject("Camera");
        o.Transform.Position = new Vector3(0, 5, -10);
        o.Transform.LookAt(Vector3.Zero);
        _cam = o.AddComponent(new Camera { FieldOfView = 50 });
        o.AddComponent<PointerRaycaster>();
    }

    public void Dispose() => _host.Dispose();

    private void MouseOver(Vector3 world)
    {
        // The projection gives canvas units while the mouse is set in screen units, so the point
        // is converted in between.
        Assert.True(CameraMath.WorldToCanvas(_cam.View(), world, out var canvas, out _));
        _host.Input.SetMousePosition(Screen.CanvasToScreen(canvas));
        _host.Step();
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 1, 2)]
    [InlineData(-4, 0.5f, 6)]
    public void The_ray_through_a_points_canvas_place_passes_through_the_point(float x, float y, float z)
    {
        var p = new Vector3(x, y, z);
        Assert.True(CameraMath.WorldToCanvas(_cam.View(), p, out var canvas, out var depth));
        Assert.True(depth > 0);
        var ray = _cam.ScreenPointToRay(Screen.CanvasToScreen(canvas));
        // Projects the point onto the ray to get the distance of closest approach; the ray passes
        // through the point if the position at that distance matches it.
        var along = Vector3.Dot(p - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), p) < 0.01f);
        // This point lies behind the camera, where projection must report failure.
        Assert.False(CameraMath.WorldToCanvas(_cam.View(), new Vector3(0, 5, -20), out _, out _));
    }

    [Fact]
    public void Objects_hear_the_pointer_come_over_them_and_leave_once_each()
    {
        var target = new SceneObject("Target");
        target.AddComponent(new SphereCollider { Radius = 1 });
        var hover = target.AddComponent<Hover>();

        // Starts well outside the sphere of radius 1, so the next move is a true entry. The third
        // position is still on the sphere and must not raise a second enter.
        MouseOver(new Vector3(6, 0, 0));
        MouseOver(Vector3.Zero);
        MouseOver(new Vector3(0.2f, 0.1f, 0));
        Assert.Equal(new[] { "enter" }, hover.Seen);
        MouseOver(new Vector3(6, 0, 0));
        Assert.Equal(new[] { "enter", "exit" }, hover.Seen);
        Assert.Null(_cam.GetComponent<PointerRaycaster>()!.Hovered);
    }

    [Fact]
    public void A_label_sits_over_its_point_and_shrinks_with_distance()
    {
        var o = new SceneObject("Label");
        var label = o.AddComponent(new TextLabel3D { Text = "25", Height = 1 });
        var view = _cam.View();
        Assert.True(label.Place(view, out var centre, out var nearSize));
        // The label lies in the camera's vertical centre plane, which projects to x = 640 on the
        // canvas.
        Assert.Equal(640f, centre.X, 1);
        o.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(label.Place(view, out _, out var farSize));
        // The label goes from about 11 to about 30 units away, so its size drops to well under
        // half.
        Assert.True(farSize < nearSize / 2);
        o.Transform.LocalScale = new Vector3(2);
        Assert.True(label.Place(view, out _, out var scaled));
        Assert.Equal(farSize * 2, scaled, 1);
    }

    [Fact]
    public void A_custom_cursor_puts_its_hot_spot_on_the_pointer_and_null_restores_the_default()
    {
        var cursor = _host.Host.Cursor;
        Assert.False(cursor.IsCustom);
        cursor.Set(new Texture(32, 32, new byte[32 * 32 * 4]), new Vector2(16, 16), CursorMode.Auto);
        Assert.True(cursor.IsCustom);
        // The hot spot is subtracted from the pointer: 100 - 16 = 84 and 200 - 16 = 184.
        Assert.Equal(new Vector2(84, 184), cursor.TopLeftFor(new Vector2(100, 200)));
        _host.Step();
        cursor.Set(null, CursorState.DefaultHotSpot, CursorMode.Auto);
        Assert.False(cursor.IsCustom);
    }

    [Fact]
    public void Line_and_mesh_renderers_draw_what_they_hold()
    {
        var recorder = new Recorder();
        // Must be in place before the step below, as that frame's draw calls are what the test
        // examines.
        _host.Host.Renderer = recorder;
        var line = new SceneObject("Line").AddComponent(new LineRenderer { Color = Color.Red });
        // Positions are set by index without declaring a count first; the line grows to hold
        // three.
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0, 0, 4));
        line.SetPosition(2, new Vector3(3, 0, 4));
        var mesh = new SceneObject("Mesh").AddComponent(new MeshRenderer { Mesh = TexturedMesh.Quad() });
        mesh.Material.SetTextureOffset(Material.MainTextureName, new Vector2(0.25f, 0));
        _host.Step();

        Assert.Equal(3, line.PositionCount);
        // Three points make two segments, each drawn as one cylinder.
        Assert.Equal(2, recorder.Primitives.Count(p => p.Shape == Primitive.Cylinder && p.Color == Color.Red));
        var rod = recorder.Primitives.First(p => p.Color == Color.Red).World;
        // The first rod is 4 long, centred half way along its segment.
        Assert.Equal(new Vector3(0, 0, 2), Round(rod.Translation));
        // The cylinder's length runs along its local Y, so the transformed unit Y has the length
        // of the segment.
        Assert.Equal(4f, Vector3.TransformNormal(Vector3.UnitY, rod).Length(), 3);
        Assert.Equal(new Vector2(0.25f, 0), Assert.Single(recorder.MeshOffsets));
    }

    /// <summary>
    /// Rounds to three decimals so that exact equality is not upset by float error.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private sealed class Recorder : NullRenderer, IMeshDrawing
    {
        public List<(Primitive Shape, Matrix4x4 World, Color Color)> Primitives { get; } = new();
        public List<Vector2> MeshOffsets { get; } = new();

        /// <summary>
        /// Both overloads record the same data, so the test does not depend on which one a renderer
        /// calls.
        /// </summary>
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => Primitives.Add((shape, world, color));
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive) => Primitives.Add((shape, world, color));

        public void DrawMesh(TexturedMesh mesh, in Matrix4x4 world, Texture? texture, Vector2 uvOffset, Vector2 uvScale, Color tint, float emissive) =>
            MeshOffsets.Add(uvOffset);
    }
}
