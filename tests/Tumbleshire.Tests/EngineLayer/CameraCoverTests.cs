/*
 * Checks when the engine may leave out a camera that a later one paints over. DrawnCameras sets up
 * two cameras, runs one frame on a recording renderer and returns the clear colours in drawing
 * order, which identify the cameras.
 */
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.Rendering;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public class CameraCoverTests
{
    /// <summary>Records which cameras reach the backend, by clear colour.</summary>
    private sealed class CameraRecorder : NullRenderer, IRenderer
    {
        public readonly List<Color> Passes = new();

        /// <summary>
        /// The base method is hidden, not overridden. Naming IRenderer again on the class is what
        /// sends calls made through the interface here.
        /// </summary>
        public new void Begin3D(in CameraView view, in SceneLighting lighting) => Passes.Add(view.Clear);
    }

    private static readonly Color Under = new(1, 0, 0), Over = new(0, 1, 0);

    private static List<Color> DrawnCameras(bool overClears, RectF overViewport, float overAlpha = 1f)
    {
        var r = new CameraRecorder();
        // The objects below are not handed a host; they join the current one, so it has to be set
        // first.
        var host = EngineHost.MakeCurrent(new EngineHost(r));
        new SceneObject("under").AddComponent(new Camera { Depth = 0, ClearColor = Under });
        new SceneObject("over").AddComponent(new Camera
        {
            Depth = 1, ClearScreen = overClears, ClearColor = Over.WithAlpha(overAlpha), Viewport = overViewport,
        });
        host.RunFrame(1f / 60f);
        return r.Passes;
    }

    [Fact]
    public void A_camera_under_one_that_clears_the_whole_canvas_is_not_drawn()
    {
        Assert.Equal(new[] { Over }, DrawnCameras(overClears: true, new RectF(0, 0, 1, 1)));
    }

    [Theory]
    [InlineData(false, 0f, 1f)] // keeps what is under it
    [InlineData(true, 0.5f, 1f)] // covers only part of the canvas
    [InlineData(true, 0f, 0.5f)] // clears to a see-through colour
    public void Cameras_that_leave_the_one_under_them_showing_keep_it_drawn(bool clears, float x, float alpha)
    {
        // The width shrinks as x grows, so x = 0.5 covers just the right half.
        var passes = DrawnCameras(clears, new RectF(x, 0, 1 - x, 1), alpha);
        Assert.Equal(2, passes.Count);
        Assert.Equal(Under, passes[0]);
    }
}
