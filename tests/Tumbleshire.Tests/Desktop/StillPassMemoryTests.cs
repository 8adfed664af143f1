/*
 * Checks how StillPassMemory tells that a 3D pass repeats the one before it. Gather builds a small
 * batch of two shapes, and Observe hands its vertices and indices to the memory with a view, a
 * light and a size, using the shared defaults for whatever a test leaves out. The answer depends
 * on what the same memory saw earlier, so a test feeds it a first frame before it looks for a
 * match.
 */
using System.Numerics;
using Tumbleshire.Desktop.Rendering;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Tests.Desktop;

public class StillPassMemoryTests
{
    private static readonly CameraView View = new(new Vector3(0, 1.5f, 7), Vector3.Zero, Vector3.UnitY, 40f,
        Color.Black, true, new RectF(0, 0, 1280, 720), default);

    private static readonly SceneLighting Light = new(Color.White, Color.White, Color.White, -Vector3.UnitY,
        Color.White, false, Color.Black, 10, 40);

    private static PrimitiveBatcher Gather(Vector3 at, Color color)
    {
        var batch = new PrimitiveBatcher();
        batch.Begin(ViewVolume.Everything);
        batch.Add(Primitive.Cube, Matrix4x4.CreateTranslation(at), color, 0f);
        batch.Add(Primitive.Sphere, Matrix4x4.CreateTranslation(at + Vector3.UnitX), color, 0f);
        batch.Finish();
        return batch;
    }

    /// <summary>
    /// The height is fixed at 720, so a size change can only come through the width.
    /// </summary>
    private static bool Observe(StillPassMemory memory, PrimitiveBatcher batch, CameraView? view = null,
        SceneLighting? light = null, int width = 1280) =>
        memory.Observe(batch.Vertices, batch.Indices, view ?? View, light ?? Light, width, 720);

    [Fact]
    public void A_pass_is_still_only_from_the_second_identical_frame_on()
    {
        var memory = new StillPassMemory();
        var batch = Gather(Vector3.Zero, Color.White);
        Assert.False(Observe(memory, batch));
        Assert.True(Observe(memory, batch));
        // A batch built anew from equal values still matches, so the comparison goes by content
        // and not by the batch object.
        Assert.True(Observe(memory, Gather(Vector3.Zero, Color.White)));
        // Three equal frames give 2, as the first had nothing to match.
        Assert.Equal(2, memory.SameFrames);
    }

    public static TheoryData<string> Changes() => new() { "vertex", "colour", "view", "light", "size", "forgotten" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_draws_the_pass_again(string change)
    {
        var memory = new StillPassMemory();
        var batch = Gather(Vector3.Zero, Color.White);
        Observe(memory, batch);
        Assert.True(Observe(memory, batch));

        // One input differs in each arm; "forgotten" falls to the last arm, which sends the
        // unchanged batch after the memory was emptied.
        var same = change switch
        {
            "vertex" => Observe(memory, Gather(new Vector3(0, 0.001f, 0), Color.White)),
            "colour" => Observe(memory, Gather(Vector3.Zero, new Color(1f, 1f, 0.99f))),
            "view" => Observe(memory, batch, view: View with { Position = View.Position + new Vector3(0.01f, 0, 0) }),
            "light" => Observe(memory, batch, light: Light with { FogEnd = 41 }),
            "size" => Observe(memory, batch, width: 1279),
            _ => Forget(memory, batch),
        };
        Assert.False(same);
        Assert.Equal(0, memory.SameFrames);
    }

    private static bool Forget(StillPassMemory memory, PrimitiveBatcher batch)
    {
        memory.Forget();
        return Observe(memory, batch);
    }
}
