/*
 * Covers switching scenes through the host's scene list. Each name is registered with a builder
 * that makes one root object, so finding that root by name shows which scene is standing. LoadNow
 * switches at once, while Load only asks and the switch comes with the next Step.
 */
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Tests.EngineLayer;

[Collection("Engine")]
public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneTests()
    {
        _host.Scenes.Register("First", () => new SceneObject("FirstRoot"));
        _host.Scenes.Register("Second", () => new SceneObject("SecondRoot"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_scene_asked_for_loads_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        _host.Scenes.LoadNow("First");
        var kept = new SceneObject("Services");
        var child = new SceneObject("Child", parent: kept);
        // Only the parent is marked; the child has to survive through it.
        kept.KeepAcrossScenes();
        var loaded = new List<string>();
        // Subscribed after First has loaded, so the list should hold Second alone.
        _host.Scenes.Loaded += loaded.Add;

        _host.Scenes.Load("Second");
        // Load has been called but no frame has ended, so the old scene must still be whole.
        Assert.NotNull(_host.FindByName("FirstRoot"));
        Assert.Equal("First", _host.Scenes.ActiveScene);
        _host.Step();

        Assert.Equal("Second", _host.Scenes.ActiveScene);
        Assert.Null(_host.FindByName("FirstRoot"));
        Assert.NotNull(_host.FindByName("SecondRoot"));
        Assert.False(kept.IsDestroyed);
        Assert.False(child.IsDestroyed);
        Assert.Equal(new[] { "Second" }, loaded);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        _host.Scenes.LoadNow("First");
        _host.Scenes.Load("Nowhere");
        _host.Step();
        Assert.True(_host.LoggedError("Scene \"Nowhere\" is not known"));
        Assert.Equal("First", _host.Scenes.ActiveScene);
        Assert.NotNull(_host.FindByName("FirstRoot"));
    }

    [Fact]
    public void A_scene_whose_builder_fails_is_logged_and_the_game_goes_on()
    {
        _host.Scenes.Register("Broken", () => throw new InvalidOperationException("bad data"));
        // The builder's exception must stay inside LoadNow, or the test would end here. The Step
        // below then shows that frames still run.
        _host.Scenes.LoadNow("Broken");
        Assert.True(_host.LoggedError("Scene \"Broken\" failed to build"));
        _host.Step();
    }
}
