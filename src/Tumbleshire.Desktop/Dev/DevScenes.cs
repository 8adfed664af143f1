using Tumbleshire.Engine.Core;

namespace Tumbleshire.Desktop.Dev;

/// <summary>Scenes of the desktop build for checking the backend by eye (reached with --scene).</summary>
public static class DevScenes
{
    public const string RendererTest = "RendererTest";

    public static void Register(SceneManager scenes)
    {
        if (!scenes.Has(RendererTest)) scenes.Register(RendererTest, RendererTestScene.Build);
    }
}
