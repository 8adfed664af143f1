/*
 * Builds a dimmed page with three buttons wired straight to the caller's actions. Create leaves it
 * hidden, and Show and Hide only switch its canvas: they do not stop the clock, and a click does
 * not close the page, so the caller's actions must do both jobs.
 */
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Fight.Screens;

/// <summary>A plain pause page for battles run without the game's menu (the dev battle scene).</summary>
public sealed class PausePanel : Component
{
    /// <summary>
    /// Above the fade overlay at -10, so a fade does not cover the page.
    /// </summary>
    public const int CanvasSortOrder = -5;

    public static PausePanel Create(Action resume, Action restart, Action quit)
    {
        var canvas = Canvas.Create("PausePanel", CanvasSortOrder);
        var panel = canvas.Object.AddComponent<PausePanel>();
        var scrim = canvas.Object.AddComponent<Image>();
        scrim.Color = FightStyle.Scrim;
        var box = UiBits.Box(canvas.Object, "Panel", 640, 370, 460, 420);
        UiBits.Panel(box, FightStyle.Panel, 28);
        UiBits.Text(box, "Title", "PAUSED", 230, 62, 400, 70, 60, FontKind.Title, FightStyle.Gold);
        UiBits.Button(box, "Resume", "RESUME", 230, 165, 300, 70, true, resume);
        UiBits.Button(box, "Restart", "RESTART", 230, 258, 300, 64, false, restart);
        UiBits.Button(box, "Quit", "QUIT", 230, 346, 300, 64, false, quit);
        canvas.Enabled = false;
        return panel;
    }

    public void Show() => GetComponent<Canvas>()!.Enabled = true;

    public void Hide() => GetComponent<Canvas>()!.Enabled = false;

    public bool IsShowing => GetComponent<Canvas>() is { Enabled: true };
}
