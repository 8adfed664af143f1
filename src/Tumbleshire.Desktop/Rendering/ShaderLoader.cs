/*
 * Compiles shaders and frees them, treating raylib's shared default shader as a failure on load
 * and as not the caller's to free.
 */
using Raylib_cs;
using Tumbleshire.Engine.Diagnostics;

namespace Tumbleshire.Desktop.Rendering;

/// <summary>Builds a shader, telling apart raylib's silent fall-back to its default shader.</summary>
internal static class ShaderLoader
{
    public static bool TryLoad(string name, string? vertex, string fragment, out Shader shader)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && Raylib.IsShaderValid(shader)) return true;
        Log.Error($"Shader \"{name}\" did not compile; drawing without it.");
        shader = default;
        return false;
    }

    public static void Unload(ref Shader shader)
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
        // Resetting to id 0 makes a second Unload of the same variable do nothing.
        shader = default;
    }
}
