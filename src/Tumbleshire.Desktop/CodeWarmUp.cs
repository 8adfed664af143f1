using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tumbleshire.Desktop;

/// <summary>
/// Compiles the game's own code on a spare core while the window opens. Without it the first frame
/// pays for compiling every method it meets for the first time (the splash's pages, widgets, the
/// renderer), which made it one of the slowest frames of the run. Only methods are compiled; no
/// type is initialised and nothing is run, so the order of start-up does not change.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static Task Start(params Assembly[] assemblies) => Task.Run(() =>
    {
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared))
                    Prepare(method);
                foreach (var ctor in type.GetConstructors(Declared))
                    if (!ctor.IsStatic) Prepare(ctor);
            }
        }
    });

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) return;
        try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // Some methods cannot be compiled ahead of their first call; they are compiled then.
        }
    }
}
