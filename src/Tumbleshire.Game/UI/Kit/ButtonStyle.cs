/*
 * Holds the face, lip, outline and text colours of a button, with presets built from the theme;
 * being a record, two styles with equal colours compare equal.
 */
using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Game.UI.Kit;

/// <summary>The colours of a button kind.</summary>
public sealed record ButtonStyle(Color Fill, Color Lip, Color Outline, Color Text)
{
    public static readonly ButtonStyle Primary = new(Theme.Accent, Theme.AccentDark, Theme.Accent.Shade(0.35f), Theme.Text);
    public static readonly ButtonStyle Secondary = new(Theme.Secondary, Theme.SecondaryDark, Theme.PanelOutline, Theme.Text);
    public static readonly ButtonStyle Positive = new(Theme.HealthGreen.Shade(-0.15f), Theme.HealthGreen.Shade(-0.5f), Theme.HealthGreen.Shade(0.3f), Theme.Text);
    /// <summary>
    /// The preset with dark text, for which TextButton drops the label's shadow.
    /// </summary>
    public static readonly ButtonStyle Gold = new(Theme.Gold, Theme.GoldDark, Theme.Gold.Shade(0.4f), Theme.TextDark);
}
