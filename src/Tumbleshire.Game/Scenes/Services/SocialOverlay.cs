using Tumbleshire.Engine.Core;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Services;

/// <summary>
/// The canvases the platform services draw on (share sheet, games screens, rating card,
/// notifications, toasts). It sits above every page and pop-up and lives for the whole run.
/// </summary>
public static class SocialOverlay
{
    public const string CanvasName = "PlatformOverlay";
    public const int SheetsOrder = 950;
    public const int ToastOrder = 990;

    /// <summary>A full-screen layer on its own canvas, kept across scene loads.</summary>
    public static SceneObject Layer(string name, int order)
    {
        var canvas = Kit.Canvas(name, order);
        canvas.KeepAcrossScenes();
        return canvas;
    }
}
