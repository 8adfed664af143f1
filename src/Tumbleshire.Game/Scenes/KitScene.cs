using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes;

/// <summary>The development-only scene "Kit": every widget, pop-up and toast, for screenshots.</summary>
public static class KitScene
{
    public const string Name = "Kit";

    /// <summary>Registers the scene in development runs (--dev) only.</summary>
    public static void Register(SceneManager scenes)
    {
        if (AppInfo.IsDevelopment) scenes.Register(Name, KitShowcase.Build);
    }
}
