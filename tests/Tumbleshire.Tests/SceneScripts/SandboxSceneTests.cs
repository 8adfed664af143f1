using System.Numerics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Scenes.Sandbox;
using Tumbleshire.Game.SceneScripts.Character;
using Tumbleshire.Game.SceneScripts.Character.AllStarChar;

namespace Tumbleshire.Tests.SceneScripts;

[Collection("Engine")]
public sealed class SandboxSceneTests : IDisposable
{
    private readonly SandboxHost _h = new();

    public SandboxSceneTests() => _h.Load(SandboxScene.Name);

    public void Dispose() => _h.Dispose();

    private CharacterPhysicsController Body => _h.Headless.Find<CharacterPhysicsController>()!;

    [Fact]
    public void A_click_on_the_floor_walks_the_character_there()
    {
        var goal = SandboxScene.CharacterStart + new Vector3(3, 0, 4);
        _h.PointAt(goal);
        _h.Click(MouseButton.Left);
        _h.Step(240);
        var at = Body.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(at.X, 0, at.Z), goal) < 0.8f, $"ended at {at}");
        Assert.Equal(0, at.Y, 1);
    }
}
