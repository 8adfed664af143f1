using Tumbleshire.Engine.Mathematics;

namespace Tumbleshire.Fight.Screens;

/// <summary>
/// The shared palette: navy, orange, gold and health colours. The battle screens use it here, and
/// the game's kit takes the same colours from it (the fight engine cannot see the kit).
/// </summary>
public static class FightStyle
{
    public static readonly Color Background = Color.Hex("#0E1424");
    public static readonly Color BackgroundTop = Color.Hex("#1B2747");
    public static readonly Color Panel = Color.Hex("#1A2440");
    public static readonly Color PanelRaised = Color.Hex("#243257");
    public static readonly Color PanelOutline = Color.Hex("#5B6E9E");
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.07f, 0.72f);
    public static readonly Color Accent = Color.Hex("#FF8A1F");
    public static readonly Color AccentDark = Color.Hex("#C9600A");
    public static readonly Color Secondary = Color.Hex("#3A4D7E");
    public static readonly Color Special = Color.Hex("#7A4FD0");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color GoldDark = Color.Hex("#B8860B");
    public static readonly Color HealthRed = Color.Hex("#E5383B");
    public static readonly Color HealthGreen = Color.Hex("#3DDC84");
    public static readonly Color HealthYellow = Color.Hex("#F2D14B");
    public static readonly Color Text = Color.Hex("#F2F4FA");
    public static readonly Color TextMuted = Color.Hex("#A9B3CE");
    public static readonly Color TextDark = Color.Hex("#1A1206");

    public const float CornerRadius = 18f;
    public const float OutlineThickness = 2f;
}
