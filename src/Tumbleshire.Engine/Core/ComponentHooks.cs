/*
 * Looks up by reflection which frame calls a component type overrides and keeps the answer per
 * type, so only the first lookups of a type pay for it; Component.Attach fetches the result
 * through For.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleshire.Engine.Core;

/// <summary>Which per-frame calls a component type overrides, so the loop skips the empty ones.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool Focus { get; private init; }

    public static ComponentHooks For(Type t) => Cache.GetOrAdd(t, static type => new ComponentHooks
    {
        Update = Overrides(type, "Update"),
        LateUpdate = Overrides(type, "LateUpdate"),
        FixedUpdate = Overrides(type, "FixedUpdate"),
        Focus = Overrides(type, "OnApplicationFocus"),
    });

    private static bool Overrides(Type type, string name)
    {
        // Exact parameter types are given so an overload with other parameters is not taken for
        // the hook.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, null,
            name == "OnApplicationFocus" ? new[] { typeof(bool) } : Type.EmptyTypes, null);
        // The lookup also finds inherited methods, so an override in an intermediate base class
        // counts, while Component's own empty one does not.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
