/*
 * Checks how registered scene builders run and what happens to the old scene's objects. Load only
 * files a request that a later Step carries out, while LoadNow has finished when it returns, and
 * the tests use both. The constructor registers two scenes of one root object each, so finding
 * FirstRoot or SecondRoot by name tells which scene is in place.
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
        // Only the parent is marked; the child is not, and must survive through it.
        kept.KeepAcrossScenes();
        var loaded = new List<string>();
        // Subscribed after First was loaded, so the list holds Second alone.
        _host.Scenes.Loaded += loaded.Add;

        _host.Scenes.Load("Second");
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

    /// <summary>
    /// Each advance of the iterator builds one piece. PieceC comes after the last yield, so a third
    /// advance is needed, and that one also ends the sequence.
    /// </summary>
    private static IEnumerable<string> ThreePieces()
    {
        new SceneObject("PieceA");
        yield return "A";
        new SceneObject("PieceB");
        yield return "B";
        new SceneObject("PieceC");
    }

    [Fact]
    public void A_sliced_scene_builds_a_piece_a_frame_when_loaded_and_all_at_once_when_loaded_now()
    {
        _host.Scenes.RegisterSliced("Sliced", ThreePieces);
        _host.Scenes.LoadNow("First");
        var started = new List<string>();
        var loaded = new List<string>();
        _host.Scenes.BuildStarted += started.Add;
        _host.Scenes.Loaded += loaded.Add;

        _host.Scenes.Load("Sliced");
        // Four frames in all: the first clears the old scene and raises BuildStarted, the next
        // three build A, B and C, and Loaded comes only with the last.
        _host.Step(); // the old scene goes, nothing of the new one yet
        Assert.Equal(new[] { "Sliced" }, started);
        Assert.Null(_host.FindByName("FirstRoot"));
        Assert.Null(_host.FindByName("PieceA"));
        Assert.True(_host.Scenes.IsBuilding);

        _host.Step();
        Assert.NotNull(_host.FindByName("PieceA"));
        Assert.Null(_host.FindByName("PieceB"));
        _host.Step();
        _host.Step();
        Assert.NotNull(_host.FindByName("PieceC"));
        Assert.False(_host.Scenes.IsBuilding);
        Assert.Equal(new[] { "Sliced" }, loaded);

        _host.Scenes.LoadNow("Sliced");
        Assert.NotNull(_host.FindByName("PieceC"));
        Assert.False(_host.Scenes.IsBuilding);
        Assert.Single(loaded.Skip(1)); // built whole, at once, and reported once more
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        _host.Scenes.LoadNow("First");
        _host.Scenes.Load("Nowhere");
        // The old scene must not be torn down before the new name has been looked up, or a wrong
        // name would leave the game empty.
        _host.Step();
        Assert.True(_host.LoggedError("Scene \"Nowhere\" is not known"));
        Assert.Equal("First", _host.Scenes.ActiveScene);
        Assert.NotNull(_host.FindByName("FirstRoot"));
    }

    [Fact]
    public void A_scene_whose_builder_fails_is_logged_and_the_game_goes_on()
    {
        _host.Scenes.Register("Broken", () => throw new InvalidOperationException("bad data"));
        // Nothing here catches the builder's exception, so LoadNow has to turn it into a log line
        // itself; the Step afterwards only has to return normally.
        _host.Scenes.LoadNow("Broken");
        Assert.True(_host.LoggedError("Scene \"Broken\" failed to build"));
        _host.Step();
    }
}
