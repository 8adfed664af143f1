using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Engine.Core;

/// <summary>
/// Scenes by name. A scene is built by code (its builder creates the objects and fills their fields).
/// Loading happens at the end of the frame in which it was asked for; objects kept across loads stay.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly World _world;
    private string? _pending;

    internal SceneManager(World world) { _world = world; }

    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene was built.</summary>
    public event Action<string>? Loaded;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action build) => _builders[name] = build;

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
        _world.ClearForSceneLoad();
        ActiveScene = name;
        try { build(); }
        catch (Exception e) { Log.Error($"Scene \"{name}\" failed to build: {e}"); }
        Loaded?.Invoke(name);
    }

    internal void ApplyPending()
    {
        if (_pending != null) LoadNow(_pending);
    }
}
