using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Game.Scenes;

namespace Tumbleshire.Tests.SceneScripts;

/// <summary>The headless host with the game's scenes registered, and mouse helpers that aim at world points through the main camera.</summary>
internal sealed class SandboxHost : IDisposable
{
    public SandboxHost(int seed = 7)
    {
        Headless = new HeadlessHost(seed) { Render = true };
        Engine.App.AppInfo.IsDevelopment = true;
        GameScenes.RegisterAll(Headless.Scenes);
    }

    public HeadlessHost Headless { get; }
    public InputState Input => Headless.Input;

    public void Load(string scene)
    {
        Headless.Scenes.LoadNow(scene);
        Headless.Step();
    }

    public void Step(int frames = 1) => Headless.StepFrames(frames);

    /// <summary>Puts the mouse over a world point as the main camera sees it.</summary>
    public void PointAt(Vector3 world)
    {
        var cam = CameraMath.Main() ?? throw new InvalidOperationException("no camera");
        Assert.True(CameraMath.WorldToCanvas(cam.View(), world, out var canvas, out _), "point is behind the camera");
        Input.SetMousePosition(Screen.CanvasToScreen(canvas));
    }

    public void Hold(MouseButton button, bool down) => Input.SetMouseButton(button, down);

    /// <summary>A press of one frame, then the release.</summary>
    public void Click(MouseButton button)
    {
        Hold(button, true);
        Step();
        Hold(button, false);
        Step();
    }

    public void Dispose() => Headless.Dispose();
}
