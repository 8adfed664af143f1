using System.Collections.Concurrent;
using System.Reflection;

namespace Tumbleshire.Engine.Core;

/// <summary>Calls to components by operation name (delayed calls, and sending a message to an object).</summary>
internal static class Messaging
{
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> Methods = new();

    public static void Send(SceneObject target, string operation, object? argument, bool requireReceiver)
    {
        var received = false;
        // Like a direct call, a message reaches disabled components too, but never an inactive object.
        if (target.ActiveInHierarchy && !target.IsDestroyed)
            foreach (var c in target.Components.ToArray())
                if (!c.IsDestroyed && CallOn(c, operation, argument, required: false)) received = true;
        if (!received && requireReceiver)
            Diagnostics.Log.Error($"SendMessage {operation} has no receiver on \"{target.Name}\"");
    }

    /// <summary>Calls the operation on one component; true when it had one.</summary>
    public static bool CallOn(Component c, string operation, object? argument, bool required)
    {
        var withArg = argument != null;
        var m = Find(c.GetType(), operation, withArg) ?? (withArg ? null : Find(c.GetType(), operation, true));
        if (m == null)
        {
            if (required) Diagnostics.Log.Error($"{c.GetType().Name} has no operation {operation}");
            return false;
        }
        var args = m.GetParameters().Length == 0 ? null : new[] { argument ?? DefaultOf(m.GetParameters()[0].ParameterType) };
        c.Safe(() => m.Invoke(c, args), operation);
        return true;
    }

    private static object? DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    private static MethodInfo? Find(Type t, string name, bool oneArg) => Methods.GetOrAdd((t, name, oneArg), static key =>
    {
        var (type, n, arg) = key;
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (m.Name == n && m.GetParameters().Length == (arg ? 1 : 0)) return m;
        return null;
    });
}
