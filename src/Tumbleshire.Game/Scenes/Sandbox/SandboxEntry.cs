using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The developer's way into the sandbox: a small button in the settings panel's header, in development runs only.</summary>
public static class SandboxEntry
{
    public const string ButtonName = "SandboxButton";

    public static Button AddTo(SceneObject panel)
    {
        var button = Kit.TextButton(panel, ButtonName, "SANDBOX", ButtonStyle.Secondary, new Vector2(22, -13), new Vector2(150, 52), IconKind.Bolt, Kit.TopLeft);
        button.OnClick.AddWired(Open);
        return button;
    }

    public static void Open()
    {
        var scenes = EngineHost.Current.Scenes;
        if (scenes.Has(SandboxScene.Name)) scenes.Load(SandboxScene.Name);
    }
}
