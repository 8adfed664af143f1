namespace Tumbleshire.Fight.Controls;

/// <summary>
/// The registry of virtual axes by name. Joysticks register theirs once and publish into them; the
/// battle reads them by the same names. An unknown name reads as 0.
/// </summary>
public static class VirtualAxes
{
    private static readonly Dictionary<string, VirtualAxis> Axes = new(StringComparer.Ordinal);

    /// <summary>The axis of that name, created on first registration and shared afterwards.</summary>
    public static VirtualAxis Register(string name)
    {
        if (!Axes.TryGetValue(name, out var axis))
        {
            axis = new VirtualAxis(name);
            Axes[name] = axis;
        }
        return axis;
    }

    public static bool IsRegistered(string name) => Axes.ContainsKey(name);

    public static float Get(string name) => Axes.TryGetValue(name, out var a) ? a.Value : 0f;

    public static void Unregister(string name) => Axes.Remove(name);

    /// <summary>Forgets every axis (between tests and runs).</summary>
    public static void Clear() => Axes.Clear();
}
