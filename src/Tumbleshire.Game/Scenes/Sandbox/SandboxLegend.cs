/*
 * Shows the key help panel and a live status line on one canvas. Build creates both and attaches
 * this component to the canvas; Update then rewrites the status text each frame from what
 * SandboxControls exposes, and changes nothing in the game.
 */
using System.Globalization;
using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.Sandbox;

/// <summary>The small key legend at the bottom left and a status line of what is switched on.</summary>
public sealed class SandboxLegend : Component
{
    /// <summary>
    /// Display text only: the keys themselves are read elsewhere, many of them in
    /// SandboxControls.Update, so a changed key must be changed here too.
    /// </summary>
    public static readonly string[] Lines =
    {
        "F  ray shot      M  missile",
        "V  follow camera   Arrows  roll the ball",
        "Space  jump      R  get up      Esc  menu",
        "-  =  sector angle   ,  .  range",
    };

    public SandboxControls? controls;
    public Label? status;

    public static SandboxLegend Build(SandboxControls controls)
    {
        var canvas = Kit.Canvas("Sandbox legend", 10);
        // The height follows the number of lines: 56 + 4 * 26 = 160. The last line starts 122
        // below the top and is 24 high, which leaves a margin of 14.
        var size = new Vector2(430, 56 + Lines.Length * 26);
        var panel = Kit.Node("Legend", canvas, size, new Vector2(16, 16), Kit.BottomLeft);
        panel.AddComponent(new Image
        {
            Color = Theme.Panel.WithAlpha(0.82f), CornerRadius = 14f, OutlineThickness = 1.5f,
            OutlineColor = Theme.PanelOutline.WithAlpha(0.7f), RaycastTarget = false,
        });
        var title = Kit.Body(panel, "SANDBOX", new Vector2(18, -10), new Vector2(200, 30), 22, Kit.TopLeft, "LegendTitle", TextAnchor.MiddleLeft, bold: true, color: Theme.Gold);
        title.ShrinkToFit = false;
        for (var i = 0; i < Lines.Length; i++)
        {
            var l = Kit.Body(panel, Lines[i], new Vector2(18, -44 - i * 26), new Vector2(size.X - 36, 24), 18, Kit.TopLeft, "LegendLine" + i, TextAnchor.MiddleLeft);
            l.ShrinkToFit = false;
        }
        var legend = canvas.AddComponent(new SandboxLegend { controls = controls });
        legend.status = Kit.Body(canvas, "", new Vector2(-16, 16), new Vector2(640, 30), 20, Kit.BottomRight, "SandboxStatus", TextAnchor.MiddleRight, bold: true);
        legend.status.Shadow = Theme.Shadow;
        legend.status.ShrinkToFit = false;
        return legend;
    }

    protected override void Update()
    {
        if (status == null || controls == null) return;
        var body = controls.character;
        // The clamp keeps the index inside the names, so a WeaponState of 12 shows as weapon 8,
        // \"Low jab\"; without a character weapon 0 is shown.
        var weapon = body == null ? 0 : Math.Clamp(body.WeaponState, 0, SandboxCharacter.WeaponNames.Length - 1);
        var angler = controls.angler;
        // The invariant culture keeps the decimal point whatever the system's language: an angle
        // of 90 and a range of 2.5 read 90° × 2.5. Without an angler both show as zero.
        status.Text = string.Format(CultureInfo.InvariantCulture, "Weapon {0}: {1}   ·   Sector {2:0}° × {3:0.0}   ·   {4} camera",
            weapon, SandboxCharacter.WeaponNames[weapon], angler?.angle ?? 0, angler?.range ?? 0, controls.Following ? "Follow" : "Arena");
    }
}
