using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Tweening;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>Opens and closes the lucky wheel's panel over the store; a turn under way goes on while it is closed.</summary>
public sealed class LuckyWheelPopUp : Component
{
    public SceneObject? panel;

    /// <summary>The page the wheel belongs to; leaving it (the back key, say) closes the wheel.</summary>
    public string page = "Store";

    public bool IsOpen { get; private set; }

    protected override void Update()
    {
        if (IsOpen && Menu.Menu.instance is { } menu && menu.currentPage != page) Close();
    }

    public void Open()
    {
        if (panel == null) return;
        IsOpen = true;
        Tweener.Scale(panel.Transform, Vector3.One, 0.3f, 0, EaseType.easeOutBack, ignoreTimeScale: true);
    }

    public void Close()
    {
        if (panel == null) return;
        IsOpen = false;
        Tweener.Scale(panel.Transform, Vector3.Zero, 0.2f, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }
}
