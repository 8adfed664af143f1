namespace Tumbleshire.Engine.UI;

/// <summary>
/// A UI event with two kinds of listeners: those wired by the scene builder (they stay for good) and
/// those added at run time, which <see cref="RemoveAllListeners"/> removes.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _wired = new();
    private readonly List<Action> _runtime = new();

    /// <summary>Scene wiring: survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddWired(Action a) => _wired.Add(a);

    public void AddListener(Action a) => _runtime.Add(a);

    public void RemoveListener(Action a) => _runtime.Remove(a);

    /// <summary>Removes the run-time listeners only.</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    public int RuntimeCount => _runtime.Count;
    public int WiredCount => _wired.Count;

    public void Invoke()
    {
        foreach (var a in _wired.ToArray()) Call(a);
        foreach (var a in _runtime.ToArray()) Call(a);
    }

    private static void Call(Action a)
    {
        try { a(); }
        catch (Exception e) { Diagnostics.Log.Error("UI action failed: " + e); }
    }
}

/// <summary>The same, carrying a value (sliders, text inputs).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _wired = new();
    private readonly List<Action<T>> _runtime = new();

    public void AddWired(Action<T> a) => _wired.Add(a);
    public void AddListener(Action<T> a) => _runtime.Add(a);
    public void RemoveListener(Action<T> a) => _runtime.Remove(a);
    public void RemoveAllListeners() => _runtime.Clear();

    public void Invoke(T value)
    {
        foreach (var a in _wired.ToArray()) Call(a, value);
        foreach (var a in _runtime.ToArray()) Call(a, value);
    }

    private static void Call(Action<T> a, T v)
    {
        try { a(v); }
        catch (Exception e) { Diagnostics.Log.Error("UI action failed: " + e); }
    }
}
