/*
 * Checks how the glow value passed with a primitive travels from scene components to a renderer.
 * Two tests cover the renderers themselves: one that knows only the plain overload, and the null
 * renderer's draw count. The others build an arena or spawn effects under a fresh engine host,
 * then call Draw3D by hand with a GlowRecorder, which sorts the draws into plain and glowing. The
 * host must be made current before scene objects are created, and effects are spawned and stepped
 * before they are drawn.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Presentation;

namespace Tumbleshire.Tests.Desktop;

/// <summary>
/// Tests replace the current engine host, which is shared state; xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection("Engine")]
public class EmissiveDrawTests
{
    [Fact]
    public void A_renderer_without_glow_still_draws_glowing_shapes_plainly()
    {
        // Typed as the interface because PlainRecorder has no overload with a glow value. The call
        // reaches the interface's default body, which must forward to the plain overload exactly
        // once.
        IRenderer r = new PlainRecorder();
        r.DrawPrimitive(Primitive.Sphere, Matrix4x4.Identity, Color.White, 1f);
        Assert.Equal(1, ((PlainRecorder)r).Calls);
    }

    [Fact]
    public void The_null_renderer_counts_glowing_shapes_as_draws()
    {
        var r = new NullRenderer();
        r.BeginFrame(Color.Black);
        ((IRenderer)r).DrawPrimitive(Primitive.Cube, Matrix4x4.Identity, Color.White, 0.5f);
        r.DrawPrimitive(Primitive.Cube, Matrix4x4.Identity, Color.White);
        Assert.Equal(2, r.DrawCalls);
    }

    [Theory]
    [InlineData(0)] // dojo: paper lamps
    [InlineData(1)] // rooftop: city windows, sun, warning light
    [InlineData(2)] // temple: lanterns, doors, moon
    public void Every_arena_has_lights_that_glow_and_scenery_that_does_not(int mode)
    {
        EngineHost.MakeCurrent(new EngineHost());
        var set = ArenaBuilder.Build(mode);
        var batch = set.GetComponentInChildren<PrimitiveBatch>()!;
        var r = new GlowRecorder();
        batch.Draw3D(r);
        // Each primitive in the batch must arrive as exactly one draw, plain or glowing, so a
        // skipped or doubled one breaks the sum.
        Assert.Equal(batch.Count, r.Plain + r.Glowing.Count);
        Assert.NotEmpty(r.Glowing);
        Assert.True(r.Plain > 0);
        Assert.All(r.Glowing, e => Assert.InRange(e, 0.01f, 1f));
    }

    [Fact]
    public void Sparks_and_the_energy_palm_glow_but_dust_does_not()
    {
        var host = EngineHost.MakeCurrent(new EngineHost());
        var fx = new SceneObject("fx");
        var sparks = fx.AddComponent<HitSparkPool>();
        var dust = fx.AddComponent<DustPuffPool>();
        var palm = fx.AddComponent<EnergyPalmVisual>();
        sparks.Spawn(Vector3.Zero, HitSparkKind.Hit, 1f);
        dust.Spawn(Vector3.Zero);
        palm.Show(Vector3.One, 1f);
        // Steps the effects once after spawning; with render off, the recorder below sees only the
        // draws made by hand.
        host.RunFrame(1f / 60f, render: false);

        var r = new GlowRecorder();
        sparks.Draw3D(r);
        palm.Draw3D(r);
        // Sparks and palm share this recorder, so zero plain draws holds for both, while the count
        // of glowing ones is their joint total.
        Assert.Equal(0, r.Plain);
        Assert.True(r.Glowing.Count > 10);
        // A new recorder keeps the earlier glowing draws out of the dust's result.
        r = new GlowRecorder();
        dust.Draw3D(r);
        Assert.Empty(r.Glowing);
        Assert.True(r.Plain > 0);
    }

    /// <summary>Implements only the plain overload, as a renderer written before glow existed.</summary>
    private sealed class PlainRecorder : IRenderer
    {
        public int Calls;
        public void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => Calls++;
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void PushTransform(in Matrix3x2 m) { }
        public void PopTransform() { }
        public void PushClip(RectF canvasRect) { }
        public void PopClip() { }
        public void FillRect(RectF r, Color c) { }
        public void FillGradientRect(RectF r, Color top, Color bottom) { }
        public void FillRoundedRect(RectF r, float radius, Color c) { }
        public void StrokeRoundedRect(RectF r, float radius, float thickness, Color c) { }
        public void FillCircle(Vector2 center, float radius, Color c) { }
        public void StrokeCircle(Vector2 center, float radius, float thickness, Color c) { }
        public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color c) { }
        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
        public void DrawLine(Vector2 a, Vector2 b, float thickness, Color c) { }
        public void DrawTexture(Texture texture, RectF source, RectF dest, Color tint) { }
        public void DrawText(string text, Vector2 topLeft, FontKind font, float size, Color color) { }
        public Vector2 MeasureText(string text, FontKind font, float size) => Vector2.Zero;
        public void Begin3D(in CameraView view, in SceneLighting lighting) { }
        public void DrawLine3D(Vector3 a, Vector3 b, Color color) { }
        public void End3D() { }
    }

    private sealed class GlowRecorder : NullRenderer
    {
        public int Plain;
        public readonly List<float> Glowing = new();
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color) => Plain++;
        public override void DrawPrimitive(Primitive shape, in Matrix4x4 world, Color color, float emissive)
        {
            // A draw through the longer overload with zero glow still counts as plain, so scenery
            // may use either overload.
            if (emissive > 0) Glowing.Add(emissive);
            else Plain++;
        }
    }
}
