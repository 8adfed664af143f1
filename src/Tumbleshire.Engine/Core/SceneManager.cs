using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// Scenes by name. A scene is built by code (its builder creates the objects and fills their fields).
/// Loading happens at the end of the frame in which it was asked for; objects kept across loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<IEnumerable<string>>> _sliced = new(StringComparer.Ordinal);
    private readonly World _world;
    private string? _pending;
    private IEnumerator<string>? _building;
    private const double SlowPieceMilliseconds = 30;

    internal SceneManager(World world) { _world = world; }

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene was built.</summary>
    public event Action<string>? Loaded;

    /// <summary>Raised when a scene built in slices starts (the old scene is gone, the new one not yet whole).</summary>
    public event Action<string>? BuildStarted;

    /// <summary>True while a scene is being built in slices over several frames.</summary>
    public bool IsBuilding => _building != null;

    /// <summary>Pieces of the scene being built in slices that are done so far.</summary>
    public int PiecesBuilt { get; private set; }

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action build) => _builders[name] = build;

    /// <summary>
    /// A scene whose builder yields after each piece: a load asked for with <see cref="Load"/> builds
    /// one piece per frame (so no single frame carries the whole scene), <see cref="LoadNow"/> builds
    /// it all at once.
    /// </summary>
    public void RegisterSliced(string name, Func<IEnumerable<string>> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        _sliced[name] = steps;
        _builders[name] = () =>
        {
            foreach (var _ in steps()) { }
        };
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene \"{name}\" is not known");
            return;
        }
        _pending = name;
    }

    /// <summary>Builds a scene right now (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene \"{name}\" is not known");
            return;
        }
        _pending = null;
        _building?.Dispose();
        _building = null;
        _world.ClearForSceneLoad();
        ActiveScene = name;
        try { build(); }
        catch (Exception e) { Log.Error($"Scene \"{name}\" failed to build: {e}"); }
        Loaded?.Invoke(name);
    }

    internal void ApplyPending()
    {
        if (_building != null)
        {
            StepBuild();
            return;
        }
        if (_pending == null) return;
        if (!_sliced.TryGetValue(_pending, out var steps))
        {
            LoadNow(_pending);
            return;
        }
        var name = _pending;
        _pending = null;
        _world.ClearForSceneLoad();
        ActiveScene = name;
        PiecesBuilt = 0;
        try { _building = steps().GetEnumerator(); }
        catch (Exception e)
        {
            Log.Error($"Scene \"{name}\" failed to build: {e}");
            Loaded?.Invoke(name);
            return;
        }
        // The old scene goes and the curtain comes up in this frame; the first piece waits for the next.
        BuildStarted?.Invoke(name);
    }

    private void StepBuild()
    {
        var done = true;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        try { done = !_building!.MoveNext(); }
        catch (Exception e) { Log.Error($"Scene \"{ActiveScene}\" failed to build: {e}"); }
        // Development runs name the pieces that still cost a frame a lot, so they can be split further.
        if (App.AppInfo.IsDevelopment && clock.Elapsed.TotalMilliseconds > SlowPieceMilliseconds)
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Scene piece {(done ? "(end)" : _building!.Current)} of {ActiveScene}: {clock.Elapsed.TotalMilliseconds:F1} ms"));
        if (!done)
        {
            PiecesBuilt++;
            return;
        }
        _building!.Dispose();
        _building = null;
        Loaded?.Invoke(ActiveScene);
    }
}
